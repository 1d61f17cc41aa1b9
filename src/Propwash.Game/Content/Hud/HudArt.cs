using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Combat;

namespace Propwash.Game.Content.Hud;

/// <summary>
/// Every image and text style of the combat HUD, painted by code for one window height. Sizes are written for a
/// 1080-line window and multiplied by <see cref="Scale"/> (height ÷ 1080), and each image is painted at the pixel
/// size it is drawn at, so the HUD keeps its proportions and stays sharp from a small window to a large screen.
/// The sets are shared between runtimes; once painted they are never changed.
/// </summary>
public sealed class HudArt
{
    public const float ReferenceHeight = 1080f;

    /// <summary>World units per radar pixel at every window size (the radar's scale is not scaled).</summary>
    public const float RadarUnitsPerPixel = 12f;

    /// <summary>The drawn diameter of a radar blip at 1080 lines; its image is <see cref="RadarUnitsPerPixel"/> times wider.</summary>
    public const float BlipSize = 10f;

    /// <summary>Side of the radar at 1080 lines.</summary>
    public const float RadarSide = 340f;

    private static readonly Color EnemyRed = new(1f, 0.22f, 0.16f);
    private static readonly Color RingYellow = new(1f, 0.86f, 0.2f);
    private static readonly Color ScopeGreen = new(0.55f, 1f, 0.6f);
    private static readonly Color Bezel = new(0.04f, 0.07f, 0.06f);

    /// <summary>The colour-blind-safe pair: enemies orange (and triangles on the radar), rings sky blue.</summary>
    public static readonly Color SafeEnemy = new(0.98f, 0.62f, 0.05f);
    public static readonly Color SafeRing = new(0.35f, 0.75f, 1f);

    private static readonly object Gate = new();
    private static readonly List<HudArt> Painted = new();

    /// <summary>The set for a window <paramref name="screenHeight"/> pixels tall (times the player's HUD scale), in
    /// the usual or the colour-blind-safe palette, painted on first request. The last few sets are kept, so a
    /// window switched between two sizes does not repaint.</summary>
    public static HudArt For(int screenHeight, bool colourSafe = false)
    {
        screenHeight = Math.Max(120, screenHeight);
        lock (Gate)
        {
            foreach (var art in Painted) if (art.Height == screenHeight && art.ColourSafe == colourSafe) return art;
            var made = new HudArt(screenHeight, colourSafe);
            Painted.Add(made);
            if (Painted.Count > 4) Painted.RemoveAt(0);
            return made;
        }
    }

    private HudArt(int height, bool colourSafe)
    {
        Height = height;
        ColourSafe = colourSafe;
        var enemy = colourSafe ? SafeEnemy : EnemyRed;
        var ring = colourSafe ? SafeRing : RingYellow;
        float k = Scale = height / ReferenceHeight;
        CrosshairThird = GunCross(k);
        CrosshairCockpit = Reticle(k);
        EnemyMarker = Diamond("EnemyMarker", k, enemy);
        HeadUpMarker = Diamond("HeadUpMarker", k, Color.White);
        RadarSize = Even(RadarSide * k);
        RadarFrame = Scope(RadarSize, k);
        RadarArrow = Arrow(k);
        int blip = Even(BlipSize * RadarUnitsPerPixel * k);
        EnemyBlip = colourSafe
            ? HudTextures.Paint("EnemyBlip", blip, blip, p => enemy.WithAlpha(Triangle(p, blip * 0.5f)))
            : HudTextures.Paint("EnemyBlip", blip, blip, p => enemy.WithAlpha(HudTextures.Line(p.Length(), blip * 0.42f)));
        RingBlip = HudTextures.Paint("RingBlip", blip, blip, p => ring.WithAlpha(HudTextures.Line(MathF.Abs(p.Length() - blip * 0.36f), blip * 0.11f)));
        Horizon = HorizonBar(k);
        AltitudeTape = Tape(k);
        EdgeArrow = Chevron(k);
        FarCaret = Caret(k);
        HitGlow = HudTextures.Paint("HitGlow", 4, 64, p => new Color(1f, 0.12f, 0.08f, 0.8f * MathF.Pow((p.Y + 32) / 64f, 2f)));

        Skin = new GuiSkin { Label = Style(26 * k, bold: true, Color.White) };
        Caption = Style(17 * k, bold: false, new Color(0.75f, 0.85f, 0.8f));
        Caption.Padding = MathF.Round(3 * k);
        Readout = Style(20 * k, bold: true, Color.White);
        ReadoutRight = Style(20 * k, bold: true, Color.White, TextAnchor.UpperRight);
        Warning = Style(52 * k, bold: true, new Color(1f, 0.25f, 0.2f), TextAnchor.MiddleCenter);
        Cue = Style(30 * k, bold: true, new Color(1f, 0.9f, 0.45f), TextAnchor.MiddleCenter);
        SpeedLabel = Style(24 * k, bold: true, Color.White);
    }

