using Raylib_cs;
using EngineTexture = Propwash.Engine.Rendering.Texture;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's code-made textures for GUI drawing, uploaded on first use and again after a change,
/// each with its see-through corners (<see cref="CornerCuts"/>).
/// </summary>
internal sealed class GuiTextures
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, CornerCuts Cuts, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private byte[] staging = [];

    public (Texture2D Gpu, CornerCuts Cuts) Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return (entry.Gpu, entry.Cuts);
            Fill(texture);
            Raylib.UpdateTexture(entry.Gpu, staging);
            entry = (entry.Gpu, CornerCuts.Of(staging, texture.Width, texture.Height), texture.Version);
        }
        else
        {
            var gpu = Upload(texture);
            entry = (gpu, CornerCuts.Of(staging, texture.Width, texture.Height), texture.Version);
        }
        uploaded[texture] = entry;
        return (entry.Gpu, entry.Cuts);
    }

    public void Unload()
    {
        foreach (var (gpu, _, _) in uploaded.Values) Raylib.UnloadTexture(gpu);
        uploaded.Clear();
    }

    private unsafe Texture2D Upload(EngineTexture texture)
    {
        Fill(texture);
        Texture2D gpu;
        fixed (byte* data = staging)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    /// <summary>The texture's pixels as RGBA bytes, row 0 at the top, at the start of the staging buffer (kept at the
    /// largest size seen, so textures of other sizes taking turns do not make a new one each time).</summary>
    private void Fill(EngineTexture texture)
    {
        int n = texture.Width * texture.Height * 4;
        if (staging.Length < n) staging = new byte[n];
        var px = texture.Pixels;
        for (int i = 0, j = 0; i < px.Length; i++, j += 4)
        {
            staging[j] = ToByte(px[i].R);
            staging[j + 1] = ToByte(px[i].G);
            staging[j + 2] = ToByte(px[i].B);
            staging[j + 3] = ToByte(px[i].A);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0, 255);
}
