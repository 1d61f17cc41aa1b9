using Propwash.Desktop.Drawing;

namespace Propwash.Game.Tests.Desktop;

public class CornerCutsTests
{
    /// <summary>
    /// Each corner's cut stops one texel short of the nearest lit texel along the diagonal, at most half the smaller
    /// side; a lit texel on the far edge is a neighbour through the repeat, so it forbids the near corners' cuts.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 10, 10, 10, 10)]   // nothing lit: every corner cut as far as allowed
    [InlineData(3, 4, 6, 10, 10, 10)]      // near the top left: only that corner is held back
    [InlineData(16, 19, 10, 10, 6, 10)]    // the same near the bottom right, counted from there
    [InlineData(19, 10, 8, 9, 10, 10)]     // on the right edge: through the repeat it borders the left edge too
    [InlineData(19, 0, 0, 0, 0, 0)]        // in a corner: every corner touches it through the repeat
    public void ACornerIsCutUpToWhatABilinearSampleCouldReach(int litX, int litY, float tl, float tr, float br, float bl)
    {
        const int w = 20, h = 24;
        var rgba = new byte[w * h * 4];
        if (litX >= 0) rgba[(litY * w + litX) * 4 + 3] = 1;
        // Colour with no coverage is see-through.
        rgba[(12 * w + 0) * 4] = 255;

        Assert.Equal(new CornerCuts(tl, tr, br, bl), CornerCuts.Of(rgba, w, h));
    }
}
