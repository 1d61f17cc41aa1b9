using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Game.Content;

namespace Propwash.Game.Menu;

/// <summary>
/// The splash scene's hand-over: the menu scene loads <see cref="splashSeconds"/> game seconds after the splash
/// first runs. Any key, mouse click or gamepad button loads it at once.
/// </summary>
public sealed class SplashManager : Component
{
    public float splashSeconds = 4f;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private bool leaving;

    protected override void OnFirstRun() => Invoke(nameof(LoadMenu), splashSeconds);

    protected override void OnFrame()
    {
        if (!leaving && SkipPressed()) LoadMenu();
    }

    public void LoadMenu()
    {
        leaving = true;
        Runtime.Scenes.Load(GameScenes.Menu);
    }

    private bool SkipPressed()
    {
        if (Input.MousePressed) return true;
        foreach (var k in Keys) if (k != Key.None && Input.WasKeyPressed(k)) return true;
        foreach (var b in PadButtons) if (Input.WasButtonPressed(b)) return true;
        return false;
    }
}
