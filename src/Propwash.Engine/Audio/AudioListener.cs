using Propwash.Engine.Core;

namespace Propwash.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera that renders. Positional sounds fade with their distance to it and
/// pan by its right-hand side. Of several live listeners the one activated last hears (switching cameras switches
/// ears); with none, positional sounds play at full volume, centred.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnActivate() => Audio.AddListener(this);

    protected internal override void OnDeactivate() => Audio.RemoveListener(this);
}
