namespace Propwash.Game.AI;

/// <summary>
/// How dangerous the enemy pilots of a level are: how long they hold off before picking a fight, from how far
/// they notice the player, from how far and how loosely aimed they open fire, how often a trigger pull is taken,
/// and how far they may chase from the battle centre. Level 0 is a training flight; level 10 is the last mission.
/// </summary>
public readonly record struct PilotSkill(
    float LockDelay,
    float LockRange,
    float FireRange,
    float FireCone,
    int FireChance,
    float BattleRadius)
{
    public const int Levels = 11;

    /// <summary>One row per level, rising in every column but the cone (a smaller cosine is a wider cone).</summary>
    public static readonly IReadOnlyList<PilotSkill> Table =
    [
        new(8.0f, 700f, 200f, 0.85f, 20, 1500f),
        new(6.5f, 800f, 220f, 0.82f, 28, 1550f),
        new(5.5f, 900f, 240f, 0.80f, 36, 1600f),
        new(4.5f, 1000f, 260f, 0.77f, 44, 1700f),
        new(3.5f, 1200f, 280f, 0.74f, 50, 1750f),
        new(3.0f, 1400f, 300f, 0.70f, 56, 1800f),
        new(2.5f, 1700f, 310f, 0.67f, 62, 1900f),
        new(2.0f, 2000f, 320f, 0.63f, 68, 2000f),
        new(1.5f, 2500f, 340f, 0.60f, 72, 2100f),
        new(1.0f, 3200f, 360f, 0.56f, 76, 2200f),
        new(0.5f, float.MaxValue, 380f, 0.52f, 80, 2400f),
    ];

    /// <summary>The row of a level; indices outside the table take the nearest end.</summary>
    public static PilotSkill ForLevel(int level) => Table[Math.Clamp(level, 0, Table.Count - 1)];

    public void ApplyTo(AIController pilot)
    {
        pilot.lockDelay = LockDelay;
        pilot.lockRange = LockRange;
        pilot.fireRange = FireRange;
        pilot.fireCone = FireCone;
        pilot.fireChance = FireChance;
        pilot.battleRadius = BattleRadius;
    }
}
