using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Menu;

/// <summary>
/// Moving between the menu's screens. Forward steps pass through the loading screen on timed sequences in real
/// seconds, so they run the same whatever the time scale; steps back are immediate. Whenever a screen opens, the
/// keyboard and gamepad focus moves onto it and stays inside it.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The focus ring's colour while the menu is up: white shows on the gold, blue and slate controls alike.</summary>
    public Color focusColor = Color.White;

    private readonly List<Selectable> selectables = new(64);
    private Color ringBefore;
    private Selectable? pendingFocus;
    private Selectable? lastFocus;

    protected override void OnCreate()
    {
        ringBefore = Runtime.Ui.SelectionColor;
        Runtime.Ui.SelectionColor = focusColor;
    }

    protected override void OnDestroyed() => Runtime.Ui.SelectionColor = ringBefore;

    /// <summary>
    /// The focus moves at the end of the frame: the UI drops a selection that was out of reach when it laid the
    /// frame out, which a control on a screen opened this frame still was. An advertisement over the menu takes
    /// the focus away; once it has gone, the focus comes back where it was.
    /// </summary>
    protected override void OnLateFrame()
    {
        var ui = Runtime.Ui;
        if (pendingFocus is not null)
        {
            ui.Select(pendingFocus);
            lastFocus = pendingFocus;
            pendingFocus = null;
        }
        else if (ui.Selected is { } selected)
        {
            // Only the menu's own controls: an advertisement's button is gone by the time the focus comes back.
            if (IsWithin(selected.SceneObject, SceneObject)) lastFocus = selected;
        }
        else if (!ui.ModalUp && lastFocus.Exists() && lastFocus!.Navigable && lastFocus.SceneObject.ActiveInHierarchy)
        {
            // A control that went out of use under the focus (a free-cash offer resting after its reward) hands the
            // focus to the screen's first working control, so the keyboard never loses its ring.
            if (!lastFocus.Interactable) lastFocus = FirstWorkingControl();
            if (lastFocus is not null) ui.Select(lastFocus);
        }
    }

    private Selectable? FirstWorkingControl()
    {
        selectables.Clear();
        SceneObject.GetComponentsInChildren(selectables, includeInactive: false);
        foreach (var s in selectables)
            if (s.Navigable && s.Interactable && s.SceneObject.ActiveInHierarchy) return s;
        return null;
    }

    public void PlayBtn()
    {
        Click();
        mainMenuPanel!.SetActive(false);
        loadingPanel!.SetActive(true);
        StartSequence(PlaySequence());
        ReportMenu(ButtonClicked, "PlayButton");
    }

    private IEnumerator<Wait> PlaySequence()
    {
        yield return Wait.ForRealSeconds(1f);
        ShowInterstitial();
        yield return Wait.ForRealSeconds(1f);
        loadingPanel!.SetActive(false);
        levelSelectionPanel!.SetActive(true);
        FocusOn(levelSelectionPanel, FrontierLevel());
        ReportMenu(DesignEvent, "LSScreen");
    }

    public void selectLevel(int level)
    {
        Click();
        SavedKeys.CurrentLevel.Write(Store, level);
        levelSelectionPanel!.SetActive(false);
        loadingPanel!.SetActive(true);
        StartSequence(LevelSelectedSequence());
    }

    private IEnumerator<Wait> LevelSelectedSequence()
    {
        yield return Wait.ForRealSeconds(2f);
        loadingPanel!.SetActive(false);
        hangarPanel!.SetActive(true);
        FocusOn(hangarPanel, PlaneButton());
        ReportMenu(DesignEvent, "JSScreen");
    }

    public void openGame()
    {
        Click();
        SavedKeys.CurrentPlane.Write(Store, currentPlane);
        hangarPanel!.SetActive(false);
        loadingPanel!.SetActive(true);
        StartSequence(OpenGameSequence());
    }

    private IEnumerator<Wait> OpenGameSequence()
    {
        yield return Wait.ForRealSeconds(1f);
        ShowInterstitial();
        yield return Wait.ForRealSeconds(1f);
        Runtime.Scenes.Load(GameScenes.Mission);
    }

    public void BackToMenu()
    {
        Click();
        levelSelectionPanel!.SetActive(false);
        mainMenuPanel!.SetActive(true);
        FocusOn(mainMenuPanel);
    }

    public void BackToLS()
    {
        Click();
        hangarPanel!.SetActive(false);
        levelSelectionPanel!.SetActive(true);
        FocusOn(levelSelectionPanel, FrontierLevel());
    }

    public void ExitOpen()
    {
        Click();
        ShowInterstitial();
        exitPanel!.SetActive(true);
        FocusOn(exitPanel);
        ReportMenu(DesignEvent, "ExitScreen");
    }

    /// <summary>Every saved value is already on disk (each write is), so quitting loses nothing.</summary>
    public void exitConfirm()
    {
        Click();
        Device.Quit();
        ReportMenu(ButtonClicked, "ExitConfirm");
    }

    public void exitCancelled()
    {
        Click();
        exitPanel!.SetActive(false);
        FocusOn(mainMenuPanel!);
        ReportMenu(ButtonClicked, "ExitCancelled");
    }

    /// <summary>The policy ships with the game and is shown in the menu itself.</summary>
    public void privacyPolicy()
    {
        Click();
        privacyPanel!.SetActive(true);
        FocusOn(privacyPanel);
    }

    public void ClosePrivacyPolicy()
    {
        Click();
        privacyPanel!.SetActive(false);
        FocusOn(mainMenuPanel!);
    }

    public void moreGames()
    {
        Click();
        Device.OpenUrl(GameLinks.MoreGames);
        ReportMenu(ButtonClicked, "MoreGames");
    }

    /// <summary>Opens the game's page; only the in-mission prompt records that the player rated.</summary>
    public void RateUs()
    {
        Click();
        Device.OpenUrl(GameLinks.StorePage);
        ReportMenu(ButtonClicked, "RateUs");
    }

    public void CloseNotEnoughCash()
    {
        Click();
        notEnoughCashPanel!.SetActive(false);
        FocusOn(hangarPanel!, PlaneButton());
    }

    /// <summary>
    /// Escape or the gamepad's B: backs out of the topmost screen. The main menu's way back is the exit
    /// confirmation; the loading screen and the consent panel have none.
    /// </summary>
    public void Back()
    {
        if (loadingPanel!.ActiveSelf || consentPanel!.ActiveSelf) return;
        if (BackInControls()) return;
        if (privacyPanel!.ActiveSelf) ClosePrivacyPolicy();
        else if (exitPanel!.ActiveSelf) exitCancelled();
        else if (notEnoughCashPanel!.ActiveSelf) CloseNotEnoughCash();
        else if (hangarPanel!.ActiveSelf) BackToLS();
        else if (levelSelectionPanel!.ActiveSelf) BackToMenu();
        else if (mainMenuPanel!.ActiveSelf) ExitOpen();
    }

    /// <summary>
    /// Keys and gamepad reach only the controls of <paramref name="panel"/> (the screens beneath a dialog stay out
    /// of reach); the focus rests on <paramref name="preferred"/>, else on the panel's first working control.
    /// </summary>
    private void FocusOn(SceneObject panel, Selectable? preferred = null)
    {
        selectables.Clear();
        SceneObject.GetComponentsInChildren(selectables, includeInactive: true);
        Selectable? first = null;
        foreach (var s in selectables)
        {
            s.Navigable = IsWithin(s.SceneObject, panel);
            if (first is null && s.Navigable && s.Interactable && s.SceneObject.ActiveInHierarchy) first = s;
        }
        pendingFocus = preferred ?? first;
    }

    private static bool IsWithin(SceneObject o, SceneObject panel)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == panel) return true;
        return false;
    }

    private Button? FrontierLevel() =>
        levelButtons.Count == 0 ? null : levelButtons[Math.Clamp(levelsUnlocked, 0, levelButtons.Count - 1)].GetComponent<Button>();
}
