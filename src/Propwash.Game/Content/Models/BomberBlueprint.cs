/*
 * Models a twin-engine aircraft by adding lofts, ellipsoids and airfoils to one mesh builder, in a
 * frame with the nose at z = 0 and the fuselage's end at z = −Length. A fraction s along the
 * fuselage thus means z = −s · Length, and heights are read from the fuselage profile at s. Make
 * adds body and glazing, then lets Wings and Tail add to the same builder; Wings also returns the
 * propeller positions. Distant fills a second builder with boxes and repeats the placement numbers
 * of Wings and Tail, so these must change together.
 */
using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// The twin-engine bomber: a deep fuselage with a glazed nose, stepped cockpit, dorsal and tail turrets and a belly
/// position; a tapered mid wing carrying two engine nacelles; a twin-fin tail.
/// </summary>
internal static class BomberBlueprint
{
    private const float Length = 17f, Radius = 1.05f, Depth = 1.18f, Span = 24f;
    private const float EngineX = 4.3f, PropellerRadius = 1.75f;

    public static AircraftBlueprint Make(Livery livery)
    {
        var body = FuselageProfile.Bomber(Length, Radius, Depth);
        var b = new MeshBuilder();
        var surfaces = LiveryPaint.Surfaces(livery);
        var noseGlass = LiveryPaint.Canopy(0.34f);

        // Rings receives the fractions at which the paint below changes: 0.09, 0.7 and 0.75.
        // Colour is chosen per face, so a paint limit moved without its ring would no longer fall
        // on a face edge. With Length 17 the glass ends at z = −1.53 and the accent band runs from
        // −11.9 to −12.75.
        b.Loft(body.Rings(10, 0.09f, 0.7f, 0.75f), 10, Paint.ByFace((c, n) =>
        {
            if (c.Z > -0.09f * Length) return noseGlass.For(c, n);
            if (c.Z < -0.7f * Length && c.Z > -0.75f * Length) return livery.Accent;
            return LiveryPaint.Surface(livery, c, n);
        }));

        // Stepped cockpit glazing over the nose, and the gunners' positions.
        var cockpit = new List<LoftRing>();
        // Each ring's centre lies 0.3 below the hull's top line and its half height gains the same
        // 0.3, so the glass is rooted inside the hull yet rises Radius · h above it: 0.525 at s =
        // 0.13.
        foreach (var (s, w, h) in ((float, float, float)[])[(0.1f, 0.3f, 0.1f), (0.13f, 0.62f, 0.5f), (0.19f, 0.64f, 0.52f), (0.24f, 0.4f, 0.2f)])
            cockpit.Add(new LoftRing(-s * Length, body.TopAt(s) - 0.3f, Radius * w, 0.3f + Radius * h));
        b.Loft(cockpit, 8, LiveryPaint.Canopy(0.4f));

        float dorsalS = 0.4f;
        // Centred 0.15 above the hull with a vertical radius of 0.55, the dome shows 0.7 and keeps
        // 0.4 buried, which leaves no gap on the curved top.
        var dorsal = new Vector3(0, body.TopAt(dorsalS) + 0.15f, -dorsalS * Length);
        b.Ellipsoid(dorsal, new Vector3(0.62f, 0.55f, 0.72f), 4, 10, LiveryPaint.Canopy(0f));
        var tail = new Vector3(0, body.At(1f).Y, -Length - 0.55f);
        // The first ring starts 0.3 inside the fuselage's end to cover the joint. The gunner's
        // point, 0.55 behind that end, falls between the second and third rings.
        b.Loft(
        [
            new LoftRing(-Length + 0.3f, tail.Y, 0.34f, 0.36f), new LoftRing(-Length - 0.2f, tail.Y, 0.4f, 0.42f),
            new LoftRing(-Length - 0.7f, tail.Y + 0.02f, 0.24f, 0.26f), new LoftRing(-Length - 0.9f, tail.Y + 0.04f, 0.05f, 0.05f),
        ], 8, LiveryPaint.Canopy(0f));
        float bellyS = 0.56f;
        var bellyRing = body.At(bellyS);
        var belly = new Vector3(0, bellyRing.Y - bellyRing.HalfHeight - 0.2f, -bellyS * Length);
        b.Ellipsoid(belly, new Vector3(0.5f, 0.42f, 0.6f), 4, 8, LiveryPaint.Canopy(0f));

        var propellers = Wings(b, body, livery, surfaces);
        Tail(b, body, livery, surfaces);

        var nose = new Vector3(0, body.At(0).Y, 0.3f);
        var propeller = PropellerMesh.Make("Propeller bomber", PropellerRadius, 3, 0.32f, 0.45f, livery.Accent);
        var eye = new Vector3(0, body.TopAt(0.16f) + 0.2f, -0.16f * Length);
        // Mounts are listed dorsal, tail, belly. The dorsal one is raised 0.5 from its dome's
        // centre, just under the top at 0.55.
        return AircraftBlueprint.Centred("Bomber", b, Distant(body, livery), propeller, propellers, [nose], [dorsal + new Vector3(0, 0.5f, 0), tail, belly], eye);
    }

