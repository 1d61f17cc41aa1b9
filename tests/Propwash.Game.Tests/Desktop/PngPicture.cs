/*
 * Decodes a PNG file into four bytes per pixel so that tests can look up colours. Read is the way
 * in: it walks the file's chunks, takes size and format from IHDR, joins the IDAT data and
 * inflates it. Unfilter then rebuilds the rows, with Paeth as one of its predictors, and At reads
 * pixels from the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Propwash.Game.Tests.Desktop;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the window's screenshots are) into RGBA pixels, for checks on pictures.</summary>
internal sealed class PngPicture
{
    private PngPicture(int width, int height, byte[] rgba) { Width = width; Height = height; Rgba = rgba; }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows lie end to end, so in a picture 10 wide, At(2, 1) starts at byte 48. Keep x below
        // Width, or the index runs into the next row.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public static PngPicture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // The first 8 bytes are the PNG signature; chunks follow it.
        for (int at = 8; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 is the bit depth, byte 9 the colour type and byte 12 the interlace
                // method.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // Writing left the position at the end, so without this the inflater would read nothing.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngPicture(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, which makes it stride + 1 bytes long in raw but
            // only stride in rows.
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = raw[y * (stride + 1) + 1 + x];
                // The left, upper and upper-left bytes come from output already rebuilt, and count
                // as 0 outside the picture.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                value += filter switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256, as the format requires: 250 + 10 is stored as 4.
                rows[y * stride + x] = (byte)value;
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * 3]; rgba[i * 4 + 1] = rows[i * 3 + 1]; rgba[i * 4 + 2] = rows[i * 3 + 2]; rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
