/*
 * Turns a set of proportions into a fighter mesh, a propeller, gun muzzle points and a pilot's eye
 * point. The nose is at z = 0 and a fraction s along the fuselage means z = −s · length; a shared
 * fuselage profile gives the width and height there, which keeps the other parts attached to the
 * hull. Make runs the part methods over one mesh builder, with Canopy returning the eye and Wings
 * filling the gun list. Distant makes a separate box model from the same shape, repeating the
 * placement formulas of Wings and Tail, so a change to one belongs in the other too.
 */
using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>Builds a fighter's airframe and propeller from its <see cref="FighterShape"/> and paints it in a <see cref="Livery"/>.</summary>
internal static class FighterBlueprint
{
    /// <summary>
    /// Used by the loft and again to place the side roundels: the distance of a flat facet from the
    /// axis depends on the number of sides.
    /// </summary>
    private const int FuselageSides = 10;
    /// <summary>
    /// Fractions of the length where the paint changes. Fuselage passes them to Rings as well, so
    /// that the colour limits fall on ring edges.
    /// </summary>
    private const float CowlEnd = 0.1f, BandFrom = 0.68f, BandTo = 0.74f;

    /// <summary>The fin's fixed part and its rudder, split at 62 % of the chord so each takes its own paint.</summary>
    private static readonly Vector2[] FinProfile = [new(0f, 0f), new(0.48f, 0.5f), new(1f, 0.3f), new(1f, -0.3f), new(0.48f, -0.5f)];
    /// <summary>
    /// Starts at ±0.3, the height at which FinProfile ends, so the two skins meet at the hinge as
    /// long as both are given the same thickness.
    /// </summary>
    private static readonly Vector2[] RudderProfile = [new(0f, 0.3f), new(1f, 0f), new(0f, -0.3f)];
    /// <summary>
    /// FinProfile spans this share of the chord, which puts its thickest point, at 0.48, about 30 %
    /// back on the whole fin.
    /// </summary>
    private const float RudderHinge = 0.62f;

    public static AircraftBlueprint Make(FighterShape shape, Livery livery)
    {
        float length = shape.Length, radius = shape.FuselageRadius;
        bool radial = shape.Nose == NoseKind.Radial;
        var body = radial
            ? FuselageProfile.Radial(length, radius, shape.FuselageDepth)
            : FuselageProfile.Inline(length, radius, shape.FuselageDepth);
        var b = new MeshBuilder();

        Fuselage(b, shape, body, livery);
        Nose(b, shape, body);
        var eye = Canopy(b, shape, body, livery);
        var guns = new List<Vector3>();
        // Wings appends to guns, so it has to run before the list is copied into the blueprint
        // below.
        Wings(b, shape, body, livery, guns);
        Tail(b, shape, body, livery);

        // A radial's hub is a small boss in the middle of the open cowling, 0.27 for a radius of
        // 0.78. An inline's is 5 % wider than the nose itself, so the spinner covers its front
        // edge.
        float hub = radial ? radius * 0.34f : body.At(0).HalfWidth * 1.05f;
        var propeller = PropellerMesh.Make(
            $"Propeller {shape.Name}", shape.PropellerRadius, shape.Blades, hub, radial ? hub * 1.3f : hub * 2.2f, livery.Accent);
        var propellerAt = new Vector3(0, body.At(0).Y, radial ? 0.04f : 0.02f);
        return AircraftBlueprint.Centred($"Fighter {shape.Name}", b, Distant(shape, body, livery), propeller, [propellerAt], guns.ToArray(), [], eye);
    }