    /// <summary>The bomber seen from afar: fuselage, wing, both nacelles, tailplane and fins as boxes.</summary>
    private static MeshBuilder Distant(FuselageProfile body, Livery livery)
    {
        var b = new MeshBuilder();
        var paint = LiveryPaint.Surfaces(livery);
        var middle = body.At(0.4f);
        b.Box(new Vector3(0, middle.Y, -0.5f * Length), new Vector3(middle.HalfWidth, middle.HalfHeight, 0.5f * Length), paint);
        // Root point, dihedral and tail offsets repeat those of Wings and Tail, so that the boxes
        // stay where the detailed parts are when the models swap.
        float rootZ = -0.3f * Length, rootY = body.At(0.38f).Y - 0.1f;
        b.Box(new Vector3(0, rootY, rootZ - 1.5f), new Vector3(Span * 0.5f, 0.25f, 1.3f), paint);
        float y = rootY + EngineX * MathF.Tan(4f * MathF.PI / 180f) - 0.15f;
        foreach (float x in (float[])[EngineX, -EngineX])
            b.Box(new Vector3(x, y, rootZ - 1f), new Vector3(0.7f, 0.7f, 3f), paint);
        float tailY = body.At(0.92f).Y + 0.2f, tailZ = -0.86f * Length - 1f;
        b.Box(new Vector3(0, tailY, tailZ), new Vector3(4.2f, 0.12f, 1f), paint);
        foreach (float x in (float[])[4.2f, -4.2f])
            b.Box(new Vector3(x, tailY + 0.3f, tailZ), new Vector3(0.12f, 1.4f, 1f), paint);
        return b;
    }

