using Propwash.Engine.Core;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Models;
using Propwash.Game.Flight;

namespace Propwash.Game.Content;

/// <summary>The enemy aircraft by the names level files use. Every template is tagged "Enemy" and flies with
/// <see cref="FlightSystem.isEnemy"/> set; until the enemy pilot is aboard they hold their spawn heading.</summary>
public static class EnemyCatalog
{
    public const string EnemyTag = "Enemy";
    public const string FighterName = "fighter";
    public const string BomberName = "bomber";

    /// <summary>The enemy fighter's airframe: the one preset no player plane uses.</summary>
    public const int EnemyShape = 6;

    public const int FighterHitPoints = 100;
    public const int BomberHitPoints = 300;

    /// <summary>Enemy fighter: quick and light, the player's equal in a turn.</summary>
    public static readonly Template Fighter = new("Enemy Fighter", EnemyTag, root =>
    {
        var parts = AircraftModels.AddFighter(root, FighterShape.Presets[EnemyShape], Livery.Enemy);
        AircraftBody.Add(root, parts);
        root.AddComponent<FlightSystem>(f =>
        {
            f.isEnemy = true;
            f.minThrottleSpeed = 35f;
            f.baseSpeed = 48f;
            f.maxThrottleSpeed = 58f;
        });
        Armament.ArmEnemyFighter(root, parts.GunPorts, FighterHitPoints, parts.HalfExtents);
    });

    /// <summary>Enemy bomber: slow, heavy and steady.</summary>
    public static readonly Template Bomber = new("Enemy Bomber", EnemyTag, root =>
    {
        var parts = AircraftModels.AddBomber(root, Livery.EnemyBomber);
        AircraftBody.Add(root, parts);
        root.AddComponent<FlightSystem>(f =>
        {
            f.isEnemy = true;
            f.minThrottleSpeed = 25f;
            f.baseSpeed = 36f;
            f.maxThrottleSpeed = 42f;
            f.rollGain = 1.5f;
            f.pitchGain = 1f;
            f.mass = 80f;
        });
        Armament.ArmBomber(root, parts.TurretMounts, BomberHitPoints, parts.HalfExtents);
    });

    /// <summary>The template a level file names, or null for an unknown name.</summary>
    public static Template? ByName(string name) => name switch
    {
        FighterName => Fighter,
        BomberName => Bomber,
        _ => null,
    };

    public static readonly IReadOnlyList<string> Names = new[] { FighterName, BomberName };
}