    /// <summary>The fighter seen from afar: fuselage, wing, tailplane and fin as boxes, the nose in the accent colour.</summary>
    private static MeshBuilder Distant(FighterShape shape, FuselageProfile body, Livery livery)
    {
        var b = new MeshBuilder();
        var paint = LiveryPaint.Surfaces(livery);
        float length = shape.Length;
        var middle = body.At(0.45f);
        // One cross-section, taken at 0.45, serves the whole box, which runs from 5 % to 95 % of
        // the length. The nose box ends at 7.5 %, overlapping it so that no slit opens between
        // them.
        b.Box(new Vector3(0, middle.Y, -0.5f * length), new Vector3(middle.HalfWidth, middle.HalfHeight, 0.45f * length), paint);
        var nose = body.At(0.05f);
        b.Box(new Vector3(0, nose.Y, -0.025f * length), new Vector3(nose.HalfWidth, nose.HalfHeight, 0.05f * length), livery.Accent);

        var root = body.At(shape.WingPosition + 0.06f);
        // A box cannot taper, so it gets the mean chord and is set back by half the sweep. With
        // chords 2.4 and 1.2 and sweep 0.5, it is 1.8 deep and starts 0.25 behind the root's
        // leading edge.
        float chord = (shape.RootChord + shape.TipChord) * 0.5f;
        float wingY = root.Y + shape.WingHeight * root.HalfHeight * 0.72f;
        b.Box(new Vector3(0, wingY, -shape.WingPosition * length - shape.Sweep * 0.5f - chord * 0.5f),
            new Vector3(shape.Span * 0.5f, shape.RootChord * 0.04f, chord * 0.5f), paint);

        // Tailplane and fin boxes start at the leading edges used in Tail but cover 80 % of the
        // root chord, allowing for the taper.
        float tailChord = 0.13f * length;
        b.Box(new Vector3(0, body.At(0.9f).Y, -0.85f * length - tailChord * 0.4f), new Vector3(shape.TailSpan * 0.5f, 0.05f, tailChord * 0.4f), paint);
        float finChord = 0.17f * length;
        float finRoot = body.TopAt(0.88f) - 0.12f;
        b.Box(new Vector3(0, finRoot + shape.FinHeight * 0.5f, -0.8f * length - finChord * 0.4f), new Vector3(0.06f, shape.FinHeight * 0.5f, finChord * 0.4f), paint);
        return b;
    }

    private static void Fuselage(MeshBuilder b, FighterShape shape, FuselageProfile body, Livery livery)
    {
        float length = shape.Length;
        bool radial = shape.Nose == NoseKind.Radial;
        var paint = Paint.ByFace((c, n) =>
        {
            // The order matters: the engine face also lies within the cowl's range and would take
            // the accent colour if that were tested first.
            if (radial && n.Z > 0.8f && c.Z > -0.2f) return LiveryPaint.EngineFace;
            if (radial && c.Z > -CowlEnd * length) return livery.Accent;
            if (c.Z < -BandFrom * length && c.Z > -BandTo * length) return livery.Accent;
            return LiveryPaint.Surface(livery, c, n);
        });
        b.Loft(body.Rings(8, CowlEnd, BandFrom, BandTo), FuselageSides, paint);

        // Fuselage roundels on the flat side facets, clear of the band.
        float s = 0.6f;
        // Measured 0.03 ahead of the roundel's centre, since a flat disc must clear the widest
        // hull beneath it wherever the body narrows towards the tail.
        var ring = body.At(s - 0.03f);
        float r = ring.HalfHeight * 0.3f;
        int mark = b.VertexCount;
        // A ten-sided ring's side facet lies at cos(π/10), about 0.951, of the half width. The
        // extra 0.02 lifts the disc off it; without the cosine it would float visibly.
        LiveryPaint.Roundel(b, new Vector3(ring.HalfWidth * MathF.Cos(MathF.PI / FuselageSides) + 0.02f, ring.Y, -s * length), Vector3.UnitX, r, livery);
        b.MirrorX(mark);
    }

