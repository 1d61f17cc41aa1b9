/*
 * Assembles the weapon and wreckage meshes from a few coloured boxes and quads. Each mesh field is
 * one chain: a Builder gathers shapes into its own MeshBuilder, handing itself back after every
 * call, and Build closes the chain by producing the Mesh under the name given at the start. Every
 * renderer that takes a field gets the same Mesh instance, so a change made to one at run time
 * would show on all of them.
 */
using System.Numerics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.Combat;

/// <summary>The small flat-shaded meshes of weapons and their leavings, built once and shared.</summary>
public static class CombatMeshes
{
    /// <summary>
    /// The colours must stay above the meshes: static fields initialise in textual order, so a mesh
    /// built before its colour would get the default value.
    /// </summary>
    private static readonly Color Steel = Color.FromBytes(92, 98, 104);
    private static readonly Color Warhead = Color.FromBytes(150, 40, 32);
    private static readonly Color Brass = Color.FromBytes(196, 150, 60);
    private static readonly Color Char = Color.FromBytes(36, 32, 30);
    private static readonly Color Scorch = Color.FromBytes(70, 58, 48);

    /// <summary>
    /// Forward is +Z. The body ends at z 0.75 and the warhead starts at 0.85 - 0.12 = 0.73, so they
    /// overlap slightly and leave no gap.
    /// </summary>
    public static readonly Mesh Missile = new Builder("Missile")
        .Box(new Vector3(0, 0, 0), new Vector3(0.13f, 0.13f, 0.75f), Steel)
        .Box(new Vector3(0, 0, 0.85f), new Vector3(0.09f, 0.09f, 0.12f), Warhead)
        .Box(new Vector3(0, 0, -0.62f), new Vector3(0.4f, 0.02f, 0.12f), Steel)
        .Box(new Vector3(0, 0, -0.62f), new Vector3(0.02f, 0.4f, 0.12f), Steel)
        .Build();

    public static readonly Mesh Rail = new Builder("Rail")
        .Box(Vector3.Zero, new Vector3(0.05f, 0.06f, 0.6f), Color.FromBytes(50, 52, 50))
        .Build();

    public static readonly Mesh Shell = new Builder("Shell")
        .Box(Vector3.Zero, new Vector3(0.03f, 0.03f, 0.09f), Brass)
        .Build();

    public static readonly Mesh Debris = new Builder("Debris")
        .Box(Vector3.Zero, new Vector3(0.35f, 0.06f, 0.25f), Char)
        .Box(new Vector3(0.15f, 0.1f, 0), new Vector3(0.08f, 0.12f, 0.2f), Scorch)
        .Build();

    /// <summary>A burnt-out airframe: broken fuselage, one wing stub and a torn tail.</summary>
    public static readonly Mesh Wreck = new Builder("Wreck")
        .Box(new Vector3(0, 0, 0), new Vector3(0.55f, 0.55f, 2.6f), Char)
        .Box(new Vector3(1.6f, -0.1f, 0.3f), new Vector3(1.6f, 0.08f, 0.7f), Scorch)
        .Box(new Vector3(-0.9f, -0.1f, 0.4f), new Vector3(0.6f, 0.08f, 0.6f), Scorch)
        .Box(new Vector3(0, 0.6f, -2.3f), new Vector3(0.06f, 0.6f, 0.4f), Char)
        .Build();

    /// <summary>Two crossed star quads along the barrel, drawn from both sides (additive flash).</summary>
    public static readonly Mesh Flash = new Builder("Flash")
        .Quad(new Vector3(0, 0, 0.6f), new Vector3(0, 0.35f, 0), new Vector3(0, 0, 0.7f), Color.White)
        .Quad(new Vector3(0, 0, 0.6f), new Vector3(0.35f, 0, 0), new Vector3(0, 0, 0.7f), Color.White)
        .Quad(Vector3.Zero, new Vector3(0.3f, 0, 0), new Vector3(0, 0.3f, 0), Color.White)
        .Build();

    /// <summary>Flat-shaded boxes with a shaded underside and two-sided quads, gathered into one mesh.</summary>
    private sealed class Builder(string name)
    {
        private readonly MeshBuilder mesh = new();

        public Builder Box(Vector3 centre, Vector3 half, Color color)
        {
            // A box's bottom face has normal Y = -1 and takes the darker shade; sides (0) and top
            // (1) keep the full colour.
            var underside = color * 0.8f;
            mesh.Box(centre, half, Paint.ByFace((_, n) => n.Y < -0.5f ? underside : color));
            return this;
        }

        /// <summary>A quad of half-axes <paramref name="a"/> and <paramref name="b"/>, both sides.</summary>
        public Builder Quad(Vector3 centre, Vector3 a, Vector3 b, Color color)
        {
            // The axes must not be zero or parallel, or the cross product is zero and normalising
            // it gives NaN. For a = (0, 0.35, 0) and b = (0, 0, 0.7), n is (1, 0, 0): the same
            // corners go in twice, with reference points one unit to either side.
            var n = Vector3.Normalize(Vector3.Cross(a, b));
            mesh.Quad(centre - a + b, centre + a + b, centre + a - b, centre - a - b, centre - n, color);
            mesh.Quad(centre - a + b, centre + a + b, centre + a - b, centre - a - b, centre + n, color);
            return this;
        }

        public Mesh Build() => mesh.Build(name);
    }
}