    /// <summary>Whether this set is in the colour-blind-safe palette.</summary>
    public bool ColourSafe { get; }

    public int Height { get; }

    /// <summary>Window height ÷ 1080: the factor every HUD size written for 1080 lines is multiplied by.</summary>
    public float Scale { get; }

    /// <summary>The fixed centre cross of the outside views.</summary>
    public Texture CrosshairThird { get; }

    /// <summary>The gunsight ring of the cockpit view.</summary>
    public Texture CrosshairCockpit { get; }

    /// <summary>The marker over an enemy ahead (tag "Enemy").</summary>
    public Texture EnemyMarker { get; }

    /// <summary>The same in white, for the head-up display, which tints everything green.</summary>
    public Texture HeadUpMarker { get; }

    public int RadarSize { get; }

    /// <summary>The radar's dim scope, range ring and compass bezel; drawn over the blips.</summary>
    public Texture RadarFrame { get; }
    public Texture RadarArrow { get; }
    public Texture EnemyBlip { get; }

    /// <summary>The blip of the ring to fly through next (tag "CheckPoint").</summary>
    public Texture RingBlip { get; }
    public Texture Horizon { get; }

    /// <summary>One repeat of the altitude tape: the head-up display shows five over its height.</summary>
    public Texture AltitudeTape { get; }

    /// <summary>Pointing right (+x); turned to point at an enemy outside the view.</summary>
    public Texture EdgeArrow { get; }

    /// <summary>A small mark over an enemy in view but beyond the marker range.</summary>
    public Texture FarCaret { get; }

    /// <summary>Red fading downward; stretched along the edge a hit came from.</summary>
    public Texture HitGlow { get; }

    /// <summary>The ammunition readout's skin (its own copy, so its alignment change stays its own).</summary>
    public GuiSkin Skin { get; }
    public GuiStyle Caption { get; }
    public GuiStyle Readout { get; }
    public GuiStyle ReadoutRight { get; }
    public GuiStyle Warning { get; }
    public GuiStyle Cue { get; }
    public GuiStyle SpeedLabel { get; }

    /// <summary>The radar's blip window in radar pixels: inside the bezel, less half a blip image (the radar
    /// keeps a blip only when its whole unshrunk image fits inside the circle).</summary>
    public float RadarRange => RadarSize * 0.5f - EnemyBlip.Width * 0.5f - 2;

    /// <summary>A size written for 1080 lines, at this height.</summary>
    public float Px(float at1080) => at1080 * Scale;

    private static int Even(float size) => Math.Max(2, 2 * (int)MathF.Round(size / 2));

    /// <summary>Coverage of an upward triangle filling a square of half-size <paramref name="half"/> (y up).</summary>
    private static float Triangle(Vector2 p, float half)
    {
        float y = p.Y / half, x = MathF.Abs(p.X) / half;
        // Apex at the top, base along the bottom; a soft edge of about a pixel.
        float inside = MathF.Min(y + 0.8f, (0.8f - y) * 0.55f - x + 0.01f);
        return Math.Clamp(inside * half + 0.5f, 0f, 1f);
    }

    private static GuiStyle Style(float size, bool bold, Color color, TextAnchor alignment = TextAnchor.UpperLeft) =>
        new() { FontSize = MathF.Max(10, MathF.Round(size)), Bold = bold, TextColor = color, Alignment = alignment };

    private static float Stroke(float k) => MathF.Max(0.7f, 1.3f * k);

    /// <summary>A plus with an open middle.</summary>
    private static Texture GunCross(float k)
    {
        int s = Even(44 * k);
        float w = Stroke(k), gap = 6 * k, arm = 19 * k;
        return HudTextures.Paint("CrosshairThird", s, s, p =>
        {
            var a = Vector2.Abs(p);
            float h = a.X > gap && a.X < arm ? HudTextures.Line(a.Y, w) : 0;
            float v = a.Y > gap && a.Y < arm ? HudTextures.Line(a.X, w) : 0;
            float dot = HudTextures.Line(p.Length(), 1.2f * w);
            return Color.White.WithAlpha(MathF.Max(dot, MathF.Max(h, v)));
        });
    }