    private static void Nose(MeshBuilder b, FighterShape shape, FuselageProfile body)
    {
        float length = shape.Length, radius = shape.FuselageRadius;
        if (shape.Nose == NoseKind.Radial)
        {
            // Cylinder heads round the engine face inside the cowling.
            const int cylinders = 9;
            float ringRadius = body.At(0).HalfWidth * 0.66f;
            for (int i = 0; i < cylinders; i++)
            {
                float a = MathF.Tau * i / cylinders;
                var at = new Vector3(MathF.Cos(a) * ringRadius, MathF.Sin(a) * ringRadius, 0.02f);
                // The heads stand 40° apart and run from z = −0.08 to 0.08, so they poke through
                // the plane of the nose.
                b.Cylinder(at - new Vector3(0, 0, 0.1f), at + new Vector3(0, 0, 0.06f), radius * 0.14f, radius * 0.12f, 5, LiveryPaint.Metal);
            }
        }
        else
        {
            // Exhaust stubs along both sides of the engine.
            int mark = b.VertexCount;
            for (int i = 0; i < 6; i++)
            {
                // Six stubs from s = 0.05 to 0.16. On a length of 9 they are 0.198 apart and 0.16
                // long, which leaves a narrow gap between neighbours.
                float s = 0.05f + i * 0.022f;
                var ring = body.At(s);
                b.Box(new Vector3(ring.HalfWidth * 0.92f, ring.Y + ring.HalfHeight * 0.42f, -s * length), new Vector3(0.07f, 0.05f, 0.08f), LiveryPaint.Metal);
            }
            b.MirrorX(mark);
            // The chin intake is left out when a belly scoop is fitted. The scoop itself is
            // handled after this branch and can go with either kind of nose.
            if (!shape.BellyScoop)
            {
                var chin = body.At(0.1f);
                float y = chin.Y - chin.HalfHeight * 0.9f;
                b.Loft(
                [
                    new LoftRing(-0.06f * length, y, radius * 0.3f, radius * 0.2f),
                    new LoftRing(-0.11f * length, y - radius * 0.06f, radius * 0.34f, radius * 0.26f),
                    new LoftRing(-0.2f * length, y + radius * 0.1f, radius * 0.2f, radius * 0.12f),
                ], 8, LiveryPaint.Metal);
            }
        }
        if (shape.BellyScoop)
        {
            var belly = body.At(0.52f);
            float y = belly.Y - belly.HalfHeight;
            // The first ring's centre is 0.12 radius below the hull and its half height 0.22, so
            // the upper part is sunk in. The last ring's centre is above the hull line, which lets
            // the scoop fade into the belly. Forward-facing faces get the engine-face colour as
            // the intake's mouth.
            b.Loft(
            [
                new LoftRing(-0.44f * length, y - radius * 0.12f, radius * 0.3f, radius * 0.22f),
                new LoftRing(-0.5f * length, y - radius * 0.16f, radius * 0.34f, radius * 0.28f),
                new LoftRing(-0.64f * length, y + radius * 0.1f, radius * 0.16f, radius * 0.1f),
            ], 8, Paint.ByFace((c, n) => n.Z > 0.8f ? LiveryPaint.EngineFace : LiveryPaint.Surface(Livery.Silver with { Underside = Color.Gray }, c, n)));
        }
    }

    /// <summary>Builds the glazing (and the spine behind it) and returns the pilot's eye point.</summary>
    private static Vector3 Canopy(MeshBuilder b, FighterShape shape, FuselageProfile body, Livery livery)
    {
        float length = shape.Length, radius = shape.FuselageRadius;
        float start = shape.CanopyPosition;
        float span = shape.Canopy switch { CanopyKind.Bubble => 0.15f, CanopyKind.Razorback => 0.13f, _ => 0.2f };
        (float T, float W, float H)[] profile = shape.Canopy == CanopyKind.Bubble
            ? [(0f, 0.22f, 0.18f), (0.15f, 0.42f, 0.5f), (0.4f, 0.5f, 0.66f), (0.7f, 0.48f, 0.6f), (0.9f, 0.34f, 0.4f), (1f, 0.12f, 0.12f)]
            : [(0f, 0.22f, 0.18f), (0.18f, 0.42f, 0.46f), (0.45f, 0.47f, 0.58f), (1f, 0.46f, 0.56f)];
        // T runs from 0 to 1 over the canopy's span; W and H are multiples of the fuselage radius.
        // Sinking the centre by 0.2 radius and adding it to the half height leaves the roof at H
        // radii above the hull: with radius 0.78, a bubble's peak of 0.66 stands 0.51 clear.
        var glass = new List<LoftRing>();
        foreach (var (t, w, h) in profile)
        {
            float s = start + span * t;
            float top = body.TopAt(s);
            glass.Add(new LoftRing(-s * length, top - radius * 0.2f, radius * w, radius * (h + 0.2f)));
        }
        b.Loft(glass, 8, LiveryPaint.Canopy(shape.Canopy switch { CanopyKind.Bubble => 0f, CanopyKind.Razorback => 0.5f, _ => 0.34f }));

        // A bubble's profile closes by itself at T = 1. The others end at nearly full height and
        // need the spine to carry on from there.
        if (shape.Canopy != CanopyKind.Bubble)
        {
            // The spine: from the back of the glazing down into the fuselage ahead of the fin.
            var last = glass[^1];
            // The spine begins at the last glass ring's position, with its width and roof height,
            // so the two meet without a step.
            float from = start + span, to = 0.86f;
            var spine = new List<LoftRing>();
            for (int i = 0; i <= 4; i++)
            {
                float t = i / 4f;
                float s = from + (to - from) * t;
                float top = body.TopAt(s);
                // Fades the height difference between glass roof and hull by (1 − t)²: all of it
                // at t = 0, a quarter halfway, none at the end, where the ring's top is flush with
                // the hull.
                float rise = (last.Y + last.HalfHeight - top) * (1 - t) * (1 - t);
                float w = last.HalfWidth * (1 - 0.75f * t);
                spine.Add(new LoftRing(-s * length, top - w * 0.6f, w, w * 0.6f + rise));
            }
            b.Loft(spine, 8, LiveryPaint.Surfaces(livery));
        }
        float eyeS = start + span * 0.5f;
        // Halfway along the glazing and 0.3 radius above the hull, which is below the glass roof
        // there for each canopy profile.
        return new Vector3(0, body.TopAt(eyeS) + radius * 0.3f, -eyeS * length);
    }

