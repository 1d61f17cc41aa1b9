using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Models;
using Propwash.Game.Flight;

namespace Propwash.Game.Content;

/// <summary>
/// The player's planes in the hangar's order; the index is the plane's index everywhere ("CurrentPlane",
/// "Plane" + index). Plane 0 is free and always owned. Prices and figures rise together down the list. Every
/// plane rolls and pitches at half what the flight model's own limits would give, so a held key turns at a
/// rate a first-time player can follow; the planes keep their differences.
/// </summary>
public static class PlaneCatalog
{
    public static readonly IReadOnlyList<PlaneEntry> Planes = new PlaneEntry[]
    {
        new("Wren", 0, new(40, 50, 35, 30),
            new(32f, 46f, 56f, 45f, new(0.9f, 0.45f), 0.5f, 28f), 100, 0, Livery.OliveDrab,
            new(2, 2, "Two wing guns, two missiles")),
        new("Kestrel", 2000, new(52, 64, 42, 45),
            new(35f, 50f, 62f, 50f, new(1.1f, 0.5f), 0.5f, 30f), 110, 1, Livery.NavyBlue,
            new(4, 2, "Four wing guns, two missiles")),
        new("Lanner", 4500, new(62, 55, 60, 58),
            new(38f, 54f, 66f, 50f, new(1.0f, 0.5f), 0.5f, 33f), 130, 2, Livery.DesertTan,
            new(4, 4, "Four wing guns, four missiles")),
        new("Goshawk", 8000, new(72, 76, 58, 66),
            new(40f, 58f, 70f, 55f, new(1.2f, 0.55f), 0.5f, 30f), 140, 3, Livery.Silver,
            new(4, 4, "Two wing guns, two nose guns, four missiles")),
        new("Shrike", 12000, new(76, 60, 86, 82),
            new(42f, 60f, 72f, 50f, new(1.0f, 0.6f), 0.5f, 38f), 180, 4, Livery.TemperateCamouflage,
            new(6, 6, "Six wing guns, six missiles")),
        new("Peregrine", 18000, new(94, 90, 70, 90),
            new(45f, 64f, 80f, 60f, new(1.3f, 0.6f), 0.5f, 32f), 160, 5, NightFighter,
            new(8, 6, "Eight wing guns, six missiles"), HeadUpDisplay: true),
    };

    /// <summary>The last plane's own paint: night-fighter black with orange bands.</summary>
    private static readonly Livery NightFighter = new(
        Color.FromBytes(34, 36, 44), Color.FromBytes(52, 56, 66), Color.FromBytes(226, 130, 30), Color.FromBytes(220, 220, 214));

    /// <summary>One template per plane, same order; a copy is a complete player plane ready to fly.</summary>
    public static readonly IReadOnlyList<Template> Templates = MakeTemplates();

    private static Template[] MakeTemplates()
    {
        var templates = new Template[Planes.Count];
        for (int i = 0; i < Planes.Count; i++)
        {
            var plane = Planes[i];
            templates[i] = new Template(plane.Name, GameTags.Player, root => Build(root, plane));
        }
        return templates;
    }

    private static void Build(SceneObject root, PlaneEntry plane)
    {
        var parts = AircraftModels.AddFighter(root, FighterShape.Presets[plane.ShapeIndex], plane.Livery);
        AircraftBody.Add(root, parts);
        root.AddComponent<FlightSystem>(f => plane.Flight.ApplyTo(f));
        Armament.ArmPlayer(root, parts.GunPorts, plane.Weapons.GunCount, plane.Weapons.MissileRacks, plane.HitPoints, parts.HalfExtents);
        PlayerPlaneKit.Add(root, parts.CockpitEye, plane.HeadUpDisplay);
    }
}