    /// <summary>A gunsight: a ring with a ranging ring of dots, four inner ticks and a centre pip.</summary>
    private static Texture Reticle(float k)
    {
        int s = Even(150 * k);
        float w = Stroke(k), ring = 62 * k;
        return HudTextures.Paint("CrosshairCockpit", s, s, p =>
        {
            float r = p.Length();
            var a = Vector2.Abs(p);
            float outer = HudTextures.Line(MathF.Abs(r - ring), w);
            float ticks = (a.X < w * 1.5f && a.Y > 12 * k && a.Y < 34 * k) || (a.Y < w * 1.5f && a.X > 12 * k && a.X < 34 * k) ? 1 : 0;
            float angle = MathF.Atan2(p.Y, p.X) * 12f / MathF.PI;
            float nearest = MathF.Round(angle);
            var dotAt = new Vector2(MathF.Cos(nearest * MathF.PI / 12f), MathF.Sin(nearest * MathF.PI / 12f)) * (ring * 0.72f);
            float dots = HudTextures.Line(Vector2.Distance(p, dotAt), 1.6f * w);
            float pip = HudTextures.Line(r, 2f * w);
            return Color.White.WithAlpha(MathF.Max(MathF.Max(outer, ticks), MathF.Max(dots, pip)));
        });
    }

    /// <summary>A diamond with a dark rim, so it reads over sky and cloud.</summary>
    private static Texture Diamond(string name, float k, Color color)
    {
        int s = Even(40 * k);
        float half = 14 * k, w = Stroke(k) * 1.3f;
        return HudTextures.Paint(name, s, s, p =>
        {
            float d = MathF.Abs(MathF.Abs(p.X) + MathF.Abs(p.Y) - half) * 0.7071f;
            float line = HudTextures.Line(d, w);
            float rim = HudTextures.Line(d, w + 1.2f);
            return Color.Lerp(new Color(0, 0, 0, rim * 0.6f), color.WithAlpha(line), line);
        });
    }

    /// <summary>
    /// The radar face: a dim scope inside the blip window, a ring at half range, and round it a dark bezel with a
    /// tick every 30° and the four compass letters (north in amber).
    /// </summary>
    private static Texture Scope(int size, float k)
    {
        float half = size / 2f;
        float blipHalf = Even(BlipSize * RadarUnitsPerPixel * k) / 2f;
        float window = half - blipHalf;
        float w = Stroke(k);
        float letterHalf = 8.5f * k, letterAt = (window + half) / 2f;
        var letters = new (Vector2 At, Vector2[] Strokes, Color Color)[]
        {
            (new Vector2(0, letterAt), CompassLetters.N, new Color(1f, 0.75f, 0.25f)),
            (new Vector2(letterAt, 0), CompassLetters.E, ScopeGreen),
            (new Vector2(0, -letterAt), CompassLetters.S, ScopeGreen),
            (new Vector2(-letterAt, 0), CompassLetters.W, ScopeGreen),
        };
        return HudTextures.Paint("RadarFrame", size, size, p =>
        {
            float r = p.Length();
            if (r > half) return Color.Clear;
            float edge = Math.Clamp(half - r, 0, 1);
            if (r < window - w)
            {
                float rings = MathF.Max(HudTextures.Line(MathF.Abs(r - window * 0.5f), w * 0.6f) * 0.35f,
                    (MathF.Abs(p.X) < w * 0.5f || MathF.Abs(p.Y) < w * 0.5f) ? 0.18f : 0);
                return Color.Lerp(Bezel.WithAlpha(0.3f), ScopeGreen.WithAlpha(0.6f), rings);
            }
            float rim = MathF.Max(HudTextures.Line(MathF.Abs(r - window), w), HudTextures.Line(MathF.Abs(r - half + 1.5f * w), w));
            float a = MathF.Atan2(p.X, p.Y) * 6f / MathF.PI;
            float tick = MathF.Abs(a - MathF.Round(a)) * MathF.PI / 6f * r < w && r > half - 8 * k ? 1 : 0;
            var c = Color.Lerp(Bezel.WithAlpha(0.72f * edge), ScopeGreen.WithAlpha(0.9f * edge), MathF.Max(rim, tick));
            foreach (var (at, strokes, color) in letters)
            {
                var q = (p - at) / letterHalf;
                if (MathF.Abs(q.X) > 1.6f || MathF.Abs(q.Y) > 1.6f) continue;
                float ink = HudTextures.Line(CompassLetters.Distance(q, strokes) * letterHalf, w * 0.9f);
                c = Color.Lerp(c, color, ink);
            }
            return c;
        });
    }

