namespace Propwash.Engine.Core;

/// <summary>
/// A named builder of a fresh object tree with its editor values. It knows its tag without being built.
/// The builder receives the inactive root (already named and tagged) and adds components and children to it;
/// creation steps run only when <see cref="Scene.Instantiate"/> places and activates the root.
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

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
