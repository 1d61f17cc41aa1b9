using Propwash.Engine.Core;
using Propwash.Game.Ads;
using Propwash.Game.Audio;

namespace Propwash.Game.Interface;

/// <summary>
/// The calls the screens make to the survivors of scene loads: the music and sound players and the ad manager.
/// Each call is skipped when its player is absent.
/// </summary>
public sealed partial class UIController
{
    /// <summary>The button click.</summary>
    private static void Click()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance.BtnSound();
    }

    private static void GameMusic()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance.GameMusic();
    }

    private static void MenuMusic()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance.MenuMusic();
    }

    private static void ObjectiveMusic()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance.ObjectiveMusic();
    }

    private static void PauseMusic()
    {
        if (MusicManager.instance.Exists()) MusicManager.instance.PauseMusic();
    }

    private static void LevelCompleteSound()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance.LevelCompleteSound();
    }

    private static void LevelFailSound()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance.LevelFailSound();
    }

    private static void BuySuccessSound()
    {
        if (SoundManager.instance.Exists()) SoundManager.instance.BuySuccessSound();
    }

    private static void ShowBannerAd()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance.ShowBannerAd();
    }

    private static void ShowInterstitialAd()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance.ShowInterstitialAd();
    }

    /// <summary>A rewarded advertisement; the ad manager calls <see cref="OnRewardAdCompleted"/> once it is earned.</summary>
    private void ShowRewardedAd()
    {
        if (AdsManager.instance.Exists()) AdsManager.instance.ShowRewardedAd(this);
    }
}
