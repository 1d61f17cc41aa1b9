using System.Buffers.Binary;
using Propwash.Desktop.Drawing;
using Propwash.Game.Content;
using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>
/// The icon as files for a desktop to show: "propwash-N.png" at each of <see cref="AppIcon.Sizes"/>, "propwash.ico"
/// (Windows: the sizes up to 256, PNG-compressed) and "propwash.icns" (macOS: 16 to 512).
/// </summary>
internal static class IconFiles
{
    public const string Name = "propwash";

    private static readonly (string Type, int Size)[] AppleTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Writes every icon file into <paramref name="folder"/> (made if missing) and lists their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        var written = new List<string>();
        foreach (int size in AppIcon.Sizes)
        {
            pngs[size] = Png(size);
            written.Add(Save(folder, $"{Name}-{size}.png", pngs[size]));
        }
        written.Add(Save(folder, $"{Name}.ico", Ico(pngs.Where(p => p.Key <= 256).ToList())));
        written.Add(Save(folder, $"{Name}.icns", Icns(pngs)));
        return written;
    }

    private static string Save(string folder, string file, byte[] bytes)
    {
        string path = Path.Combine(folder, file);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The icon drawn at <paramref name="size"/>, encoded as PNG.</summary>
    public static unsafe byte[] Png(int size)
    {
        var rgba = TextureCache.Rgba(AppIcon.Draw(size));
        fixed (byte* data = rgba)
        fixed (byte* type = ".png\0"u8)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int length = 0;
            byte* encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (encoded is null || length <= 0) throw new InvalidOperationException($"the {size}-pixel icon could not be encoded");
            try { return new ReadOnlySpan<byte>(encoded, length).ToArray(); }
            finally { Raylib.MemFree(encoded); }
        }
    }

    /// <summary>An icon directory whose images are PNG streams (read by every Windows since Vista).</summary>
    private static byte[] Ico(List<KeyValuePair<int, byte[]>> images)
    {
        int offset = 6 + 16 * images.Count;
        var file = new byte[offset + images.Sum(i => i.Value.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = (images[i].Key, images[i].Value);
            var entry = span.Slice(6 + 16 * i, 16);
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>An Apple icon family: a header, then one typed block per size holding its PNG.</summary>
    private static byte[] Icns(Dictionary<int, byte[]> pngs)
    {
        int length = 8 + AppleTypes.Sum(t => 8 + pngs[t.Size].Length);
        var file = new byte[length];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32BigEndian(span[4..], length);
        int at = 8;
        foreach (var (type, size) in AppleTypes)
        {
            var png = pngs[size];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[at..]);
            BinaryPrimitives.WriteInt32BigEndian(span[(at + 4)..], 8 + png.Length);
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return file;
    }
}
