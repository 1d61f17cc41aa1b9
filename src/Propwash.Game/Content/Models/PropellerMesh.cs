using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>A spinner and its blades round the local z axis, hub at the origin, blades just ahead of it.</summary>
internal static class PropellerMesh
{
    private static readonly Color Blade = Color.FromBytes(28, 28, 30);
    private static readonly Color Tip = Color.FromBytes(230, 196, 40);
    private const float Pitch = 22f;

    public static Mesh Make(string name, float radius, int blades, float hubRadius, float spinnerLength, Color spinner)
    {
        var b = new MeshBuilder();
        b.Loft(
        [
            new LoftRing(-0.05f, 0, hubRadius, hubRadius), new LoftRing(spinnerLength * 0.4f, 0, hubRadius * 0.9f, hubRadius * 0.9f),
            new LoftRing(spinnerLength * 0.75f, 0, hubRadius * 0.52f, hubRadius * 0.52f), new LoftRing(spinnerLength, 0, hubRadius * 0.06f, hubRadius * 0.06f),
        ], 8, spinner);

        float rootChord = radius * 0.16f, tipChord = radius * 0.11f, thick = radius * 0.035f;
        float bladeZ = spinnerLength * 0.25f;
        for (int i = 0; i < blades; i++)
        {
            // A blade is modelled along +y with its chord along −z, then turned nearly flat into the disc and set round the hub.
            b.Transform = Matrix4x4.CreateRotationY((90f - Pitch) * MathF.PI / 180f)
                * Matrix4x4.CreateRotationZ(MathF.Tau * i / blades)
                * Matrix4x4.CreateTranslation(0, 0, bladeZ);
            var root = Section(hubRadius * 0.7f, rootChord, thick);
            var outer = Section(radius * 0.88f, tipChord, thick * 0.6f);
            var end = Section(radius, tipChord * 0.7f, thick * 0.5f);
            b.Airfoil(root, outer, MeshBuilder.SymmetricProfile, Vector3.UnitX, Blade);
            b.Airfoil(outer, end, MeshBuilder.SymmetricProfile, Vector3.UnitX, Tip);
        }
        b.Transform = Matrix4x4.Identity;
        return b.Build(name);
    }

    private static AirfoilSection Section(float y, float chord, float thickness) => new(new Vector3(0, y, chord * 0.5f), chord, thickness);
}
