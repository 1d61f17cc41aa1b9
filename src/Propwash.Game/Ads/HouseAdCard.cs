using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Ads;

/// <summary>
/// A house advertisement on screen: a full-screen modal card that counts down in wall time. An interstitial or
/// app-open card can be closed once its countdown is over; a rewarded card can be closed at any time but earns
/// its reward only when watched to the end. While the card is up the game is held, as a phone app is behind an
/// advertisement's own screen (game and real time stand still). Close: its button, Escape, or the gamepad's B.
/// </summary>
public sealed class HouseAdCard : Component
{
    public const string CloseText = "CLOSE";
    public const string SkipText = "SKIP";
    public const string RewardEarnedText = "Reward earned!";

    public HouseCardKind kind;

    /// <summary>Seconds before the card may close (interstitial, app-open) or pays (rewarded).</summary>
    public float countdownSeconds = 5f;

    public Button? closeButton;
    public TextLabel? closeCaption;
    public TextLabel? countdownLabel;
    public Image? progressBar;

    /// <summary>Raised once, when the countdown is over: a rewarded card has earned its reward.</summary>
    public event Action? Watched;

    /// <summary>Raised once, when the card closes; true when it was watched to the end.</summary>
    public event Action<bool>? Closed;

    /// <summary>What the keyboard rested on below the card; it gets the selection back when the card goes.</summary>
    private Selectable? selectedBelow;
    private float shownSeconds;
    private bool watchedThrough;
    private bool closing;
    private int shownWhole = -1;

    public bool CanClose => kind == HouseCardKind.Rewarded || watchedThrough;

    protected override void OnCreate()
    {
        Time.Suspended = true;
        selectedBelow = Runtime.Ui.Selected;
    }

    protected override void OnFirstRun()
    {
        if (closeButton.Exists())
        {
            closeButton!.Click += Close;
            Runtime.Ui.Select(closeButton);
        }
        var canvas = GetComponent<Canvas>();
        if (canvas.Exists()) canvas!.Back += Close;
        ShowCountdown();
    }

    protected override void OnFrame()
    {
        if (watchedThrough || closing) return;
        shownSeconds += Time.WallDeltaTime;
        if (shownSeconds >= countdownSeconds)
        {
            watchedThrough = true;
            Watched?.Invoke();
        }
        ShowCountdown();
    }

    /// <summary>Closes the card if it may close now; an interstitial before its countdown ends stays.</summary>
    public void Close()
    {
        if (closing || !CanClose) return;
        closing = true;
        Time.Suspended = false;
        Closed?.Invoke(watchedThrough);
        SceneObject.Destroy();
    }

    /// <summary>Once the card is gone (not while it still takes the input) the selection goes back below: to the
    /// control it rested on, or, when the reward took that control away (double coins, a resting offer), to the first
    /// working control beside it, so a keyboard player keeps a focus ring.</summary>
    protected override void OnDestroyed()
    {
        Time.Suspended = false;
        Runtime.Ui.Select(selectedBelow.Exists() ? Usable(selectedBelow!) : null);
    }

    private static Selectable? Usable(Selectable below)
    {
        if (Works(below)) return below;
        var near = new List<Selectable>();
        for (var p = below.SceneObject.Parent; p is not null; p = p.Parent)
        {
            near.Clear();
            p.GetComponentsInChildren(near);
            foreach (var s in near)
                if (Works(s)) return s;
        }
        return null;
    }

    private static bool Works(Selectable s) => s.Interactable && s.Navigable && s.SceneObject.ActiveInHierarchy;

    /// <summary>Writes the countdown only when its whole seconds change: no text is built per frame.</summary>
    private void ShowCountdown()
    {
        if (progressBar.Exists()) progressBar!.FillAmount = countdownSeconds <= 0 ? 1 : shownSeconds / countdownSeconds;
        int left = watchedThrough ? 0 : (int)MathF.Ceiling(countdownSeconds - shownSeconds);
        if (left == shownWhole) return;
        shownWhole = left;
        if (closeButton.Exists()) closeButton!.Interactable = CanClose;
        if (closeCaption.Exists()) closeCaption!.Text = kind == HouseCardKind.Rewarded && !watchedThrough ? SkipText : CloseText;
        if (!countdownLabel.Exists()) return;
        countdownLabel!.Text = (kind, watchedThrough) switch
        {
            (HouseCardKind.Rewarded, true) => RewardEarnedText,
            (HouseCardKind.Rewarded, false) => $"Reward in {left}",
            (_, true) => "",
            _ => $"Close in {left}",
        };
    }
}
