using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// A twin-barrelled anti-aircraft gun in a sandbag pit: the base on the root, a "Turret" child that yaws about y and
/// a "Barrel" child of the turret that pitches about x at the trunnions, its barrels along +z. From
/// <see cref="PlainFrom"/> units (the pit some 15 pixels across) each part is a few plain solids in its colours,
/// from <see cref="BareFrom"/> (under 6 pixels) only the pit is drawn, and from <see cref="FarFrom"/> (4 pixels) the
/// pit is one sandbag-coloured block: a field of guns below a fight costs little.
/// </summary>
public static class GroundGunModel
{
    private static readonly Color Concrete = Color.FromBytes(150, 146, 136);
    private static readonly Color Sandbag = Color.FromBytes(176, 160, 116);
    private static readonly Color Olive = Color.FromBytes(80, 86, 56);
    private static readonly Color DarkOlive = Color.FromBytes(58, 62, 42);
    private const float BarrelLength = 4.2f, TrunnionHeight = 1.7f;

    public const float PlainFrom = 300f, BareFrom = 800f, FarFrom = 1000f;

    private static readonly Lazy<(Mesh Base, Mesh Turret, Mesh Barrel)> Meshes = new(Make);
    private static readonly Lazy<(Mesh Base, Mesh Turret, Mesh Barrel)> PlainMeshes = new(MakePlain);

    /// <summary>The pit far off: a block as high as the sandbags and about as large as the ring seen from above.</summary>
    private static readonly Lazy<Mesh> FarPit = new(() =>
    {
        var pit = new MeshBuilder();
        pit.Box(new Vector3(0, 0.75f, 0), new Vector3(2.7f, 0.75f, 2.7f), Sandbag);
        return pit.Build("Gun pit, far");
    });

    public static (SceneObject Turret, SceneObject Barrel, Vector3 MuzzleLocal) Add(SceneObject root)
    {
        var (baseMesh, turretMesh, barrelMesh) = Meshes.Value;
        var (plainBase, plainTurret, plainBarrel) = PlainMeshes.Value;
        var scene = root.Scene;
        var pit = scene.CreateObject("Gun pit", root);
        var farPit = FarPit.Value;
        pit.AddComponent<MeshRenderer>(r => { r.Mesh = baseMesh; r.Coarser = [new DetailLevel(plainBase, PlainFrom), new DetailLevel(farPit, FarFrom)]; });
        var turret = scene.CreateObject("Turret", root);
        turret.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        turret.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = turretMesh;
            r.Coarser = [new DetailLevel(plainTurret, PlainFrom), new DetailLevel(null, BareFrom)];
        });
        var barrel = scene.CreateObject("Barrel", turret);
        barrel.Transform.LocalPosition = new Vector3(0, TrunnionHeight, 0);
        barrel.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = barrelMesh;
            r.Coarser = [new DetailLevel(plainBarrel, PlainFrom), new DetailLevel(null, BareFrom)];
        });
        return (turret, barrel, new Vector3(0, 0, BarrelLength + 0.1f));
    }

    /// <summary>The pit as a concrete floor in a ring of sandbags, the turret as its mount and shield, the barrels as one bar.</summary>
    private static (Mesh, Mesh, Mesh) MakePlain()
    {
        var pit = new MeshBuilder();
        pit.Cylinder(Vector3.Zero, new Vector3(0, 0.45f, 0), 3.4f, 3.3f, 6, Concrete);
        pit.Cylinder(new Vector3(0, 0.45f, 0), new Vector3(0, 1.5f, 0), 3.4f, 3.2f, 6, Sandbag);
        var turret = new MeshBuilder();
        turret.Cylinder(Vector3.Zero, new Vector3(0, TrunnionHeight - 0.3f, 0), 1.2f, 0.4f, 5, Olive);
        turret.Box(new Vector3(0, 1.5f, 1.1f), new Vector3(1.1f, 0.55f, 0.05f), Olive);
        var barrel = new MeshBuilder();
        barrel.Box(new Vector3(0, 0, BarrelLength * 0.45f), new Vector3(0.42f, 0.14f, BarrelLength * 0.55f), LiveryPaint.Metal);
        return (pit.Build("Gun pit, plain"), turret.Build("Gun turret, plain"), barrel.Build("Gun barrels, plain"));
    }

    private static (Mesh, Mesh, Mesh) Make()
    {
        var pit = new MeshBuilder();
        pit.Cylinder(Vector3.Zero, new Vector3(0, 0.45f, 0), 3.4f, 3.3f, 10, Concrete);
        for (int i = 0; i < 14; i++)
        {
            // A ring of sandbags with a gap toward −z for the crew's way in.
            if (i == 10) continue;
            float a = MathF.Tau * i / 14;
            pit.Transform = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0, 0, 0);
            pit.Box(new Vector3(0, 0.75f, 3.05f), new Vector3(0.72f, 0.32f, 0.32f), Sandbag);
            pit.Box(new Vector3(0, 1.3f, 3.05f), new Vector3(0.6f, 0.25f, 0.28f), Sandbag);
        }
        pit.Transform = Matrix4x4.Identity;
        pit.Box(new Vector3(-2.2f, 0.8f, -1.2f), new Vector3(0.45f, 0.35f, 0.3f), DarkOlive); // ammunition boxes
        pit.Box(new Vector3(-2.3f, 0.8f, -0.4f), new Vector3(0.45f, 0.35f, 0.3f), DarkOlive);

        var turret = new MeshBuilder();
        turret.Cylinder(Vector3.Zero, new Vector3(0, 0.25f, 0), 1.7f, 1.6f, 10, Olive);
        turret.Cylinder(new Vector3(0, 0.25f, 0), new Vector3(0, TrunnionHeight - 0.3f, 0), 0.45f, 0.35f, 8, DarkOlive);
        turret.Box(new Vector3(0.75f, TrunnionHeight - 0.2f, 0), new Vector3(0.08f, 0.55f, 0.5f), Olive);
        turret.Box(new Vector3(-0.75f, TrunnionHeight - 0.2f, 0), new Vector3(0.08f, 0.55f, 0.5f), Olive);
        turret.Box(new Vector3(0.9f, 0.7f, -0.9f), new Vector3(0.3f, 0.08f, 0.3f), DarkOlive); // gunner's seat
        turret.Box(new Vector3(0, 1.5f, 1.1f), new Vector3(1.1f, 0.55f, 0.05f), Olive); // splinter shield

        var barrel = new MeshBuilder();
        barrel.Box(new Vector3(0, 0, -0.3f), new Vector3(0.62f, 0.3f, 0.75f), DarkOlive); // breech and magazines
        barrel.Box(new Vector3(0, 0.42f, -0.2f), new Vector3(0.4f, 0.14f, 0.35f), Olive);
        foreach (float x in (float[])[-0.32f, 0.32f])
        {
            barrel.Cylinder(new Vector3(x, 0, 0.3f), new Vector3(x, 0, BarrelLength - 0.4f), 0.1f, 0.08f, 6, LiveryPaint.Metal);
            barrel.Cylinder(new Vector3(x, 0, BarrelLength - 0.4f), new Vector3(x, 0, BarrelLength + 0.1f), 0.14f, 0.12f, 6, LiveryPaint.Metal);
        }
        return (pit.Build("Gun pit"), turret.Build("Gun turret"), barrel.Build("Gun barrels"));
    }
}
