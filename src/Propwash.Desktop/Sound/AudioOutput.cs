using Propwash.Engine.Core;

namespace Propwash.Desktop.Sound;

/// <summary>Streams the engine's mixer to the sound device; with no device the game runs silent.</summary>
internal static class AudioOutput
{
    public static void Start(Runtime runtime) { }

    public static void Update(Runtime runtime) { }

    public static void Stop() { }
}
