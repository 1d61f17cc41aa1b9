using Propwash.Engine.Storage;
using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>Saves the picture being drawn (call after everything is drawn, before it is presented) as a PNG.</summary>
internal static class Screenshots
{
    /// <summary>Writes the picture to <paramref name="path"/>: null when saved, else why not, in words for the
    /// player. A fresh name (the data folder's shots) is made new and exclusive and its folder may not be a link;
    /// a path the player named is written as named.</summary>
    public static string? Save(string path, bool freshName)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            if (freshName && DataFile.KindOf(folder) == EntryKind.Link) return $"{folder} is a link, which the game does not follow";
            Directory.CreateDirectory(folder);
            byte[] png = Capture();
            if (png.Length == 0) return "the picture could not be encoded";
            using var file = freshName
                ? DataFile.CreateExclusive(path)
                : new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file.Write(png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>A fresh file name in the data folder's screenshots folder.</summary>
    public static string InDataFolder(string? dataFolder) =>
        Path.Combine(dataFolder ?? ".", "screenshots", $"propwash-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    private static unsafe byte[] Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = Raylib.ExportImageToMemory(image, type, &size);
            if (data is null) return [];
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
