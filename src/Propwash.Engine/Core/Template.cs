namespace Propwash.Engine.Core;

/// <summary>
/// A named builder of a fresh object tree with its editor values. It knows its tag without being built.
/// The builder receives the inactive root (already named and tagged) and adds components and children to it;
/// creation steps run only when <see cref="Scene.Instantiate"/> places and activates the root.
/// <para>
/// A <see cref="Pooled"/> template keeps the objects of its destroyed instances: the next instantiation takes one
/// back and runs the builder again over it, so each <c>AddComponent</c> hands back the component it made the first
/// time, with its lifecycle started afresh, <see cref="Component.OnReuse"/> run and the builder's values applied
/// again; a child object the builder makes is handed back the same way. Everything else sees a new object: the old
/// one read as destroyed while it waited, it comes back with a new scene order, its delayed destruction is
/// forgotten, and every creation step runs again. What others held of it across frames is held through an
/// <see cref="ObjectRef"/>, which does not follow it into its new life. For what is spawned and destroyed all the
/// time (shots, flashes, sparks, the enemies' aircraft); the builder must make the same tree each time, and should
/// allocate nothing (it runs again on every reuse).
/// </para>
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, string tag, Action<SceneObject> build)
    {
        Name = name;
        Tag = tag;
        this.build = build;
    }

    public string Name { get; }
    public string Tag { get; }

    /// <summary>Destroyed instances are kept and reused by the next instantiation.</summary>
    public bool Pooled { get; init; }

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
