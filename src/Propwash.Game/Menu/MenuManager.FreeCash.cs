using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Missions;

namespace Propwash.Game.Menu;

/// <summary>
/// The two free-cash offers on the main menu, each paid by a rewarded advertisement. A reward earned adds the
/// chosen amount to the stored balance and rests both offers for <see cref="rewardRestSeconds"/> game seconds.
/// When no advertisement is ready, a line under the offers says so for three seconds instead of nothing happening.
/// </summary>
public sealed partial class MenuManager
{
    public const int SmallReward = 250;
    public const int LargeReward = 500;

    public const string NoAdvertText = "No advertisement is ready yet. Try again in a moment.";

    public float rewardRestSeconds = 25f;

    /// <summary>The line under the offers that says when no advertisement is ready.</summary>
    public TextLabel? rewardNoticeLabel;
    private Sequence? rewardNotice;

    public void RequestReward250Cash()
    {
        Click();
        requestedReward = SmallReward;
        ShowRewarded();
    }

    public void RequestReward500Cash()
    {
        Click();
        requestedReward = LargeReward;
        ShowRewarded();
    }

    /// <summary>The ad manager's call, on the main thread, once the player has earned the reward.</summary>
    public void OnRewardAdCompleted()
    {
        PlayBuySuccess();
        if (requestedReward is LargeReward or SmallReward)
        {
            Progression.AddCash(Store, requestedReward);
            RefreshCashTexts();
        }
        SetRewardButtons(false);
        Invoke(nameof(EnableRewardButtons), rewardRestSeconds);
    }

    public void EnableRewardButtons() => SetRewardButtons(true);

    private void ShowRewardNotice()
    {
        if (!rewardNoticeLabel.Exists()) return;
        if (rewardNotice is not null) StopSequence(rewardNotice);
        rewardNotice = StartSequence(RewardNotice());
    }

    private IEnumerator<Wait> RewardNotice()
    {
        rewardNoticeLabel!.Text = NoAdvertText;
        yield return Wait.ForRealSeconds(3f);
        rewardNoticeLabel.Text = "";
    }

    private void SetRewardButtons(bool on)
    {
        rewardButtons[0].GetComponent<Button>()!.Interactable = on;
        rewardButtons[1].GetComponent<Button>()!.Interactable = on;
    }
}
