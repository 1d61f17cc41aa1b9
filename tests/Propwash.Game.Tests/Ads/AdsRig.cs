using Propwash.Engine.Ads;
using Propwash.Game.Ads;
using Propwash.Game.Content.Ads;

namespace Propwash.Game.Tests.Ads;

/// <summary>An ad manager as the game places it, over scripted networks; the primary network has started.</summary>
internal sealed class AdsRig : IDisposable
{
    public const string I1 = "house-interstitial-1", I2 = "house-interstitial-2", I3 = "house-interstitial-3";
    public const string R1 = "house-rewarded-1", R2 = "house-rewarded-2", R3 = "house-rewarded-3";
    public const string A1 = "house-app-open-1", A2 = "house-app-open-2", A3 = "house-app-open-3";
    public const string SecondaryInterstitial = "Interstitial_Android", SecondaryRewarded = "rewardedVideo";

    public AdsRig(bool startPrimary = true, bool startSecondary = false)
    {
        World = new TestWorld();
        Primary = new ScriptedPrimary(World.Runtime);
        Secondary = new ScriptedSecondary(Primary);
        World.Runtime.Platform.PrimaryAds = Primary;
        World.Runtime.Platform.SecondaryAds = Secondary;
        World.Load(scene => AdsKit.Place(scene));
        World.Step();
        Ads = AdsManager.instance!;
        Ads.clock = Clock;
        if (startPrimary)
        {
            Primary.Start();
            World.Step();
        }
        if (startSecondary)
        {
            Secondary.Start();
            World.Step();
        }
    }

    public TestWorld World { get; }
    public ScriptedPrimary Primary { get; }
    public ScriptedSecondary Secondary { get; }
    public AdsManager Ads { get; }
    public MovableClock Clock { get; } = new();

    /// <summary>Game seconds pass (the manager's delayed calls count game time).</summary>
    public void Wait(float seconds) => World.StepSeconds(seconds);

    /// <summary>One frame: what the networks answered is handled.</summary>
    public void Settle() => World.Step();

    /// <summary>The primary interstitial of <paramref name="unit"/> loaded (its first pass load answered).</summary>
    public void LoadInterstitialUnits(params bool[] fills)
    {
        Wait(1.1f);
        string[] ids = [I1, I2, I3];
        for (int i = 0; i < fills.Length; i++)
        {
            Primary.Load(ids[i], fills[i]);
            Settle();
        }
    }

    public void Dispose() => World.Dispose();
}

/// <summary>A local clock the test moves.</summary>
internal sealed class MovableClock : TimeProvider
{
    private DateTimeOffset now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => now += by;
}
