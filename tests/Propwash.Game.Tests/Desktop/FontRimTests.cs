using Propwash.Desktop.Drawing;

namespace Propwash.Game.Tests.Desktop;

public class FontRimTests
{
    [Theory]
    [InlineData(3, 2, 1)]   // inside: a 3 × 3 square
    [InlineData(0, 0, 2)]   // in a corner: cut off by the edges
    [InlineData(6, 4, 2)]   // the far corner
    public void AGlyphsCoverageGrowsIntoASquareOfTheRadiusWhiteAndKeepingTheLargestNearby(int litX, int litY, int radius)
    {
        const int w = 7, h = 5;
        var pixels = new byte[w * h * 2];
        // Grey is not coverage: a grey pixel with no alpha must not grow.
        pixels[(4 * w + 0) * 2] = 200;
        pixels[(litY * w + litX) * 2 + 1] = 180;
        // A fainter neighbour inside the square loses to the stronger one.
        int faintX = litX < w - 1 ? litX + 1 : litX - 1;
        pixels[(litY * w + faintX) * 2 + 1] = 90;

        FontSet.Grow(pixels, w, h, radius);

        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool near = Math.Abs(x - litX) <= radius && Math.Abs(y - litY) <= radius;
                bool nearFaint = Math.Abs(x - faintX) <= radius && Math.Abs(y - litY) <= radius;
                byte expected = near ? (byte)180 : nearFaint ? (byte)90 : (byte)0;
                Assert.Equal(255, pixels[(y * w + x) * 2]);
                Assert.True(expected == pixels[(y * w + x) * 2 + 1], $"alpha at ({x}, {y}): {pixels[(y * w + x) * 2 + 1]}, expected {expected}");
            }
    }
}
