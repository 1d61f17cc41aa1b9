using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>Saves the picture being drawn (call after everything is drawn, before it is presented) as a PNG.</summary>
internal static class Screenshots
{
    public static bool Save(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>A fresh file name in the data folder's screenshots folder.</summary>
    public static string InDataFolder(string? dataFolder) =>
        Path.Combine(dataFolder ?? ".", "screenshots", $"propwash-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
