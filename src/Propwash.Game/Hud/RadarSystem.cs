using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;

namespace Propwash.Game.Hud;

/// <summary>
/// A square top-down radar: a blip for every object of each of <see cref="tags"/> within <see cref="range"/> ×
/// <see cref="scale"/> world units of <see cref="centerObject"/>, placed by its world x and z offset (x right,
/// z up) and kept only while the whole blip image fits in the inscribed circle; then the frame over the blips and
/// the centre arrow. North up, the arrow turns with the heading; with <see cref="headingUp"/> the map turns instead.
/// </summary>
public class RadarSystem : Component
{
    private Vector2 radarPosition;

    /// <summary>Side of the radar square, pixels.</summary>
    public float size = 400;

    /// <summary>In radar pixels: objects farther than this × <see cref="scale"/> world units get no blip.</summary>
    public float range = 100;
    public float alpha = 0.5f;

    /// <summary>Blip image of each tag, by index; at least as long as <see cref="tags"/>.</summary>
    public List<Texture?> blipTextures = new();
    public List<string> tags = new();
    public Texture? arrowTexture;

    /// <summary>Stretched over the whole square, over the blips.</summary>
    public Texture? frameTexture;

    /// <summary>Added to the anchored position, pixels (x right, y down).</summary>
    public Vector2 offset;

    /// <summary>World units per radar pixel; 0 or below reads as 1.</summary>
    public float scale = 1;
    public RadarAlignment alignment = RadarAlignment.None;
    public bool headingUp;

    /// <summary>The radar's centre; its own object when not set.</summary>
    public SceneObject? centerObject;
    public bool show = true;

    /// <summary>Drawing colour; its alpha is replaced by <see cref="alpha"/>.</summary>
    public Color color = Color.White;

    /// <summary>Top-left corner of the radar square, GUI pixels, as last placed.</summary>
    public Vector2 RadarPosition => radarPosition;

    protected override void OnFrame()
    {
        if (centerObject is null) centerObject = SceneObject;
        if (scale <= 0) scale = 1;
        Place(Input.ScreenWidth, Input.ScreenHeight);
    }

    private void Place(int w, int h)
    {
        Vector2? anchored = alignment switch
        {
            RadarAlignment.None => Vector2.Zero,
            RadarAlignment.LeftTop => Vector2.Zero,
            RadarAlignment.RightTop => new Vector2(w - size, 0),
            RadarAlignment.LeftBot => new Vector2(0, h - size),
            RadarAlignment.RightBot => new Vector2(w - size, h - size),
            // One radar size down from the top, not at it.
            RadarAlignment.MiddleTop => new Vector2(w / 2 - size / 2, size),
            RadarAlignment.MiddleBot => new Vector2(w / 2 - size / 2, h - size),
            _ => null,
        };
        if (anchored is { } a) radarPosition = a + offset;
    }

    /// <summary>A world point on the radar, GUI pixels; (0, 0) without a centre object.</summary>
    public Vector2 WorldToRadar(Vector3 p)
    {
        if (!centerObject.Exists()) return Vector2.Zero;
        var c = centerObject!.Transform.Position;
        float half = size * scale / 2;
        return new Vector2(radarPosition.X + ((p.X - c.X) + half) / scale, radarPosition.Y + (half - (p.Z - c.Z)) / scale);
    }

    protected override void OnGui()
    {
        if (!show) return;
        Gui.Color = color.WithAlpha(alpha);
        var centre = radarPosition + new Vector2(size / 2, size / 2);
        float yaw = Transform.EulerAngles.Y;
        if (headingUp) Gui.RotateAroundPivot(-yaw, centre);
        for (int i = 0; i < tags.Count; i++) DrawBlips(tags[i], blipTextures[i], centre);
        if (frameTexture is not null) Gui.DrawTexture(new Rect(radarPosition.X, radarPosition.Y, size, size), frameTexture);
        Gui.RotateAroundPivot(yaw, centre);
        if (arrowTexture is not null)
            Gui.DrawTexture(new Vector2(centre.X - arrowTexture.Width / 2f, centre.Y - arrowTexture.Height / 2f), arrowTexture);
    }

    private void DrawBlips(string tag, Texture? blip, Vector2 centre)
    {
        if (!centerObject.Exists() || blip is null) return;
        var c = centerObject!.Transform.Position;
        float reach = range * scale;
        float shrink = MathF.Max(scale, 1);
        float drawnW = blip.Width / shrink, drawnH = blip.Height / shrink;
        var tagged = TagScan.Tagged(Scene, tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            var p = tagged[i].Transform.Position;
            if (Vector3.Distance(p, c) > reach) continue;
            var q = WorldToRadar(p);
            if (Vector2.Distance(q, centre) + blip.Width / 2 >= size / 2) continue;
            Gui.DrawTexture(new Rect(q.X - drawnW / 2, q.Y - drawnH / 2, drawnW, drawnH), blip);
        }
    }
}
