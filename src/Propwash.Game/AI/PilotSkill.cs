namespace Propwash.Game.AI;

/// <summary>
/// How dangerous the enemy pilots of a level are: how long a newcomer flies straight on before picking a fight,
/// from how far and how loosely aimed it opens fire, how often a trigger pull is taken, how far it may chase
/// from the battle centre, and whether the battle centre keeps the fight at its height. Every level holds it: a
/// pilot chasing a diving player down into the islands would meet the hills (the pilot's look-ahead is the last
/// guard, the floor keeps it from being needed all the time). Level 0 is a training flight; level 10 is the last mission.
/// Every pilot sees the player anywhere (unlimited lock range): a pilot that never engaged would fly off the map.
/// </summary>
public readonly record struct PilotSkill(
    float LockDelay,
    float FireRange,
    float FireCone,
    int FireChance,
    float BattleRadius,
    bool HoldAltitude)
{
    /// <summary>One row per level. Every column rises with the level except the cone's cosine (smaller is wider)
    /// and the altitude hold, which every level has.</summary>
    public static readonly IReadOnlyList<PilotSkill> Table =
    [
        new(4.0f, 200f, 0.85f, 20, 1600f, true),
        new(3.6f, 220f, 0.82f, 28, 1650f, true),
        new(3.2f, 240f, 0.80f, 36, 1700f, true),
        new(2.8f, 260f, 0.77f, 44, 1750f, true),
        new(2.4f, 280f, 0.74f, 50, 1800f, true),
        new(2.0f, 300f, 0.70f, 56, 1850f, true),
        new(1.7f, 310f, 0.67f, 62, 1900f, true),
        new(1.4f, 320f, 0.63f, 68, 2000f, true),
        new(1.1f, 340f, 0.62f, 70, 2100f, true),
        new(0.8f, 360f, 0.60f, 72, 2200f, true),
        new(0.5f, 380f, 0.58f, 74, 2400f, true),
    ];

    /// <summary>The row of a level; indices outside the table take the nearest end.</summary>
    public static PilotSkill ForLevel(int level) => Table[Math.Clamp(level, 0, Table.Count - 1)];

    public void ApplyTo(AIController pilot)
    {
        pilot.lockDelay = LockDelay;
        pilot.fireRange = FireRange;
        pilot.fireCone = FireCone;
        pilot.fireChance = FireChance;
        pilot.battleRadius = BattleRadius;
    }
}