    /// <summary>A small aircraft seen from above, nose up.</summary>
    private static Texture Arrow(float k)
    {
        int s = Even(30 * k);
        float u = s / 30f;
        return HudTextures.Paint("RadarArrow", s, s, p =>
        {
            var q = p / u;
            bool body = MathF.Abs(q.X) < 1.8f && q.Y > -11 && q.Y < 12;
            bool wing = q.Y > -1 && q.Y < 4 - MathF.Abs(q.X) * 0.25f && MathF.Abs(q.X) < 12;
            bool tail = q.Y > -11 && q.Y < -8 + -MathF.Abs(q.X) * 0.1f && MathF.Abs(q.X) < 5;
            return Color.White.WithAlpha(body || wing || tail ? 1 : 0);
        });
    }

    /// <summary>The horizon line, open in the middle, with its ends bent down toward the ground.</summary>
    private static Texture HorizonBar(float k)
    {
        int width = Even(700 * k), height = Even(26 * k);
        float w = Stroke(k) * 1.2f, gap = 110 * k, end = width / 2f - 2 * w;
        return HudTextures.Paint("Horizon", width, height, p =>
        {
            float ax = MathF.Abs(p.X);
            float bar = ax > gap && ax < end ? HudTextures.Line(MathF.Abs(p.Y - 5 * k), w) : 0;
            float drop = p.Y < 5 * k && p.Y > -11 * k ? HudTextures.Line(MathF.Abs(ax - end), w) : 0;
            float inner = p.Y < 5 * k && p.Y > -7 * k ? HudTextures.Line(MathF.Abs(ax - gap), w) : 0;
            return Color.White.WithAlpha(MathF.Max(bar, MathF.Max(drop, inner)));
        });
    }

    /// <summary>
    /// One hundred units of height: two rails far left and right of the sight, each with a long tick and three
    /// short ones. Five repeats fill the display's 400 lines, so the ticks stream past as the plane climbs.
    /// </summary>
    private static Texture Tape(float k)
    {
        int width = Even(520 * k), height = Even(80 * k);
        float w = Stroke(k), rail = width / 2f - 3 * w;
        return HudTextures.Paint("AltitudeTape", width, height, p =>
        {
            float ax = MathF.Abs(p.X);
            float railLine = HudTextures.Line(MathF.Abs(ax - rail), w);
            float y = p.Y + height / 2f;
            float step = height / 4f;
            float nearest = MathF.Round(y / step);
            bool major = ((int)nearest & 3) == 0;
            float length = (major ? 30 : 14) * k;
            float tick = ax < rail && ax > rail - length ? HudTextures.Line(MathF.Abs(y - nearest * step), w) : 0;
            return Color.White.WithAlpha(MathF.Max(railLine, tick));
        });
    }

    /// <summary>A filled chevron pointing right, red with a dark rim.</summary>
    private static Texture Chevron(float k)
    {
        int s = Even(54 * k);
        float u = s / 42f;
        return HudTextures.Paint("EdgeArrow", s, s, p =>
        {
            var q = p / u;
            float inside = ChevronInside(q);
            float rim = ChevronInside(q * 0.86f);
            return Color.Lerp(new Color(0, 0, 0, 0.55f * rim), EnemyRed, inside);
        });
    }

    private static float ChevronInside(Vector2 q)
    {
        // Tip at (16, 0), back corners at (-12, ±14), notch at (-4, 0).
        float front = 16 - q.X - MathF.Abs(q.Y) * 2f;
        float back = q.X + 4 - MathF.Abs(q.Y) * (8f / 14f);
        return Math.Clamp(MathF.Min(front, back) * 0.6f, 0, 1);
    }

    /// <summary>A small downward "v".</summary>
    private static Texture Caret(float k)
    {
        int s = Even(18 * k);
        float w = Stroke(k);
        return HudTextures.Paint("FarCaret", s, s, p =>
        {
            float d = MathF.Abs(p.Y - (MathF.Abs(p.X) * 1.1f - 4 * k)) * 0.67f;
            float a = MathF.Abs(p.X) < 7 * k ? HudTextures.Line(d, w) : 0;
            return EnemyRed.WithAlpha(a);
        });
    }
}