    private static void Wings(MeshBuilder b, FighterShape shape, FuselageProfile body, Livery livery, List<Vector3> guns)
    {
        var root = body.At(shape.WingPosition + 0.06f);
        // WingHeight is scaled by 0.72 of the half height, so even −1 or 1 keeps the root inside
        // the hull and not at its very edge. The hull is sampled 0.06 behind the leading edge,
        // nearer the middle of the root.
        float rootY = root.Y + shape.WingHeight * root.HalfHeight * 0.72f;
        float rootZ = -shape.WingPosition * shape.Length;
        var stations = WingStations(shape, rootY, rootZ);
        float half = shape.Span * 0.5f;
        var paint = LiveryPaint.Surfaces(livery);

        // From here to MirrorX the mesh is +x only: wing, roundel and gun barrels. Muzzle points
        // are not part of the mesh, so they are added in pairs by hand.
        int mark = b.VertexCount;
        for (int i = 1; i < stations.Count; i++) b.Airfoil(stations[i - 1], stations[i], MeshBuilder.WingProfile, Vector3.UnitY, paint);

        var roundelAt = Interpolate(stations, half * 0.7f);
        var next = Interpolate(stations, half * 0.7f + 0.5f);
        // Takes the wing's slope from two sections 0.5 apart and turns it into the upward normal,
        // so the roundel lies flat on a gull wing's outer panel as well as a straight one.
        var normal = Vector3.Normalize(new Vector3(-(next.LeadingEdge.Y - roundelAt.LeadingEdge.Y) / 0.5f, 1, 0));
        var top = roundelAt.LeadingEdge + new Vector3(0, roundelAt.Thickness * 0.5f, -roundelAt.Chord * 0.3f);
        LiveryPaint.Roundel(b, top + normal * 0.02f, normal, roundelAt.Chord * 0.28f, livery);

        for (int g = 0; g < shape.WingGuns; g++)
        {
            // The fixed 0.6 moves the guns out from the fuselage, then each is 7 % of the half
            // span further. A span of 10 puts two guns at 1.6 and 1.95.
            var at = Interpolate(stations, half * (0.2f + 0.07f * g) + 0.6f);
            var muzzle = at.LeadingEdge + new Vector3(0, 0, 0.35f);
            b.Cylinder(at.LeadingEdge + new Vector3(0, 0, -0.3f), muzzle, 0.05f, 0.05f, 5, LiveryPaint.Metal);
            guns.Add(muzzle);
            guns.Add(muzzle with { X = -muzzle.X });
        }
        b.MirrorX(mark);

        // Nose guns are muzzle points without a barrel mesh. Being added last, they follow the
        // wing pairs: two guns per wing plus these make six points.
        if (shape.NoseGuns)
        {
            float s = shape.Nose == NoseKind.Radial ? 0.12f : 0.1f;
            var ring = body.At(s);
            var muzzle = new Vector3(ring.HalfWidth * 0.35f, ring.Y + ring.HalfHeight * 0.8f, -s * shape.Length + 0.4f);
            guns.Add(muzzle);
            guns.Add(muzzle with { X = -muzzle.X });
        }
    }

