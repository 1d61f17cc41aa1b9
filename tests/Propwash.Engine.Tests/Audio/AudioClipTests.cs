/*
 * Stores float samples as shorts scaled by 32767 and limited to ±32767, so 0.5 becomes 16384 and
 * 1.7 becomes 32767.
 */
using Propwash.Engine.Audio;

namespace Propwash.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void FloatSamplesAreKeptAsSixteenBitsAndWhatLiesBeyondFullScaleIsClippedNotWrapped()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 1e-6f]);

        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0 }, clip.Samples);
    }
}
