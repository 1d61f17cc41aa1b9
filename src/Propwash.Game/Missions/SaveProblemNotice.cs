using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Content;

namespace Propwash.Game.Missions;

/// <summary>
/// Tells the player, once, in plain words, that progress is not being saved (another copy holds the data folder,
/// the saved file may not be read, a write failed): a banner across the top of the screen with the reason and the
/// data folder's path, for <see cref="ShowSeconds"/> real seconds counted outside the title card. A survivor, so
/// it shows over the menu and the mission alike, whichever the player is in when the problem appears.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Heading = "YOUR PROGRESS IS NOT BEING SAVED";
    public const float ShowSeconds = 12f;

    private static readonly GuiStyle Panel = new() { BackgroundColor = new Color(0.12f, 0.04f, 0.03f, 0.9f) };
    private static readonly GuiStyle HeadingStyle = new() { FontSize = 26, Bold = true, Alignment = TextAnchor.UpperCenter, TextColor = new Color(1f, 0.78f, 0.3f) };
    private static readonly GuiStyle BodyStyle = new() { FontSize = 19, Alignment = TextAnchor.UpperCenter, WordWrap = true };

    private string? told;
    private string body = "";
    private float remaining;

    /// <summary>Puts the notice in <paramref name="scene"/> unless one survives there from an earlier scene. The
    /// notice is found in its own scene, never through a class-wide slot, so each runtime keeps its own.</summary>
    public static void Place(Scene scene)
    {
        if (scene.FindFirst<SaveProblemNotice>() is not null) return;
        scene.CreateObject(nameof(SaveProblemNotice)).AddComponent<SaveProblemNotice>().SceneObject.SurvivesSceneLoad = true;
    }

    /// <summary>The banner is up now.</summary>
    public bool Showing => remaining > 0;

    /// <summary>What the banner says under its heading.</summary>
    public string Body => body;

    protected override void OnFrame()
    {
        if (Store.SaveProblem is { } problem && problem != told)
        {
            told = problem;
            body = $"{problem} Whatever you win or buy now is lost when the game closes.\nData folder: {Store.Folder}";
            remaining = ShowSeconds;
        }
        if (remaining > 0 && Runtime.Scenes.CurrentIndex != GameScenes.Splash) remaining -= Time.UnscaledDeltaTime;
    }

    protected override void OnGui()
    {
        if (!Showing) return;
        float width = MathF.Min(1000f, Gui.ScreenWidth - 40f), left = (Gui.ScreenWidth - width) / 2f;
        Gui.Box(new Rect(left, 10, width, 98), null, Panel);
        Gui.Label(new Rect(left + 16, 16, width - 32, 32), Heading, HeadingStyle);
        Gui.Label(new Rect(left + 16, 50, width - 32, 56), body, BodyStyle);
    }
}
