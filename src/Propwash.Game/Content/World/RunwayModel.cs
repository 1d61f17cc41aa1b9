/*
 * Builds the airfield as one runway object with the buildings as its children, so the whole layout
 * is given in the runway's own axes and follows its position and rotation. Add takes the three
 * meshes from a lazy cache that Make fills on first use, and gives each object a renderer and a
 * box collider. The collider boxes are sized apart from the meshes, so a change of shape in Make
 * needs a matching change in Add.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// The airfield's buildings and the runway: an asphalt strip along local +z with edge lines, centre dashes,
/// threshold bars and touchdown blocks, a taxiway and apron on its +x side, tagged "Airport" with a box collider over
/// the strip; arched hangars and a control tower beside it, tagged "Scene" with box colliders.
/// </summary>
internal static class RunwayModel
{
    /// <summary>
    /// Height of the paint and of the strip's collider top above the field's height; asphalt lies
    /// 0.05 lower and concrete 0.1 lower, which keeps overlapping faces from flickering.
    /// </summary>
    public const float SurfaceHeight = 0.3f;
    private static readonly Color Asphalt = Color.FromBytes(66, 68, 70);
    private static readonly Color Concrete = Color.FromBytes(150, 148, 140);
    private static readonly Color Paint = Color.FromBytes(230, 230, 222);
    private static readonly Color HangarRoof = Color.FromBytes(92, 100, 78);
    private static readonly Color HangarDoor = Color.FromBytes(52, 54, 50);
    private static readonly Color TowerWall = Color.FromBytes(214, 208, 190);

    /// <summary>
    /// Built once, then shared by later calls to Add, so altering a mesh would alter it wherever it
    /// is drawn.
    /// </summary>
    private static readonly Lazy<(Mesh Runway, Mesh Hangar, Mesh Tower)> Meshes = new(Make);

    public static SceneObject Add(Scene scene, Airfield field)
    {
        var (runwayMesh, hangarMesh, towerMesh) = Meshes.Value;
        var rotation = field.Rotation;
        var runway = scene.CreateObject("Runway", null, GameTags.Airport);
        runway.Transform.SetPositionAndRotation(new Vector3(field.Centre.X, field.Height, field.Centre.Y), rotation);
        runway.AddComponent<MeshRenderer>(r => r.Mesh = runwayMesh);
        runway.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(Airfield.RunwayWidth, 1f, Airfield.RunwayLength);
            // Half the box's thickness below the surface: it spans -0.7 to 0.3, so its top is
            // level with the paint.
            c.Center = new Vector3(0, SurfaceHeight - 0.5f, 0);
        });

        foreach (float along in (float[])[-90f, 0f, 90f])
            Building(scene, runway, "Hangar", hangarMesh, new Vector3(135f, 0, along), new Vector3(30f, 13f, 34f));
        Building(scene, runway, "Control tower", towerMesh, new Vector3(110f, 0, 200f), new Vector3(10f, 16f, 10f));
        return runway;
    }

    private static void Building(Scene scene, SceneObject runway, string name, Mesh mesh, Vector3 local, Vector3 size)
    {
        var o = scene.CreateObject(name, runway, GameTags.Scene);
        o.Transform.LocalPosition = local;
        o.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        // The mesh stands on its local zero, so the box is raised by half its height to start
        // there too.
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0, size.Y * 0.5f, 0); });
    }

    private static (Mesh, Mesh, Mesh) Make()
    {
        float halfW = Airfield.RunwayWidth * 0.5f, halfL = Airfield.RunwayLength * 0.5f;
        var b = new MeshBuilder();
        Flat(b, 0, 0, halfW, halfL, SurfaceHeight - 0.05f, Asphalt);
        float mark = SurfaceHeight;
        Flat(b, halfW - 1f, 0, 0.5f, halfL - 2f, mark, Paint);
        Flat(b, -halfW + 1f, 0, 0.5f, halfL - 2f, mark, Paint);
        // Dashes are 20 long with gaps of 20, the first centred 70 in from the end, clear of the
        // threshold bars, which stop 30 in.
        for (float z = -halfL + 70f; z < halfL - 70f; z += 40f) Flat(b, 0, z, 0.5f, 10f, mark, Paint);
        foreach (float end in (float[])[-1f, 1f])
        {
            // Two groups of four bars: the extra 6.4 from the fifth on widens the middle step from
            // 2.4 to 8.8. Offsets count from the -x edge, so a new runway width would need new
            // numbers.
            for (int i = 0; i < 8; i++) Flat(b, -halfW + 3f + i * 2.4f + (i >= 4 ? 6.4f : 0), end * (halfL - 18f), 0.7f, 12f, mark, Paint);
            Flat(b, -6f, end * (halfL - 140f), 2.5f, 18f, mark, Paint);
            Flat(b, 6f, end * (halfL - 140f), 2.5f, 18f, mark, Paint);
        }
        Flat(b, halfW + 25f, 0, 25f, 8f, SurfaceHeight - 0.1f, Concrete); // taxiway
        Flat(b, halfW + 80f, 0, 30f, 150f, SurfaceHeight - 0.1f, Concrete); // apron before the hangars

        var hangar = new MeshBuilder();
        // Only the end face towards the runway (-x) gets the door colour.
        var roof = Models.Paint.ByFace((c, n) => MathF.Abs(n.X) > 0.9f && c.X < 0 ? HangarDoor : HangarRoof);
        hangar.Cylinder(new Vector3(-15f, 0, 0), new Vector3(15f, 0, 0), 13f, 13f, 14, roof);

        var tower = new MeshBuilder();
        // Sizes are half extents, so each box starts where the one below ends: 0 to 8, 8 to 12,
        // then glass to 14.4.
        tower.Box(new Vector3(0, 4f, 0), new Vector3(5f, 4f, 5f), TowerWall);
        tower.Box(new Vector3(0, 10f, 0), new Vector3(3.5f, 2f, 3.5f), TowerWall);
        tower.Box(new Vector3(0, 13.2f, 0), new Vector3(3.8f, 1.2f, 3.8f), LiveryPaint.Glass);
        tower.Box(new Vector3(0, 14.6f, 0), new Vector3(4.2f, 0.25f, 4.2f), HangarDoor);
        return (b.Build("Runway"), hangar.Build("Hangar"), tower.Build("Control tower"));
    }

    private static void Flat(MeshBuilder b, float x, float z, float halfX, float halfZ, float y, Color colour)
    {
        // A point under the quad marks its inner side, so the face is turned upwards.
        var below = new Vector3(x, y - 1f, z);
        b.Quad(new Vector3(x - halfX, y, z - halfZ), new Vector3(x + halfX, y, z - halfZ),
            new Vector3(x + halfX, y, z + halfZ), new Vector3(x - halfX, y, z + halfZ), below, colour);
    }
}
