namespace Propwash.Engine.Core;

/// <summary>
/// A reference to one life of a scene object: it reads as absent once that object is destroyed, and stays absent
/// when a <see cref="Template.Pooled"/> template brings the same object back as a new instance. Whatever holds on
/// to another object across frames (a target, a lock, a shooter, a followed plane) holds it through this, so a
/// missile, a gunner or a camera never jumps from a dead aircraft onto the one that reuses its objects.
/// </summary>
public readonly struct ObjectRef
{
    private readonly SceneObject? held;
    private readonly int life;

    public ObjectRef(SceneObject? o)
    {
        held = o;
        life = o?.Life ?? 0;
    }

    /// <summary>The object while the life it was referenced in lasts; null before and after.</summary>
    public SceneObject? Object => held is not null && !held.IsDestroyed && held.Life == life ? held : null;

    public static implicit operator ObjectRef(SceneObject? o) => new(o);

    public override string ToString() => Object?.Name ?? "none";
}
