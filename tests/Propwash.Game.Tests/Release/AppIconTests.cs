/*
 * Checks the application icon twice over: as a drawing, by sampling a few pixels, and as written
 * files, by parsing them back. IconFiles.Write produces one PNG per entry in AppIcon.Sizes plus an
 * ICO and an ICNS container, and the file test walks both containers by their own length fields to
 * confirm that each embedded picture is a PNG.
 */
using System.Buffers.Binary;
using System.Text;
using Propwash.Desktop.Drawing;
using Propwash.Desktop.Host;
using Propwash.Game.Content;
using Propwash.Game.Tests.Desktop;

namespace Propwash.Game.Tests.Release;

public class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void TheIconIsARoundShapeWithClearCornersAndASolidMiddle(int size)
    {
        var icon = AppIcon.Draw(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0f, icon.Pixels[0].A);
        Assert.Equal(0f, icon.Pixels[size * size - 1].A);
        // Pixels are stored row by row, so the middle is row size / 2, column size / 2: at 16 px
        // that is 8 * 16 + 8 = 136.
        Assert.Equal(1f, icon.Pixels[size / 2 * size + size / 2].A);
        // The roundel's blue ring shows above the left wing, three quarters out.
        var ring = icon.Pixels[(int)(size * 0.25f) * size + (int)(size * 0.22f)];
        Assert.True(ring.B > ring.R && ring.A > 0.99f, $"expected the blue ring at {size} px, got {ring}");
    }

    [Fact]
    public void TheIconFilesHoldTheDrawingAtEverySize()
    {
        var dir = Path.Combine(Path.GetTempPath(), "propwash-icons-" + Guid.NewGuid().ToString("N"));
        var written = IconFiles.Write(dir);
        // The two extra files are the ICO and the ICNS.
        Assert.Equal(AppIcon.Sizes.Length + 2, written.Count);

        foreach (int size in AppIcon.Sizes)
        {
            var png = PngPicture.Read(Path.Combine(dir, $"propwash-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(TextureCache.Rgba(AppIcon.Draw(size)), png.Rgba);
        }

        var ico = File.ReadAllBytes(Path.Combine(dir, "propwash.ico"));
        // The picture count sits at byte 4 of the 6-byte header; 16-byte entries follow, each with
        // its data length at byte 8 and its data offset at byte 12.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(ico.AsSpan(offset, length).StartsWith(PngSignature));
            // The width is a single byte, which cannot hold 256, so the format writes that size as
            // 0. Larger sizes do not fit, hence the filter below.
            icoSizes.Add(entry[0] == 0 ? 256 : entry[0]);
        }
        Assert.Equal(AppIcon.Sizes.Where(s => s <= 256), icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(dir, "propwash.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Chunks follow an 8-byte file header. Each length is big-endian and counts the chunk's
        // own 8-byte header, so adding it lands on the next chunk.
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            Assert.True(icns.AsSpan(at + 8).StartsWith(PngSignature));
        }
        // The types must come in this order, from the 16 px picture up to the 512 px one.
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The eight bytes that open every PNG file.
    /// </summary>
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];
}
