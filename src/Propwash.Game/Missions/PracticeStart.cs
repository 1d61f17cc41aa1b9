using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Storage;
using Propwash.Game.Combat;
using Propwash.Game.Content;

namespace Propwash.Game.Missions;

/// <summary>
/// A mission started from the command line on a level the campaign has not opened, or with a plane not yet bought.
/// It is flown exactly as usual, but as practice: it stores no choice, unlocks nothing and banks nothing, and says
/// so on screen. It lasts through Fly again and Next mission (which moves the practice on a level, unstored) and
/// ends when the menu opens. A survivor, found in its own scene.
/// </summary>
public sealed class PracticeStart : Component
{
    public const string Label = "PRACTICE - nothing is unlocked or banked";

    private int level;
    private int plane;
    private IPauseState? pause;
    private Flight.ControlSettings? settings;

    /// <summary>The level practised now.</summary>
    public int Level => level;

    /// <summary>The plane flown.</summary>
    public int Plane => plane;

    private static readonly GuiStyle LabelStyle = new() { FontSize = 20, Bold = true, Alignment = TextAnchor.MiddleCenter, TextColor = new Color(1f, 0.85f, 0.35f) };

    /// <summary>Whether the campaign has opened <paramref name="levelIndex"/> and the player owns
    /// <paramref name="planeIndex"/> (the first plane is always theirs).</summary>
    public static bool IsOpen(Preferences store, int levelIndex, int planeIndex) =>
        levelIndex <= SavedKeys.LevelsUnlocked.Read(store) && (planeIndex == 0 || Progression.OwnsPlane(store, planeIndex));

    /// <summary>The practice under way in <paramref name="scene"/>, or null in a campaign mission.</summary>
    public static PracticeStart? In(Scene scene) => scene.FindFirst<PracticeStart>();

    /// <summary>Starts practice on <paramref name="levelIndex"/> with <paramref name="planeIndex"/>; call before the
    /// mission scene loads.</summary>
    public static void Begin(Scene scene, int levelIndex, int planeIndex)
    {
        var o = scene.CreateObject(nameof(PracticeStart));
        o.SurvivesSceneLoad = true;
        o.AddComponent<PracticeStart>(p =>
        {
            p.level = levelIndex;
            p.plane = planeIndex;
        });
    }

    /// <summary>Next mission in practice: one level on, after the last back to the first, as the campaign's rule.</summary>
    public void AdvanceToNextLevel() => level = level <= Progression.LastLevel - 1 ? level + 1 : 0;

    protected override void OnFrame()
    {
        if (Runtime.Scenes.CurrentIndex == GameScenes.Menu) SceneObject.Destroy();
    }

    protected override void OnGui()
    {
        if (Runtime.Scenes.CurrentIndex != GameScenes.Mission) return;
        // In flight only: over a screen it would sit on the screen's own buttons.
        if (pause is not Component { } shown || !shown.Exists()) pause = Scene.FindFirst<IPauseState>();
        if (pause is { IsPaused: true }) return;
        // Above the speed readout (which grows with the interface scale) and clear of the throttle strip and the weapon buttons.
        settings ??= Flight.ControlSettings.For(Runtime);
        float k = Gui.ScreenHeight / 1080f * settings.InterfaceScale;
        float readoutTop = MathF.Min(Gui.ScreenHeight - 118 * k, Flight.ThrottleStripView.ClearAbove(Gui.ScreenHeight) - 34 * k);
        Gui.Label(new Rect(Gui.ScreenWidth / 2f - 250, readoutTop - 36, 500, 32), Label, LabelStyle);
    }
}
