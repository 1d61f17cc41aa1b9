using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Flight;

/// <summary>On the settings screen's auto-level button: each time the screen opens the caption reads the plane's
/// state again, which the flight key may have changed in flight.</summary>
public sealed class LevellingAssistCaption : Component
{
    protected override void OnActivate()
    {
        // The children come to life after their parent's components, so the label may not be active yet.
        var label = GetComponentInChildren<TextLabel>(includeInactive: true);
        if (label.Exists()) label!.Text = LevellingAssist.Caption(Scene);
    }
}
