using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Game.Missions;

namespace Propwash.Game.Interface;

/// <summary>
/// The end of a mission: the complete screen (unlock and pay stored together, then the rating prompt or an
/// interstitial, the labels and the report), the failed screen, and the rewards paid by rewarded advertisements
/// (a revive, double coins), each at most once per mission.
/// </summary>
public sealed partial class UIController
{
    public const int RewardAmount = Progression.LevelReward;

    private bool missionWon;
    private bool completeSettled;
    private bool missionEnded;
    private bool missionLost;
    private bool winBanked;

    /// <summary>Whether the mission was won (the complete sequence has started); never reset.</summary>
    public bool IsLevelCompleted => missionWon;

    /// <summary>Whether the player's plane went down and no revive has been paid since.</summary>
    public bool IsLevelFailed => missionLost;

    /// <summary>
    /// Starts the complete sequence. Both the mission state and a checkpoint marked as the level's end may call it:
    /// only the first call counts, so a mission is banked and unlocked once.
    /// </summary>
    public void LevelComplete()
    {
        if (missionWon) return;
        missionWon = true;
        missionEnded = true;
        Log.Line("Mission complete");
        StartSequence(LevelCompleteSequence());
    }

    private IEnumerator<Wait> LevelCompleteSequence()
    {
        PauseMusic();
        LevelCompleteSound();
        yield return Wait.ForSeconds(4f);

        CloseScreensFor(MissionScreen.Complete);
        Show(levelCompletePanel, true);
        isPaused = true;
        DisablePlaneAudio();
        MenuMusic();
        // The unlock and the pay go to the store in one write, so a quit in the half second keeps both or neither.
        BankWin();
        Time.Scale = 0f;
        yield return Wait.ForRealSeconds(0.5f);

        if (currentLevel is 2 or 5 or 8) CallRateus();
        else ShowInterstitialAd();
        UpdateRewardTexts();
        completeSettled = true;
        Analytics.LogEvent("LevelProgression", "Completed", LevelValue(" "));
        if (!IsRatePromptShown) SelectFirstButton(levelCompletePanel);
    }

    private int BattleCash => gameManager.Exists() ? gameManager.battleCash : 0;

    /// <summary>Banks the won mission, once, whether its screen came up or the game closed first; practice banks nothing.</summary>
    private void BankWin()
    {
        if (winBanked || PracticeStart.In(Scene) is not null) return;
        winBanked = true;
        Progression.CompleteMission(Store, BattleCash);
    }

    /// <summary>A window closed (or a stop signal) in the seconds before the complete screen keeps the win.</summary>
    protected override void OnQuit()
    {
        if (missionWon) BankWin();
    }

    private void UpdateRewardTexts()
    {
        if (!levelRewardLabel.Exists() || !earnedCashLabel.Exists() || !completeBalanceLabel.Exists()) return;
        levelRewardLabel.Text = RewardAmount.ToString(CultureInfo.InvariantCulture);
        earnedCashLabel.Text = BattleCash.ToString(CultureInfo.InvariantCulture);
        completeBalanceLabel.Text = SavedKeys.Cash.Read(Store).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The player's plane died: the failed screen after 2 game seconds. A win meanwhile (a crash in the
    /// seconds after the last kill) keeps the complete screen.</summary>
    public void LevelFailed()
    {
        if (missionWon) return;
        missionEnded = true;
        missionLost = true;
        Log.Line("Mission failed");
        StartSequence(LevelFailedSequence());
    }

    private IEnumerator<Wait> LevelFailedSequence()
    {
        PauseMusic();
        LevelFailSound();
        yield return Wait.ForSeconds(2f);
        if (missionWon) yield break;

        isPaused = true;
        CloseScreensFor(MissionScreen.Failed);
        Show(levelFailedPanel, true);
        MenuMusic();
        Time.Scale = 0f;
        if (failedBalanceLabel.Exists()) failedBalanceLabel.Text = SavedKeys.Cash.Read(Store).ToString(CultureInfo.InvariantCulture);
        SelectFirstButton(levelFailedPanel);
        yield return Wait.ForRealSeconds(0.5f);

        ShowInterstitialAd();
        Analytics.LogEvent("LevelProgression", "Failed", LevelValue(" "));
    }

    /// <summary>An end screen replaces whatever is up: nothing lies over it.</summary>
    private void CloseScreensFor(MissionScreen end)
    {
        Show(controlPanel, false);
        Show(pausePanel, false);
        Show(settingsPanel, false);
        Show(objectivePanel, false);
        Show(helpPanel, false);
        pauseShown = false;
        Screen = end;
    }

    public void RevivePlayerAD()
    {
        Click();
        isReviveRequested = true;
        isDoubleCoinsRequested = false;
        ShowRewardedAd();
    }

    public void DoubleCoinsAD()
    {
        Click();
        isReviveRequested = false;
        isDoubleCoinsRequested = true;
        ShowRewardedAd();
    }

    /// <summary>The ad manager: the player watched a rewarded advertisement to its end. Pays what was asked, once.</summary>
    public void OnRewardAdCompleted()
    {
        BuySuccessSound();
        if (isReviveRequested && !isReviveGiven)
        {
            Log.Line("Reward Revive Should Be Given");
            GiveRevive();
            Show(reviveButton, false);
        }
        else if (isDoubleCoinsRequested && !isDoubleCoinsGiven)
        {
            Log.Line("Reward Double Coins Should Be Given");
            GiveDoubleCoins();
            Show(doubleCoinsButton, false);
        }
    }

    private void GiveRevive()
    {
        Time.Scale = 1f;
        isReviveGiven = true;
        if (!revivePoint.Exists() && gameManager.Exists() && gameManager.currentLevel.Exists())
            revivePoint = gameManager.currentLevel.GetComponentInChildren<RevivePlayerHere>(includeInactive: true)?.SceneObject;
        Show(revivePoint, true);
        Show(levelFailedPanel, false);
        Show(controlPanel, true);
        isPaused = false;
        missionEnded = false;
        missionLost = false;
        Screen = MissionScreen.None;
        Runtime.Ui.Select(null);
        BindPlayerPlane();
    }

    private void GiveDoubleCoins()
    {
        if (PracticeStart.In(Scene) is null) Progression.AddCash(Store, Progression.DoubleCoinsReward);
        UpdateRewardTexts();
        isDoubleCoinsGiven = true;
    }
}
