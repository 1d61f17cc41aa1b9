namespace Propwash.Engine.Core;

/// <summary>
/// The class-wide instance of a component that survives scene loads (the music, sound and ad managers).
/// Call <see cref="Claim"/> from the component's creation step: the first instance created keeps the slot and
/// its root object survives scene loads; a later copy destroys its own object and is refused. An instance left
/// behind by another runtime (an earlier test) or a destroyed one counts as absent.
/// <code>protected override void OnCreate() { if (!Singleton.Claim(ref Instance, this)) return; ... }</code>
/// </summary>
public static class Singleton
{
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance == candidate) return true;
        if (instance.Exists() && instance!.SceneObject.Scene == candidate.SceneObject.Scene)
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        instance = candidate;
        candidate.SceneObject.Root.SurvivesSceneLoad = true;
        return true;
    }
}
