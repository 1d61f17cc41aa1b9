namespace Propwash.Game.Interface;

/// <summary>
/// The calls the screens make to the survivors of scene loads: the music and sound players and the ad manager.
/// Each call is skipped when its player is absent; until the players exist in this build, every call is.
/// </summary>
public sealed partial class UIController
{
    /// <summary>The button click.</summary>
    private void Click() { }

    private void GameMusic() { }

    private void MenuMusic() { }

    private void ObjectiveMusic() { }

    private void PauseMusic() { }

    private void LevelCompleteSound() { }

    private void LevelFailSound() { }

    private void BuySuccessSound() { }

    private void ShowBannerAd() { }

    private void ShowInterstitialAd() { }

    /// <summary>A rewarded advertisement; the ad manager calls <see cref="OnRewardAdCompleted"/> once it is earned.</summary>
    private void ShowRewardedAd() { }
}
