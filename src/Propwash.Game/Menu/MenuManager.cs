using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Missions;

namespace Propwash.Game.Menu;

/// <summary>
/// The menu scene's screens: loading, consent, main menu, level selection, the hangar, the exit confirmation and
/// the free-cash offers. The scene's builder sets every reference; this component shows and hides the panels,
/// reads and writes the saved keys, and hands over to the mission. Nothing it holds outlives the scene: cash,
/// unlocked levels and the plane on show are read again from the store at every menu start, the plane on show
/// starting from the first.
/// </summary>
public sealed partial class MenuManager : Component
{
    public List<SceneObject> planes = new();
    private int currentPlane;
    public SceneObject? consentPanel;
    public SceneObject? mainMenuPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? hangarPanel;
    public SceneObject? notEnoughCashPanel;
    public SceneObject? exitPanel;

    /// <summary>Up when the scene starts; the start sequence hides it.</summary>
    public SceneObject? loadingPanel;

    /// <summary>One per level, index = level; each carries a button, child 1 its open look and child 2 its locked look.</summary>
    public List<SceneObject> levelButtons = new();
    private int levelsUnlocked;

    /// <summary>Every object whose label shows the cash balance.</summary>
    public List<SceneObject> cashTexts = new();
    private int cash;
    public SceneObject? buyButton;
    public SceneObject? flyButton;
    public Image? stat1Bar;
    public Image? stat4Bar;
    public Image? stat3Bar;
    public Image? stat2Bar;
    public TextLabel? priceLabel;
    public SceneObject? priceTag;

    /// <summary>The two free-cash offers: entry 0 pays 250, entry 1 pays 500.</summary>
    public List<SceneObject> rewardButtons = new();
    private int requestedReward;

    /// <summary>The plane's name and armament over the bars, written by its <see cref="PlaneSpecs"/>.</summary>
    public TextLabel? planeNameLabel;
    public TextLabel? planeSummaryLabel;

    /// <summary>The not-enough-cash panel's line saying how much is missing.</summary>
    public TextLabel? shortfallLabel;

    /// <summary>The privacy policy shipped with the game, shown over the main menu.</summary>
    public SceneObject? privacyPanel;

    public int CurrentPlane => currentPlane;
    public int Cash => cash;
    public int RequestedReward => requestedReward;

    protected override void OnFirstRun()
    {
        Time.Scale = 1f;
        StartSequence(MenuStartSequence());
        Progression.OnMenuStart(Store); // "Plane0" owned and "IsJoyStick" back to the joystick, at every visit
        Card(0).owned = SavedKeys.On;
        RefreshLevelButtons();
        RefreshCashTexts();
        CheckPlanes();
        RefreshPlaneButtons();
        PlayMenuMusic();
    }

    private IEnumerator<Wait> MenuStartSequence()
    {
        yield return Wait.ForSeconds(1f);
        loadingPanel!.SetActive(false);
        mainMenuPanel!.SetActive(true);
        CheckConsent();
        ReportMenu(DesignEvent, "MainScreen-First");
    }

    private void CheckConsent()
    {
        if (!SavedKeys.AppFirstOpened.Holds(Store, SavedKeys.On))
        {
            consentPanel!.SetActive(true);
            FocusOn(consentPanel);
            return;
        }
        consentPanel!.SetActive(false);
        FocusOn(mainMenuPanel!);
        ShowBanner();
    }

    public void AcceptGDPR()
    {
        consentPanel!.SetActive(false);
        SavedKeys.AppFirstOpened.Write(Store, SavedKeys.On);
        ShowBanner();
        Click();
        FocusOn(mainMenuPanel!);
    }

    /// <summary>
    /// Opens the levels up to "LevelsUnlocked"; the ones above keep the locked look the scene gives them. A stored
    /// value beyond the last button opens every button rather than failing.
    /// </summary>
    private void RefreshLevelButtons()
    {
        levelsUnlocked = SavedKeys.LevelsUnlocked.Read(Store);
        int last = Math.Min(levelsUnlocked, levelButtons.Count - 1);
        for (int i = 0; i <= last; i++)
        {
            var level = levelButtons[i];
            level.GetComponent<Button>()!.Interactable = true;
            level.Children[1].SetActive(true);
            level.Children[2].SetActive(false);
        }
    }

    public void RefreshCashTexts()
    {
        cash = SavedKeys.Cash.Read(Store);
        string text = cash.ToString(CultureInfo.InvariantCulture);
        foreach (var o in cashTexts) o.GetComponent<TextLabel>()!.Text = text;
    }
}
