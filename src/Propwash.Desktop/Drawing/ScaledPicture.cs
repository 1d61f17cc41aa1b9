using System.Numerics;
using Raylib_cs;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// The 3D picture drawn off screen and then laid over the window: smaller than the window when
/// <see cref="Propwash.Engine.Rendering.RenderSettings.PictureLimit"/> asks for it (stretched with smooth filtering),
/// or at the window's size so that it can be shown again while the world stands still (see <see cref="StillView"/>).
/// The target is made again only when its size changes.
/// </summary>
internal sealed class ScaledPicture : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;
    private TextureFilter filter;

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
            Release();
            target = Raylib.LoadRenderTexture(size.Width, size.Height);
            filter = TextureFilter.Point;
            loaded = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the target and lays it over the window.</summary>
    public void EndOnto(int width, int height)
    {
        Raylib.EndTextureMode();
        ShowOnto(width, height);
    }

    /// <summary>
    /// Lays the last picture over the window again, unblended: the picture covers the window, and its alpha, which
    /// see-through surfaces lowered, means nothing there. Pixel for pixel at the window's size, smoothly stretched when
    /// smaller (render targets are stored bottom row first).
    /// </summary>
    public void ShowOnto(int width, int height)
    {
        var wanted = target.Texture.Width == width && target.Texture.Height == height ? TextureFilter.Point : TextureFilter.Bilinear;
        if (wanted != filter)
        {
            Raylib.SetTextureFilter(target.Texture, wanted);
            filter = wanted;
        }
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Gives the target's memory back; the next <see cref="Begin"/> makes it again.</summary>
    public void Release()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Release();
}
