using Raylib_cs;
using EngineTexture = Propwash.Engine.Rendering.Texture;

namespace Propwash.Desktop.Drawing;

/// <summary>Engine textures on the GPU (mipmapped, filtered, repeating), re-uploaded when their version moves.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) Raylib.UnloadTexture(gpu);
        uploaded.Clear();
    }

    /// <summary>The texture's pixels as 8-bit RGBA, row 0 at the top: what raylib's images hold.</summary>
    public static byte[] Rgba(EngineTexture texture)
    {
        var bytes = new byte[texture.Pixels.Length * 4];
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            var c = texture.Pixels[i];
            bytes[i * 4] = MeshCache.ToByte(c.R);
            bytes[i * 4 + 1] = MeshCache.ToByte(c.G);
            bytes[i * 4 + 2] = MeshCache.ToByte(c.B);
            bytes[i * 4 + 3] = MeshCache.ToByte(c.A);
        }
        return bytes;
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        var bytes = Rgba(texture);
        fixed (byte* data = bytes)
        {
            // The smaller copies are made here, not by the GL: a software GL spends about 100 ms setting up its first mipmap generation.
            var image = Raylib.ImageCopy(new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.ImageMipmaps(ref image);
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }
}
