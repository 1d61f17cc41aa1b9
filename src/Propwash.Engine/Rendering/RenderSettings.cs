using System.Numerics;

namespace Propwash.Engine.Rendering;

/// <summary>
/// The scene's light and atmosphere: one directional sun, ambient light, distance fog, the sky and the sea.
/// Reached as <c>Runtime.Render</c>; a scene's builder sets it, and it keeps its values across scene loads.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public Color Ambient { get; set; } = new(0.42f, 0.46f, 0.52f);
    public Color FogColor { get; set; } = new(0.70f, 0.78f, 0.86f);
    public float FogStart { get; set; } = 600f;
    public float FogEnd { get; set; } = 4500f;

    /// <summary>How much of the fog's colour covers a point <paramref name="distance"/> from the eye: 0 up to <see cref="FogStart"/>, rising evenly to 1 at <see cref="FogEnd"/>.</summary>
    public float HazeAt(float distance) => Math.Clamp((distance - FogStart) / MathF.Max(FogEnd - FogStart, 0.001f), 0f, 1f);
    public Color SkyTop { get; set; } = new(0.25f, 0.45f, 0.78f);
    public Color SkyHorizon { get; set; } = new(0.72f, 0.80f, 0.88f);

    /// <summary>Draw the sun's disc in the sky, in the direction the light comes from.</summary>
    public bool DrawSun { get; set; } = true;
    public Color SeaColor { get; set; } = new(0.12f, 0.32f, 0.45f);
    public bool DrawSea { get; set; }
    public float SeaLevel { get; set; }

    /// <summary>How rough the sea is drawn, 0 (glassy, a sharp glint) to 1 (a storm sea).</summary>
    public float SeaWaves { get; set; } = 0.3f;

    /// <summary>Rain falling round the eye, 0 (none) to 1 (a downpour).</summary>
    public float Rain { get; set; }

    /// <summary>
    /// The camera the host drew the last picture with (written by the host after drawing; a headless run writes
    /// the main camera). Read through <see cref="Camera.FindCurrent"/>.
    /// </summary>
    public Camera? RenderingCamera { get; set; }

    /// <summary>
    /// The largest size the 3D picture is drawn at, in pixels; null draws it at the window's size. A limited
    /// picture keeps the window's shape and is scaled up to fill it; the interface is drawn sharp over it.
    /// </summary>
    public (int Width, int Height)? PictureLimit { get; set; }

    /// <summary>Short screen shake the host applies when the device cannot vibrate; seconds left.</summary>
    public float ShakeSeconds { get; set; }

    internal List<Camera> CameraScratch { get; } = new(4);

    /// <summary>Asked afresh every frame: while a frame sets it, the host hides the system pointer over the picture
    /// (the mouse-aim circle stands in for it); the host clears it after each frame.</summary>
    public bool HidePointer { get; set; }
}
