using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Hud;

/// <summary>On the settings screen's radar button: each time the screen opens the caption reads the stored
/// choice again, which the radar key may have changed in flight.</summary>
public sealed class RadarTurningCaption : Component
{
    protected override void OnActivate()
    {
        // The children come to life after their parent's components, so the label may not be active yet.
        var label = GetComponentInChildren<TextLabel>(includeInactive: true);
        if (label.Exists()) label!.Text = RadarTurning.Caption(Store);
    }
}