    /// <summary>
    /// Lists sections from root to tip with x strictly rising. Interpolate relies on that order and
    /// divides by the gap between neighbours, so two stations must not share an x.
    /// </summary>
    private static List<AirfoilSection> WingStations(FighterShape shape, float rootY, float rootZ)
    {
        float half = shape.Span * 0.5f, cr = shape.RootChord, ct = shape.TipChord;
        float tan = MathF.Tan(shape.Dihedral * MathF.PI / 180f);
        var list = new List<AirfoilSection>();
        // u is the fraction of the half span; back is a distance behind the root's leading edge.
        // Thickness falls from 15 % of the chord at the root to 10 % at the tip.
        void Add(float u, float chord, float back, float y) =>
            list.Add(new AirfoilSection(new Vector3(u * half, y, rootZ - back), chord, chord * (0.15f - 0.05f * u)));

        switch (shape.Planform)
        {
            case WingPlanform.Elliptical:
                foreach (float u in (float[])[0f, 0.35f, 0.6f, 0.78f, 0.9f, 0.97f, 1f])
                {
                    // The floor of half the tip chord stops the ellipse from shrinking to nothing
                    // at u = 1. Root 2.5 and tip 0.6 give 2.0 at u = 0.6 and 0.3 at the end. Sweep
                    // has no effect on this planform.
                    float chord = MathF.Max(cr * MathF.Sqrt(1 - u * u), ct * 0.5f);
                    Add(u, chord, 0.28f * (cr - chord), rootY + u * half * tan);
                }
                break;
            case WingPlanform.Rounded:
                foreach (var (u, k, round) in ((float, float, float)[])[(0f, 1f, 0f), (0.3f, 1f, 0f), (0.58f, 1f, 0f), (0.82f, 1f, 0f), (0.93f, 0.75f, 0.12f), (1f, 0.32f, 0.38f)])
                {
                    // The straight taper reaches the tip chord at 0.82 and holds it; beyond that k
                    // shrinks the chord and round draws the leading edge back. With a tip chord of
                    // 1.4 the last section is 0.448.
                    float straight = cr + (ct - cr) * MathF.Min(u, 0.82f) / 0.82f;
                    Add(u, straight * k, shape.Sweep * u + straight * round, rootY + u * half * tan);
                }
                break;
            case WingPlanform.Gull:
                // The inner 34 % slopes down at a fixed 13°, and the dihedral applies only from
                // the kink outwards. Heights there must start from kinkY, or the panels would come
                // apart.
                float kink = 0.34f, kinkY = rootY - kink * half * MathF.Tan(13f * MathF.PI / 180f);
                Add(0f, cr, 0f, rootY);
                Add(kink, cr + (ct - cr) * kink, shape.Sweep * kink, kinkY);
                foreach (float u in (float[])[0.6f, 0.82f, 1f])
                    Add(u, cr + (ct - cr) * u, shape.Sweep * u, kinkY + (u - kink) * half * tan);
                break;
            default:
                foreach (float u in (float[])[0f, 0.3f, 0.55f, 0.78f])
                    Add(u, cr + (ct - cr) * u, shape.Sweep * u, rootY + u * half * tan);
                Add(0.97f, cr + (ct - cr) * 0.97f, shape.Sweep * 0.97f, rootY + 0.97f * half * tan);
                // The end section trims a tenth of the tip chord from the front and about as much
                // from the rear, softening a square tip.
                Add(1f, ct * 0.8f, shape.Sweep + ct * 0.1f, rootY + half * tan);
                break;
        }
        return list;
    }

