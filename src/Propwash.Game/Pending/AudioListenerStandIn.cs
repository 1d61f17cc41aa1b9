using Propwash.Engine.Core;

namespace Propwash.Engine.Audio;

/// <summary>Stand-in for the engine's listener until it is in main; deleted at that merge.</summary>
public sealed class AudioListener : Component
{
}
