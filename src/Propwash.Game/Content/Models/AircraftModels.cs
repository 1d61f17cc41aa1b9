using System.Collections.Concurrent;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// Puts aircraft models under a root object: an "Airframe" child with the painted body and one "Propeller" child per
/// engine. Meshes are built once per shape and livery and shared by every copy. From <see cref="MediumFrom"/> units
/// off (a fighter is then some 20 pixels across) they are drawn with their small details pooled away, from
/// <see cref="DistantFrom"/> (under 10 pixels) as a few boxes without propellers.
/// </summary>
public static class AircraftModels
{
    public const float MediumFrom = 300f, DistantFrom = 800f;

    // Lazy: a model asked for while a worker is still making it (EnemyCatalog.Prepare) is waited for, not made twice.
    private static readonly ConcurrentDictionary<(FighterShape, Livery), Lazy<AircraftBlueprint>> Fighters = new();
    private static readonly ConcurrentDictionary<Livery, Lazy<AircraftBlueprint>> Bombers = new();

    public static AircraftParts AddFighter(SceneObject root, FighterShape shape, Livery livery) => Attach(root, Fighter(shape, livery));

    public static AircraftParts AddBomber(SceneObject root, Livery livery) => Attach(root, Bomber(livery));

    internal static AircraftBlueprint Fighter(FighterShape shape, Livery livery) =>
        Fighters.GetOrAdd((shape, livery), static key => new(() => FighterBlueprint.Make(key.Item1, key.Item2))).Value;

    internal static AircraftBlueprint Bomber(Livery livery) => Bombers.GetOrAdd(livery, static l => new(() => BomberBlueprint.Make(l))).Value;

    /// <summary>Allocates nothing once the blueprint is made: a pooled enemy's builder runs this again on every reuse.</summary>
    private static AircraftParts Attach(SceneObject root, AircraftBlueprint blueprint)
    {
        var scene = root.Scene;
        var airframeObject = scene.CreateObject("Airframe", root);
        var airframe = airframeObject.AddComponent<MeshRenderer>();
        airframe.Mesh = blueprint.Airframe;
        airframe.Coarser = blueprint.AirframeStandIns;
        // The propellers follow the airframe among the root's children, on a first build and on a reuse alike.
        int first = 0, count = blueprint.PropellerPositions.Length;
        while (root.Children[first] != airframeObject) first++;
        first++;
        for (int i = 0; i < count; i++)
        {
            var p = scene.CreateObject(count == 1 ? "Propeller" : ObjectNames.Numbered("Propeller ", i + 1), root);
            p.Transform.LocalPosition = blueprint.PropellerPositions[i];
            var r = p.AddComponent<MeshRenderer>();
            r.Mesh = blueprint.Propeller;
            r.Coarser = blueprint.PropellerStandIns;
        }
        return new AircraftParts(new PropellerSet(root, first, count), blueprint.GunPorts, blueprint.TurretMounts,
            blueprint.CockpitEye, blueprint.HalfExtents);
    }
}