    /// <summary>The section at span position <paramref name="x"/> between the stations either side of it.</summary>
    private static AirfoilSection Interpolate(List<AirfoilSection> stations, float x)
    {
        for (int i = 1; i < stations.Count; i++)
        {
            var a = stations[i - 1];
            var c = stations[i];
            // The last segment takes whatever is left, and the clamp below then holds an x beyond
            // the tip at the tip section.
            if (x > c.LeadingEdge.X && i < stations.Count - 1) continue;
            float t = Math.Clamp((x - a.LeadingEdge.X) / (c.LeadingEdge.X - a.LeadingEdge.X), 0f, 1f);
            return new AirfoilSection(Vector3.Lerp(a.LeadingEdge, c.LeadingEdge, t), a.Chord + (c.Chord - a.Chord) * t, a.Thickness + (c.Thickness - a.Thickness) * t);
        }
        // Reached with fewer than two stations: a single one is returned as it is, while an empty
        // list throws.
        return stations[^1];
    }

    private static void Tail(MeshBuilder b, FighterShape shape, FuselageProfile body, Livery livery)
    {
        float length = shape.Length;
        var paint = LiveryPaint.Surfaces(livery);
        float chord = 0.13f * length, half = shape.TailSpan * 0.5f;
        float y = body.At(0.9f).Y;
        float z = -0.85f * length;
        (float U, float K, float Back)[] plane = shape.Tail switch
        {
            TailKind.Rounded => [(0f, 1f, 0f), (0.6f, 0.9f, 0.05f), (0.88f, 0.66f, 0.18f), (1f, 0.3f, 0.42f)],
            TailKind.Square => [(0f, 1f, 0f), (1f, 0.66f, 0.2f)],
            _ => [(0f, 1f, 0f), (1f, 0.45f, 0.45f)],
        };
        int mark = b.VertexCount;
        for (int i = 1; i < plane.Length; i++)
            b.Airfoil(TailSection(plane[i - 1], new Vector3(half, 0, 0), y, z, chord), TailSection(plane[i], new Vector3(half, 0, 0), y, z, chord),
                MeshBuilder.WingProfile, Vector3.UnitY, paint);
        // The fin is added after this call because it stands on the centre plane; mirrored, it
        // would be laid over itself.
        b.MirrorX(mark);

        float finChord = 0.17f * length;
        // Sunk 0.12 below the hull's top line so that the fin's foot stays covered as the fuselage
        // slopes away.
        float finRoot = body.TopAt(0.88f) - 0.12f;
        float finZ = -0.8f * length;
        (float U, float K, float Back)[] fin = shape.Tail switch
        {
            TailKind.Rounded => [(0f, 1f, 0f), (0.55f, 0.85f, 0.18f), (0.85f, 0.62f, 0.34f), (1f, 0.3f, 0.56f)],
            TailKind.Square => [(0f, 1f, 0f), (1f, 0.62f, 0.32f)],
            _ => [(0f, 1f, 0f), (0.75f, 0.6f, 0.5f), (1f, 0.35f, 0.72f)],
        };
        var up = new Vector3(0, shape.FinHeight, 0);
        for (int i = 1; i < fin.Length; i++)
        {
            var lower = TailSection(fin[i - 1], up, finRoot, finZ, finChord);
            var upper = TailSection(fin[i], up, finRoot, finZ, finChord);
            b.Airfoil(Front(lower), Front(upper), FinProfile, Vector3.UnitX, paint);
            b.Airfoil(Rudder(lower), Rudder(upper), RudderProfile, Vector3.UnitX, livery.Accent);
        }

        static AirfoilSection Front(AirfoilSection s) => s with { Chord = s.Chord * RudderHinge };
        // Begins where Front ends and keeps the full section's thickness. A chord of 1 splits into
        // 0.62 and 0.38.
        static AirfoilSection Rudder(AirfoilSection s) =>
            new(s.LeadingEdge - new Vector3(0, 0, s.Chord * RudderHinge), s.Chord * (1 - RudderHinge), s.Thickness);
    }

    /// <summary>
    /// Shared by tailplane and fin: reach is the vector from root to tip, sideways or upwards, and
    /// U the share of it covered. K and Back are multiples of the root chord. For a chord of 1.014,
    /// K = 0.66 and Back = 0.2 give a tip chord of 0.669 set back 0.203.
    /// </summary>
    private static AirfoilSection TailSection((float U, float K, float Back) st, Vector3 reach, float y, float z, float chord) =>
        new(new Vector3(0, y, z - st.Back * chord) + reach * st.U, chord * st.K, chord * st.K * 0.1f);
}
