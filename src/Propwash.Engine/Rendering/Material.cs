namespace Propwash.Engine.Rendering;

/// <summary>How a mesh is shaded: a tint multiplied with its vertex colours (and texture), lit or unlit, opaque or transparent.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public bool Lit { get; set; } = true;
    public bool Transparent { get; set; }

    /// <summary>Adds light instead of covering (muzzle flashes, fire); implies transparent.</summary>
    public bool Additive { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