    private static Vector3[] Wings(MeshBuilder b, FuselageProfile body, Livery livery, Paint surfaces)
    {
        float rootS = 0.3f;
        float rootZ = -rootS * Length, rootY = body.At(rootS + 0.08f).Y - 0.1f;
        float half = Span * 0.5f, tan = MathF.Tan(4f * MathF.PI / 180f);
        // A section at x: height follows the 4° dihedral, back is a distance in units and not a
        // fraction, and thickness is 15 % of the chord.
        AirfoilSection At(float x, float chord, float back) => new(new Vector3(x, rootY + x * tan, rootZ - back), chord, chord * 0.15f);
        var root = At(0, 3.8f, 0);
        var engine = At(EngineX + 0.8f, 3.4f, 0.15f);
        var outer = At(half * 0.97f, 1.7f, 0.9f);
        var tip = At(half, 1.2f, 1.15f);

        // Wing, roundel and nacelle are built for +x alone; MirrorX(mark) below supplies the other
        // side, so whatever needs a twin must be added between the two.
        int mark = b.VertexCount;
        b.Airfoil(root, engine, MeshBuilder.WingProfile, Vector3.UnitY, surfaces);
        b.Airfoil(engine, outer, MeshBuilder.WingProfile, Vector3.UnitY, surfaces);
        b.Airfoil(outer, tip, MeshBuilder.WingProfile, Vector3.UnitY, surfaces);

        // The chord is blended 55 % of the way from the engine section to the outer one, giving
        // 2.465, to match the wing under the roundel. The normal is square to the dihedral slope,
        // and 0.03 keeps the disc off the skin.
        var r = At(half * 0.74f, 3.4f + (1.7f - 3.4f) * 0.55f, 0.5f);
        var normal = Vector3.Normalize(new Vector3(-tan, 1, 0));
        LiveryPaint.Roundel(b, r.LeadingEdge + new Vector3(0, r.Thickness * 0.5f + 0.03f, -r.Chord * 0.3f), normal, r.Chord * 0.3f, livery);

        // Engine nacelle: a radial cowling ahead of the wing, faired back past the trailing edge.
        float y = rootY + EngineX * tan - 0.15f;
        float front = rootZ + 2.1f;
        var nacelle = Paint.ByFace((c, n) =>
        {
            // Tested first, since the accent test would also accept the front disc. Faces between
            // the first two rings lie within 0.5 of the front, so the 0.6 limit takes them in.
            if (n.Z > 0.8f && c.Z > front - 0.2f) return LiveryPaint.EngineFace;
            if (c.Z > front - 0.6f) return livery.Accent;
            return LiveryPaint.Surface(livery, c, n);
        });
        b.Loft(
        [
            new LoftRing(front, y, 0.68f, 0.68f, EngineX), new LoftRing(front - 0.5f, y, 0.74f, 0.74f, EngineX),
            new LoftRing(front - 1.6f, y - 0.02f, 0.7f, 0.74f, EngineX), new LoftRing(rootZ - 3.4f, y + 0.05f, 0.46f, 0.5f, EngineX),
            new LoftRing(rootZ - 5f, y + 0.15f, 0.08f, 0.1f, EngineX),
        ], 10, nacelle);
        b.MirrorX(mark);
        // Mirroring affects the mesh alone, so both centres are spelled out. Their order sets the
        // numbering of the propeller objects: +x is 1.
        return [new Vector3(EngineX, y, front + 0.05f), new Vector3(-EngineX, y, front + 0.05f)];
    }

    private static void Tail(MeshBuilder b, FuselageProfile body, Livery livery, Paint surfaces)
    {
        float y = body.At(0.92f).Y + 0.2f, z = -0.86f * Length;
        float half = 4.2f, chord = 2.4f;
        int mark = b.VertexCount;
        b.Airfoil(new AirfoilSection(new Vector3(0, y, z), chord, chord * 0.12f),
            new AirfoilSection(new Vector3(half, y, z - 0.45f), chord * 0.7f, chord * 0.08f), MeshBuilder.WingProfile, Vector3.UnitY, surfaces);

        // Twin fins standing on the tailplane's tips.
        var finZ = z + 0.1f;
        float rudderFrom = finZ - 1.5f;
        var finPaint = Paint.ByFace((c, n) => c.Z < rudderFrom ? livery.Accent : LiveryPaint.Surface(livery, c, n));
        // Lower and upper fin share the same section at height y, so they join without a step.
        // UnitX turns the thickness sideways, as the fins stand upright.
        b.Airfoil(new AirfoilSection(new Vector3(half, y - 1.1f, finZ - 0.4f), 1.9f, 0.2f),
            new AirfoilSection(new Vector3(half, y, finZ), 2.5f, 0.26f), MeshBuilder.SymmetricProfile, Vector3.UnitX, finPaint);
        b.Airfoil(new AirfoilSection(new Vector3(half, y, finZ), 2.5f, 0.26f),
            new AirfoilSection(new Vector3(half, y + 1.8f, finZ - 0.5f), 1.6f, 0.16f), MeshBuilder.SymmetricProfile, Vector3.UnitX, finPaint);
        b.MirrorX(mark);
    }
}
