namespace Propwash.Engine.Rendering;

/// <summary>An image made by code: RGBA pixels, row 0 at the top. The host uploads it on first use and after changes.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"Texture \"{name}\": {pixels.Length} pixels do not fill {width}×{height}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
