/*
 * Plays clips of known samples through a MixerBench and compares the interleaved stereo output
 * with sums worked out beforehand. A test sets up sources and perhaps a listener, mixes a number
 * of frames, then reads chosen samples along with IsPlaying and VoiceCount. Successive Mix calls
 * go on from the same playback positions, so frame counts add up within a test and the order of
 * calls matters. Two tests leave this path: one splits the mix into Prepare and Render, the other
 * lets a HeadlessRunner pass the time without mixing.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Hosting;

namespace Propwash.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void FlatSourcesSumScaledByTheirVolumesAndTheMasterVolume()
    {
        using var b = new MixerBench();
        b.Source(MixerBench.Level(0.25f)).Play();
        b.Source(MixerBench.Level(0.5f), s => s.Volume = 0.5f).Play();
        // Play is not called here, so the source's own 0.5 clip stays silent and only the one-shot
        // adds 0.1 * 0.5 = 0.05. The total is 0.55 * 0.5 = 0.275.
        b.Source(MixerBench.Level(0.5f)).PlayOneShot(MixerBench.Level(0.1f), volumeScale: 0.5f);
        b.Mixer.MasterVolume = 0.5f;

        var mixed = b.Mix(64);

        Assert.All(mixed, x => Assert.Equal((0.25f + 0.25f + 0.05f) * 0.5f, x, 4));
    }

    [Fact]
    public void ALoudSumIsBentSmoothlyIntoRangeAndQuietOnesPassUnchanged()
    {
        using var b = new MixerBench();
        // Six voices at 0.5 add up to 3, yet the output must end just under or at 1.
        for (int i = 0; i < 6; i++) b.Source(MixerBench.Level(0.5f)).Play();
        float loud = b.Mix(16)[0];
        Assert.InRange(loud, 0.95f, 1f);

        Assert.Equal(0.5f, AudioMixer.SoftClip(0.5f));
        Assert.Equal(-AudioMixer.SoftClip(2f), AudioMixer.SoftClip(-2f));
        Assert.True(AudioMixer.SoftClip(0.8f) < AudioMixer.SoftClip(1.2f));
        Assert.True(AudioMixer.SoftClip(1000f) <= 1f);
    }

    /// <summary>
    /// The gain is 1 up to the minimum distance of 10, then 10 / distance: 20 gives 0.5 and 40
    /// gives 0.25. At 875 a further factor of 0.5 leads toward silence, reached at the maximum of
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 0.5f)]
    [InlineData(40f, 0.25f)]
    [InlineData(875f, 10f / 875f * 0.5f)]
    [InlineData(1000f, 0f)]
    [InlineData(5000f, 0f)]
    public void PositionalSoundsFadeWithDistanceToTheListener(float distance, float gain)
    {
        using var b = new MixerBench();
        b.Listener();
        var at = new Vector3(0, 0, distance);
        b.Source(MixerBench.Level(0.25f), s => { s.Flat = false; s.MinDistance = 10; s.MaxDistance = 1000; }, at).Play();
        b.Mixer.PointMinDistance = 10;
        b.Mixer.PointMaxDistance = 1000;
        // The point clip gives 0.125 * 2 = 0.25, as much as the source, so the sum is 0.5 * gain
        // only if both follow the same curve and the volume of 2 is not clamped.
        b.Mixer.PlayClipAtPoint(MixerBench.Level(0.125f), at, volume: 2f);

        var mixed = b.Mix(8);

        Assert.Equal(0.5f * gain, mixed[0], 4);
        Assert.Equal(mixed[0], mixed[1], 4);
    }

    [Fact]
    public void PositionalSoundsPanTowardTheSideTheyAreOnAndFollowTheListenerTurning()
    {
        using var b = new MixerBench();
        var ears = b.Listener();
        b.Source(MixerBench.Level(0.2f, 100_000), s => s.Flat = false, new Vector3(5, 0, 0)).Play();

        var onRight = b.Mix(4);
        Assert.True(onRight[1] > 2 * onRight[0], "a sound on the right is louder in the right ear");

        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The last frame of a long mix is read so that a gliding gain has time to settle; [^2] is
        // its left sample and [^1] its right.
        var turned = b.Mix(4096);
        Assert.True(turned[^2] > 2 * turned[^1], "after turning round it is on the left");
    }

    [Fact]
    public void TheListenerActivatedLastHearsAndWithNoneSoundsPlayUnattenuated()
    {
        using var b = new MixerBench();
        b.Source(MixerBench.Level(0.5f, 100_000), s => { s.Flat = false; s.MinDistance = 1; }, new Vector3(0, 0, 100)).Play();
        Assert.Equal(0.5f, b.Mix(4)[0], 4);

        var far = b.Listener(new Vector3(0, 0, -100));
        var near = b.Listener(new Vector3(0, 0, 98));
        Assert.Same(near, b.Mixer.Listener);
        // The near listener is 2 units from the source and the minimum distance is 1, so 0.5 is
        // halved.
        Assert.Equal(0.25f, b.Mix(4096)[^2], 3);

        near.Enabled = false;
        Assert.Same(far, b.Mixer.Listener);
        // Hearing falls back to the far listener, 200 units away: 0.5 / 200 = 0.0025.
        Assert.Equal(0.0025f, b.Mix(4096)[^2], 4);
    }

    [Fact]
    public void PitchResamplesWithLinearInterpolation()
    {
        using var b = new MixerBench();
        var half = b.Source(MixerBench.Ramp(1000), s => s.Pitch = 0.5f);
        half.Play();
        var slow = MixerBench.Left(b.Mix(4));
        // At pitch 0.5 the read position moves half a sample per frame, so frame 1 lies midway
        // between 0 and 0.001. The tolerance is one 16-bit step because stored samples are
        // rounded.
        Assert.Equal(new[] { 0f, 0.0005f, 0.001f, 0.0015f }, slow, new ToleranceComparer(1f / AudioClip.FullScale));

        half.Pitch = 2f;
        half.Play();
        // At pitch 2, 499 frames reach position 998 of 1000 and the clip still plays; one more
        // frame ends it.
        b.Mix(499);
        Assert.True(half.IsPlaying);
        b.Mix(1);
        Assert.False(half.IsPlaying);
    }

    [Fact]
    public void AClipOfAnotherSampleRatePlaysAtItsOwnSpeed()
    {
        using var b = new MixerBench();
        var s = b.Source(MixerBench.Ramp(1000, rate: 22050));
        s.Play();
        var left = MixerBench.Left(b.Mix(3));
        Assert.Equal(new[] { 0f, 0.0005f, 0.001f }, left, new ToleranceComparer(1f / AudioClip.FullScale));
        // The clip moves half a sample per output frame: 3 + 1996 frames reach position 999.5,
        // still inside its 1000 samples, and two more pass the end.
        b.Mix(1996);
        Assert.True(s.IsPlaying);
        b.Mix(2);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ALoopWrapsWithoutAGapAndANonLoopingClipEnds()
    {
        using var b = new MixerBench();
        var looped = b.Source(MixerBench.Ramp(100), s => { s.Loop = true; s.Volume = 0.5f; });
        var once = b.Source(MixerBench.Level(0.05f, 100));
        looped.Play();
        once.Play();

        var mixed = MixerBench.Left(b.Mix(250));

        // Frame 99 holds the last samples of both clips, 0.99 * 0.5 + 0.05. At frame 100 the loop
        // is back at sample 0 and the other clip is over, so the sum is 0; frame 150 reads 0.5 *
        // 0.5.
        Assert.Equal(0.495f + 0.05f, mixed[99], 4);
        Assert.Equal(0f, mixed[100], 4);
        Assert.Equal(0.25f, mixed[150], 4);
        Assert.True(looped.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(1, b.Mixer.VoiceCount);
    }

    [Fact]
    public void OneShotsPlayToTheirEndAndFreeTheirVoices()
    {
        using var b = new MixerBench();
        var gun = b.Source(MixerBench.Level(0.3f, 10_000), s => s.Loop = true);
        gun.Play();
        gun.PlayOneShot(MixerBench.Level(0.1f, 50));
        b.Mixer.PlayClipAtPoint(MixerBench.Level(0.1f, 80), Vector3.Zero);

        var mixed = MixerBench.Left(b.Mix(100));

        // With no listener the point clip is unattenuated, so the level steps from 0.3 + 0.1 + 0.1
        // down by 0.1 as the shots end at frames 50 and 80.
        Assert.Equal(0.5f, mixed[10], 4);
        Assert.Equal(0.4f, mixed[60], 4);
        Assert.Equal(0.3f, mixed[90], 4);
        Assert.Equal(1, b.Mixer.VoiceCount);
        Assert.True(gun.IsPlaying);
    }

    [Fact]
    public void AStormOfShotsIsCappedAndTheQuietestGiveWayToLouderOnes()
    {
        using var b = new MixerBench();
        b.Listener();
        var music = b.Source(MixerBench.Level(0.01f, 100_000), s => { s.Loop = true; s.Volume = 0.05f; });
        music.Play();
        var shot = MixerBench.Level(0.01f, 100_000);
        for (int i = 0; i < 40; i++) b.Mixer.PlayClipAtPoint(shot, new Vector3(0, 0, 100 + i));

        Assert.Equal(AudioMixer.VoiceLimit, b.Mixer.VoiceCount);
        Assert.True(music.IsPlaying, "the music is a source's own clip and outlasts one-shots");

        // Once full, a shot farther than every one playing is refused, and one right at the listener displaces the
        // farthest.
        float before = b.Mix(4)[0];
        b.Mixer.PlayClipAtPoint(shot, new Vector3(0, 0, 900));
        Assert.Equal(before, b.Mix(4)[0], 6);
        b.Mixer.PlayClipAtPoint(shot, Vector3.Zero);
        // The new shot adds its full 0.01 less what the displaced one gave, hence a rise of a
        // little under 0.01.
        Assert.True(b.Mix(4096)[^2] > before + 0.008f);
        Assert.Equal(AudioMixer.VoiceLimit, b.Mixer.VoiceCount);
    }

    [Fact]
    public void RenderingOnAnotherThreadWhileTheGameGoesOnEqualsOneMixAndLeavesTheGamesChangesStanding()
    {
        using var together = new MixerBench();
        using var split = new MixerBench();
        var clip = MixerBench.Ramp(3000);
        together.Source(clip, s => s.Loop = true).Play();
        var looping = split.Source(clip, s => s.Loop = true);
        looping.Play();
        var ending = split.Source(MixerBench.Level(0.1f, 500));
        ending.Play();
        var stopped = split.Source(MixerBench.Level(0.1f, 5000));
        stopped.Play();
        together.Source(MixerBench.Level(0.1f, 500)).Play();
        together.Source(MixerBench.Level(0.1f, 5000)).Play();

        var expected = together.Mix(1000);
        var rendered = new float[2000];
        // Prepare fixes what the render will play, so the Stop below must not change the rendered
        // samples, whether it lands before, during or after the worker's run.
        split.Mixer.Prepare(1000, MixerBench.Rate);
        var worker = new Thread(() => split.Mixer.Render(rendered));
        worker.Start();
        stopped.Stop();
        worker.Join();

        Assert.Equal(expected, rendered);
        // After the next Prepare the sources show the render's outcome: the 500-sample clip ended
        // within the 1000 frames, and the Stop made meanwhile is not undone.
        split.Mixer.Prepare(1000, MixerBench.Rate);
        Assert.True(looping.IsPlaying);
        Assert.False(ending.IsPlaying, "a clip that ended in the render is over");
        Assert.False(stopped.IsPlaying, "a clip stopped during the render stays stopped");
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        using var b = new MixerBench();
        b.Listener();
        var clip = MixerBench.Level(0.01f, 200_000);
        for (int i = 0; i < 16; i++) b.Source(clip, s => { s.Loop = true; s.Flat = i % 2 == 0; }, new Vector3(i, 0, 20)).Play();
        // Together with the 16 sources this asks for 56 voices, more than the cap, so the measured
        // mixes run at full load.
        for (int i = 0; i < 40; i++) b.Mixer.PlayClipAtPoint(clip, new Vector3(0, i, 30));
        var buffer = new float[735 * 2];
        b.Mixer.Mix(buffer, MixerBench.Rate);

        // The least of three runs: the runtime's one-off work (recompiling a hot method) can land on this thread
        // once on a busy machine; an allocation in the mix itself shows in every run.
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) b.Mixer.Mix(buffer, MixerBench.Rate);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void WithNoHostMixingSoundsStillEndOnTime()
    {
        using var b = new MixerBench();
        // The click lasts 0.1 s and nothing calls Mix, so the frames alone must end it: 5 of them
        // make 0.083 s, 7 make 0.117 s.
        var click = b.Source(MixerBench.Level(0.5f, MixerBench.Rate / 10));
        var runner = new HeadlessRunner(b.Runtime, frameSeconds: 1f / 60f);
        click.Play();

        runner.Step(5);
        Assert.True(click.IsPlaying);
        runner.Step(2);
        Assert.False(click.IsPlaying);
        Assert.Equal(0, b.Mixer.VoiceCount);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Equal values must share a hash, and under a tolerance neighbouring values chain
        /// together, so one constant serves for them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
