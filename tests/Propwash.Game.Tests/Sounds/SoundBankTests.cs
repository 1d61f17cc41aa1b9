/*
 * Tests the synthesized sound effects and the buffer they are built in. The clip tests take names
 * from the Clips table and look each one up by reflection in one shared SoundBank. The buffer
 * tests work on SampleBuffer directly, covering how loops wrap round and how a borrowed array is
 * reused. The last test compares banks made for separate runtimes, to show that synthesis gives
 * the same samples each time.
 */
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Game.Content.Sounds;
using static Propwash.Game.Tests.Sounds.Loudness;

namespace Propwash.Game.Tests.Sounds;

public class SoundBankTests
{
    /// <summary>
    /// Built on first use and then shared, so the clips are synthesized once for all the tests that
    /// read them.
    /// </summary>
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());

    /// <summary>
    /// Each row pairs a SoundBank property name with whether the clip loops. The flag picks the
    /// length limits and decides whether the seam test runs for that clip.
    /// </summary>
    public static TheoryData<string, bool> Clips => new()
    {
        { nameof(SoundBank.EngineDrone), true },
        { nameof(SoundBank.Gunfire), false },
        { nameof(SoundBank.MissileLaunch), false },
        { nameof(SoundBank.Explosion), false },
        { nameof(SoundBank.Hit), false },
        { nameof(SoundBank.Click), false },
        { nameof(SoundBank.PurchaseSuccess), false },
        { nameof(SoundBank.Failure), false },
        { nameof(SoundBank.CheckpointChime), false },
        { nameof(SoundBank.LevelComplete), false },
        { nameof(SoundBank.LevelFailed), false },
        { nameof(SoundBank.ReloadStart), false },
        { nameof(SoundBank.ReloadEnd), false },
        { nameof(SoundBank.TuuTuu), false },
        { nameof(SoundBank.AttackComplete), false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleFiniteAndInRange(string name, bool loops)
    {
        var clip = Clip(name);
        var s = Floats(clip);

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.True(Unclipped(clip), $"{name} is clipped");
        Assert.True(Rms(s, 0, s.Length) > 0.02f, $"{name} is near silent");
        if (loops) Assert.InRange(clip.Length, 1.5f, 5f);
        else
        {
            Assert.InRange(clip.Length, 0.02f, 5f);
            // A one-shot clip must end almost at zero, within 0.001, because a sudden drop is
            // heard as a click. The start may be as far off as 0.05.
            Assert.True(MathF.Abs(s[^1]) < 1e-3f && MathF.Abs(s[0]) < 0.05f, $"{name} starts and ends without a click");
        }
    }

    /// <summary>
    /// Filtered from Clips, so marking a clip as looping there is enough to bring it under the seam
    /// test.
    /// </summary>
    public static TheoryData<string> LoopingClips
    {
        get
        {
            var looping = new TheoryData<string>();
            foreach (var row in Clips)
                if ((bool)row[1]) looping.Add((string)row[0]);
            return looping;
        }
    }

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void LoopingClipsJoinWithoutASeam(string name)
    {
        var s = Floats(Clip(name));

        float join = MathF.Abs(s[0] - s[^1]);
        Assert.True(join <= 4 * RmsStep(s), $"{name}: join step {join} against typical {RmsStep(s)}");
    }

    [Fact]
    public void InALoopANoteRingingPastTheEndSoundsOnAtTheStartAndFiltersRunRoundTheJoin()
    {
        var loop = new SampleBuffer(0.1, loops: true);
        var once = new SampleBuffer(0.1, loops: false);
        // The bell starts 100 samples before the end, so nearly all of its ring falls past it. The
        // looping buffer must carry that ring round to its start, and the other must drop it.
        int late = loop.Length - 100;
        Instruments.Bell(loop, late, 440f, 0.05f, 0.5f);
        Instruments.Bell(once, late, 440f, 0.05f, 0.5f);
        Assert.True(Rms(loop.Data, 0, 500) > 0.05f);
        Assert.Equal(0f, Rms(once.Data, 0, 500));

        // A square wave, +1 for the first half and -1 for the second. If the filter enters the
        // start already settled from the end, both halves are mirror images and finish at opposite
        // values. A filter starting from rest would have less far to travel in the first half, and
        // the two ends would differ in size.
        for (int i = 0; i < loop.Length; i++) loop.Data[i] = i < loop.Length / 2 ? 1f : -1f;
        var low = new OnePole(5f);
        loop.Process(low.Low);
        Assert.Equal(-loop.Data[loop.Length / 2 - 1], loop.Data[^1], tolerance: 0.02f);
    }

    [Fact]
    public void ABufferLentAStoresArrayStartsSilentAndHasItsOwnLength()
    {
        var store = new SampleStore();
        var first = new SampleBuffer(0.2, loops: true, store);
        // Leaves 0.5 throughout the store's array, so the shorter buffer that borrows it next
        // would show any sample not cleared.
        first.Data.Fill(0.5f);
        var second = new SampleBuffer(0.1, loops: true, store);

        Assert.Equal(SampleBuffer.Frames(0.1), second.Length);
        Assert.Equal(0f, Rms(second.Data, 0, second.Length));
        // In a looping buffer an index past the end wraps round: Length + 3 lands on sample 3.
        second.Add(second.Length + 3, 1f);
        Assert.Equal(1f, second.Data[3]);
    }

    [Fact]
    public void TheSoundPlayersEffectsAreEightDistinctShortSounds()
    {
        var b = Bank.Value;
        AudioClip[] effects = [b.Click, b.PurchaseSuccess, b.Failure, b.TuuTuu, b.LevelComplete, b.LevelFailed, b.CheckpointChime, b.AttackComplete];

        // Different lengths serve as proof that the effects are different sounds, so two effects
        // of equal length would fail even if they sounded unlike.
        Assert.Equal(effects.Length, effects.Select(c => c.Samples.Length).Distinct().Count());
        Assert.All(effects, c => Assert.InRange(c.Length, 0.03f, 4f));
        Assert.True(b.Click.Length < 0.1f, "a click is a tick, not a tune");
    }

    [Fact]
    public void TheBankIsTheSameEveryTimeAndMadeOncePerRuntime()
    {
        using var a = new Runtime(new RuntimeOptions { EchoLog = false });
        using var b = new Runtime(new RuntimeOptions { EchoLog = false });

        Assert.Same(SoundBank.For(a), SoundBank.For(a));
        Assert.NotSame(SoundBank.For(a), SoundBank.For(b));
        // The two banks are separate objects, so equal samples mean the synthesis repeats exactly,
        // including any noise in the explosion.
        Assert.Equal(SoundBank.For(a).Explosion.Samples, SoundBank.For(b).Explosion.Samples);
        Assert.Equal(SoundBank.For(a).AttackComplete.Samples, Bank.Value.AttackComplete.Samples);
    }

    /// <summary>
    /// Finds a public property by name, so the names in Clips must be those of SoundBank properties
    /// that hold an AudioClip.
    /// </summary>
    private static AudioClip Clip(string name) => (AudioClip)typeof(SoundBank).GetProperty(name)!.GetValue(Bank.Value)!;
}
