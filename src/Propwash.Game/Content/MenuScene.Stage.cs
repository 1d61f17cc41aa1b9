using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;
using Propwash.Game.Content.World;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

public static partial class MenuScene
{
    /// <summary>Where the turntable stands in the runway's frame (x across toward the hangars, z along): before the middle hangar's door.</summary>
    private static readonly Vector3 TurntableSpot = new(92f, 0f, 4f);

    /// <summary>The camera's place in the same frame, and the point it looks at, left of the turntable so the plane stands right of the panels.</summary>
    private static readonly Vector3 CameraSpot = new(80f, 3.2f, -5f);
    private static readonly Vector3 LookSpot = new(89.6f, 1.6f, 7.2f);

    private const float PlaneHeight = 2.1f;
    private const float StartHeading = 150f;

    private static readonly Color DeckColor = Color.FromBytes(74, 80, 88);
    private static readonly Color RimColor = Color.FromBytes(196, 150, 52);
    private static readonly Lazy<Mesh> Deck = new(MakeDeck);

    private static void BuildStage(Scene scene, ArchipelagoWorld world, MenuManager menu)
    {
        var runway = world.Runway.Transform;
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.NearClip = 0.5f; c.FarClip = 9000f; });
        camera.Transform.Position = runway.TransformPoint(CameraSpot);
        camera.Transform.LookAt(runway.TransformPoint(LookSpot));

        var pivot = scene.CreateObject("Turntable pivot");
        pivot.Transform.SetPositionAndRotation(runway.TransformPoint(TurntableSpot) + new Vector3(0, RunwayModel.SurfaceHeight, 0), runway.Rotation);
        var table = scene.CreateObject("Turntable", pivot);
        table.AddComponent<MeshRenderer>(r => r.Mesh = Deck.Value);
        table.AddComponent<MainMenu>(m => { m.menuManager = menu; m.pivot = pivot.Transform; });

        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            var entry = PlaneCatalog.Planes[i];
            var plane = scene.CreateObject(entry.Name, table);
            plane.Transform.LocalPosition = new Vector3(0, PlaneHeight, 0);
            // Nose up a touch and turned to face the camera's side for the first turn of the table.
            plane.Transform.LocalRotation = Geometry.Euler(-4f, StartHeading, 0);
            AircraftModels.AddFighter(plane, FighterShape.Presets[entry.ShapeIndex], entry.Livery);
            int index = i;
            plane.AddComponent<PlaneSpecs>(s =>
            {
                s.price = entry.Price;
                s.stat1 = entry.Ratings.Speed / 100f;
                s.stat2 = entry.Ratings.Agility / 100f;
                s.stat3 = entry.Ratings.Firepower / 100f;
                s.stat4 = entry.Ratings.Armour / 100f;
                s.menuManager = menu;
                s.planeName = entry.Name.ToUpperInvariant();
                s.summary = $"Plane {index + 1} of {PlaneCatalog.Planes.Count}  ·  {entry.Weapons.Summary}";
            });
            plane.SetActive(i == 0);
            menu.planes.Add(plane);
        }
    }

    /// <summary>A low round deck with a gold rim and a stand the plane rests on.</summary>
    private static Mesh MakeDeck()
    {
        var b = new MeshBuilder();
        Paint deck = DeckColor, rim = RimColor;
        b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0.3f, 0), 6.1f, 6.0f, 64, deck);
        b.Disc(new Vector3(0, 0.31f, 0), Vector3.UnitY, 6.0f, 64, deck);
        b.Annulus(new Vector3(0, 0.32f, 0), Vector3.UnitY, 5.6f, 5.75f, 64, rim);
        b.Cylinder(new Vector3(0, 0.36f, 0), new Vector3(0, PlaneHeight - 0.6f, 0), 0.35f, 0.22f, 16, deck);
        return b.Build("Turntable deck");
    }
}
