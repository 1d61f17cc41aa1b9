using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// The first level's walk through the controls, on the tutorial panel object that the mission interface shows at
/// its first run. Three panels in turn, each freezing the game for three real seconds while it is read, with two
/// game seconds of flying before each; then the gameplay interface comes back and, a game second later, the
/// briefing opens as on every level. <see cref="SkipTutorial"/> (its button, Escape, the gamepad's B) ends it at
/// once. Each panel's words are written as it opens, for the steering scheme in use then.
/// </summary>
public sealed class TutorialManager : Component
{
    public UIController? Uc;
    public SceneObject? firstPanel;
    public SceneObject? secondPanel;
    public SceneObject? thirdPanel;

    /// <summary>Shown or hidden as the scene has it at the start; hidden after each panel.</summary>
    public SceneObject? hint;

    /// <summary>Whether one of the three panels is up (the HUD's radar keeps off it meanwhile).</summary>
    public bool PanelShown =>
        (firstPanel.Exists() && firstPanel!.ActiveSelf) || (secondPanel.Exists() && secondPanel!.ActiveSelf) || (thirdPanel.Exists() && thirdPanel!.ActiveSelf);

    /// <summary>The label of each panel, in panel order, and the words for a panel and a scheme (set by the layout).</summary>
    public List<TextLabel> panelLabels = new();
    public Func<int, ControlScheme, string>? panelText;

    protected override void OnActivate() => StartSequence(RunTutorial());

    private IEnumerator<Wait> RunTutorial()
    {
        yield return Wait.ForSeconds(2f);
        StartSequence(ShowPanel(firstPanel));
        yield return Wait.ForSeconds(2f);
        StartSequence(ShowPanel(secondPanel));
        yield return Wait.ForSeconds(2f);
        StartSequence(ShowPanel(thirdPanel));
        yield return Wait.ForSeconds(2f);
        if (Uc.Exists() && Uc.gameplayGroup.Exists()) Uc.gameplayGroup.SetActive(true);
        yield return Wait.ForSeconds(1f);
        if (Uc.Exists()) Uc.OpenObjectivePanel();
        // Stepping aside ends this routine too; until then Escape and F1 would still treat the tutorial as running.
        SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> ShowPanel(SceneObject? tutorial)
    {
        if (Uc.Exists()) Uc.DisablePlaneAudio();
        WriteWords(tutorial);
        if (tutorial.Exists()) tutorial.SetActive(true);
        Time.Scale = 0f;
        yield return Wait.ForRealSeconds(3f);
        Time.Scale = 1f;
        if (tutorial.Exists()) tutorial.SetActive(false);
        if (hint.Exists()) hint.SetActive(false);
        if (Uc.Exists()) Uc.EnablePlaneAudio();
    }

    private void WriteWords(SceneObject? tutorial)
    {
        int index = tutorial == firstPanel ? 0 : tutorial == secondPanel ? 1 : 2;
        if (panelText is null || index >= panelLabels.Count || !panelLabels[index].Exists()) return;
        panelLabels[index].Text = panelText(index, Uc.Exists() ? Uc.CurrentScheme : ControlScheme.TouchPad);
    }

    /// <summary>Ends the tutorial at once: play resumes, the gameplay interface returns, the briefing opens.</summary>
    public void SkipTutorial()
    {
        Time.Scale = 1f;
        var ui = Scene.FindFirst<UIController>();
        if (ui.Exists() && ui.gameplayGroup.Exists()) ui.gameplayGroup.SetActive(true);
        SceneObject.SetActive(false);
        if (Uc.Exists()) Uc.OpenObjectivePanel();
    }
}
