using System.Numerics;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The 3D picture drawn smaller than the window when <see cref="Propwash.Engine.Rendering.RenderSettings.PictureLimit"/> asks for it: into
/// an off-screen target of the window's shape that fits the limit, then stretched over the window with smooth
/// filtering. The target is made again only when its size changes.
/// </summary>
internal sealed class ScaledPicture : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    /// <summary>The picture's size for a window under a limit: the window's shape, no larger than the limit or the window.</summary>
    public static (int Width, int Height) SizeFor((int Width, int Height) limit, int width, int height)
    {
        float k = MathF.Min(1f, MathF.Min((float)limit.Width / Math.Max(1, width), (float)limit.Height / Math.Max(1, height)));
        return (Math.Max(1, (int)MathF.Round(width * k)), Math.Max(1, (int)MathF.Round(height * k)));
    }

    /// <summary>Starts drawing into the target of <paramref name="size"/>.</summary>
    public void Begin((int Width, int Height) size)
    {
        if (!loaded || target.Texture.Width != size.Width || target.Texture.Height != size.Height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(size.Width, size.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            loaded = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the target and stretches it over the window (render targets are stored bottom row first).</summary>
    public void EndOnto(int width, int height)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
