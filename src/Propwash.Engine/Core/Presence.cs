using System.Diagnostics.CodeAnalysis;

namespace Propwash.Engine.Core;

/// <summary>
/// The one test for "is it there": a reference that is null, or whose object has been destroyed, is absent.
/// Game code asks <c>x.Exists()</c> and never compares against null alone.
/// </summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed;
}
