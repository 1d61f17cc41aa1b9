/*
 * Builds a fighter or bomber as coloured boxes parented to the given root, with the nose towards
 * +z and the fuselage centred on the root. Both builders place boxes through Part, then return an
 * AircraftParts holding the propeller objects, gun and turret points, cockpit eye and half
 * extents, as offsets in the same frame as the boxes.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in box aircraft until the real models are in: fuselage, wing, tail and a propeller.</summary>
public static class AircraftModels
{
    public static AircraftParts AddFighter(SceneObject root, FighterShape shape, Livery livery)
    {
        Part(root, "Fuselage", Vector3.Zero, new(shape.Girth, shape.Girth, shape.Length), livery.Body);
        Part(root, "Wing", new(0, -0.2f, 0.6f), new(shape.Span, 0.25f, 1.8f), livery.Body);
        Part(root, "Tailplane", new(0, 0.1f, -shape.Length * 0.45f), new(shape.Span * 0.35f, 0.2f, 1f), livery.Accent);
        Part(root, "Fin", new(0, shape.Girth * 0.8f, -shape.Length * 0.45f), new(0.2f, 1.4f, 1f), livery.Accent);
        var prop = Part(root, "Propeller", new(0, 0, shape.Length / 2 + 0.15f), new(2.6f, 0.25f, 0.1f), livery.Marking);
        // Mirrored pairs, outer wing, inner wing, then nose: a span of 10 puts the outer guns at x
        // = ±3 and the inner at ±2.
        var ports = new[]
        {
            new Vector3(-shape.Span * 0.3f, -0.2f, 1.2f), new Vector3(shape.Span * 0.3f, -0.2f, 1.2f),
            new Vector3(-shape.Span * 0.2f, -0.2f, 1.2f), new Vector3(shape.Span * 0.2f, -0.2f, 1.2f),
            new Vector3(-0.3f, 0.3f, shape.Length / 2), new Vector3(0.3f, 0.3f, shape.Length / 2),
        };
        // The vertical half extent is the full girth, twice the fuselage's half height, leaving
        // room for part of the fin.
        return new AircraftParts(new[] { prop }, ports, Array.Empty<Vector3>(), new(0, shape.Girth * 0.8f, 0.5f),
            new(shape.Span / 2, shape.Girth, shape.Length / 2));
    }

    public static AircraftParts AddBomber(SceneObject root, Livery livery)
    {
        Part(root, "Fuselage", Vector3.Zero, new(2.4f, 2.4f, 16f), livery.Body);
        Part(root, "Wing", new(0, 0, 1f), new(26f, 0.4f, 3.2f), livery.Body);
        Part(root, "Tailplane", new(0, 0.3f, -7f), new(8f, 0.3f, 1.6f), livery.Accent);
        Part(root, "Fin", new(0, 1.8f, -7f), new(0.3f, 2.6f, 1.8f), livery.Accent);
        // At z = 3 the propellers clear the wing's leading edge at 2.6.
        var left = Part(root, "Propeller", new(-5f, 0, 3f), new(3f, 0.3f, 0.1f), livery.Marking);
        var right = Part(root, "Propeller", new(5f, 0, 3f), new(3f, 0.3f, 0.1f), livery.Marking);
        return new AircraftParts(new[] { left, right }, new[] { new Vector3(0, 0, 8.2f) },
            new[] { new Vector3(0, 1.3f, 2f), new Vector3(0, 0.8f, -7.5f) }, new(0, 1.2f, 6f), new(13f, 1.4f, 8f));
    }

    /// <summary>
    /// The box is centred on its own origin, so the returned object turns about its middle, as a
    /// propeller must.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = root.Scene.CreateObject(name, root);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => r.Mesh = MeshKit.Box(name, size, color));
        return part;
    }
}
