using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using Propwash.Engine.Core;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Content;
using Propwash.Game.Content.Combat;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Engine.Physics;

namespace Propwash.Game.Tests.Combat;

/// <summary>An enemy shot down comes back, through its template's pool, as the next enemy of its kind.</summary>
public class ReusedAircraftTests
{
    private static readonly Vector3 Spawn = new(0, 300, 0);

    /// <summary>
    /// A first life that does everything (hunts the player, fires, reloads, takes hits, smokes), then dies; its
    /// objects come back at the spawn point. One frame later every field of every component and the pose of every
    /// object equal those of an aircraft built new, at the same place and time, in a world that never had one.
    /// </summary>
    [Theory]
    [InlineData(EnemyCatalog.FighterName)]
    [InlineData(EnemyCatalog.BomberName)]
    public void A_reused_enemy_starts_as_a_new_one_would(string kind)
    {
        var template = EnemyCatalog.ByName(kind, 10)!;
        using var lived = new CombatWorld();
        var player = lived.Target("Player", new Vector3(0, 300, 250), GameTags.Player);
        player.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 4, 10));
        var first = lived.Scene.Instantiate(template, Spawn, Quaternion.Identity);
        var launchers = new List<WeaponLauncher>();
        first.GetComponentsInChildren(launchers);
        var pilot = first.GetComponent<AIController>()!;
        Assert.True(lived.Runner.StepUntil(() => pilot.state == AIState.TurnPosition && launchers.Any(l => l.ammo < l.ammoMax), 1200),
            "the first life never fired and broke off");
        Messages.ApplyDamage(first, new DamagePackage(first.GetComponent<DamageManager>()!.hitPoints - 1, player));
        lived.Step(30);
        Messages.ApplyDamage(first, new DamagePackage(10_000, player));
        player.Destroy();
        lived.Step(2);
        int frames = (int)Math.Round(lived.Now * 60);

        using var fresh = new CombatWorld();
        fresh.Step(frames);
        Assert.Equal(lived.Now, fresh.Now);

        var reused = lived.Scene.Instantiate(template, Spawn, Quaternion.Identity);
        var made = fresh.Scene.Instantiate(template, Spawn, Quaternion.Identity);
        Assert.Same(first, reused);
        lived.Step();
        fresh.Step();

        var expected = Snapshot(made);
        var actual = Snapshot(reused);
        var differences = expected.Keys.Union(actual.Keys)
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: new {expected.GetValueOrDefault(k)}, reused {actual.GetValueOrDefault(k)}").ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>
    /// A missile homing on an enemy that is shot down before it arrives keeps flying straight when the enemy's
    /// objects come back as a new enemy off to its side: it was aimed at the dead one, not at whatever its objects become.
    /// </summary>
    [Fact]
    public void A_missile_aimed_at_a_killed_enemy_does_not_turn_onto_its_reused_objects()
    {
        using var world = new CombatWorld();
        var template = EnemyCatalog.ByName(EnemyCatalog.FighterName, 10)!;
        var enemy = world.Scene.Instantiate(template, new Vector3(0, 300, 600), Quaternion.Identity);
        var missile = world.Scene.Instantiate(Projectiles.SeekerMissile, Spawn, Quaternion.Identity).GetComponent<MoverMissile>()!;
        missile.isSeeker = false;
        missile.target = enemy;
        world.Step(3);
        Assert.Same(enemy, missile.target.Object);

        Messages.ApplyDamage(enemy, new DamagePackage(10_000, null));
        world.Step();
        var ahead = missile.Transform.Forward;
        var reused = world.Scene.Instantiate(template, missile.Transform.Position + new Vector3(250, 0, 200), Quaternion.Identity);
        Assert.Same(enemy, reused);
        world.Step(30);

        Assert.Null(missile.target.Object);
        Assert.True(Vector3.Dot(ahead, missile.Transform.Forward) > 0.9999f, $"the missile turned from {ahead} to {missile.Transform.Forward}");
    }

    /// <summary>
    /// Waves of fighters and bombers flying at the player, firing and being shot down, again and again: once the
    /// pools hold a wave (aircraft, wrecks, rounds, flashes), releasing, flying and killing another allocates nothing.
    /// </summary>
    [Fact]
    public void A_wave_released_again_allocates_nothing()
    {
        using var world = new CombatWorld();
        var player = world.Target("Player", new Vector3(0, 300, 300), GameTags.Player);
        player.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 4, 10));
        Template[] wave = [.. Enumerable.Repeat(EnemyCatalog.ByName(EnemyCatalog.FighterName, 10)!, 3), EnemyCatalog.ByName(EnemyCatalog.BomberName, 10)!];
        var alive = new List<SceneObject>(wave.Length);
        void Release()
        {
            for (int i = 0; i < wave.Length; i++)
                alive.Add(world.Scene.Instantiate(wave[i], Spawn + new Vector3(60 * i, 0, 0), Quaternion.Identity));
            world.Step(120);
            for (int i = 0; i < alive.Count; i++) Messages.ApplyDamage(alive[i], new DamagePackage(10_000, player));
            alive.Clear();
            world.Step(30);
        }
        // Wrecks burn for up to 9 s, so the wreck pool is full from the fourth wave on.
        for (int i = 0; i < 6; i++) Release();

        Assert.Equal(0, Allocation.LeastOf(3, Release));
    }

    /// <summary>
    /// The busiest mission headless, past its briefing: a wave of fighters is shot down, a wave is released again and
    /// comes back in the same aircraft, and those fly at the player, take it as their target, shoot, and die as the
    /// first ones did: each kill lowers the enemies left and pays the player.
    /// </summary>
    [Fact]
    public void A_reused_enemy_flies_fights_and_dies_in_a_mission_as_a_new_one()
    {
        using var world = new TestWorld();
        world.LoadMission(10);
        world.Step();
        var ui = world.Scene.FindFirst<UIController>()!;
        var game = world.Scene.FindFirst<GameManager>()!;
        var level = world.Scene.FindFirst<LevelManager>()!;
        Assert.True(world.Runner.StepUntil(() => ui.Screen == MissionScreen.Briefing, 600));
        ui.BeginMission();
        var plane = world.Scene.FindFirst<PlayerManager>()!.SceneObject;
        // Fighters only, so the second wave must take the first one's aircraft: the last parked is the first reused.
        level.enemyTemplates = [EnemyCatalog.ByName(EnemyCatalog.FighterName, 10)!];

        var first = Wave(world, level, 3);
        FightsAndDies(world, game, plane, first);

        var second = Wave(world, level, 3);
        Assert.All(second, a => Assert.Contains(a, first));
        FightsAndDies(world, game, plane, second);
    }

    private static List<SceneObject> Wave(TestWorld world, LevelManager level, int count)
    {
        var before = new List<SceneObject>();
        world.Scene.FindAllWithTag(GameTags.Enemy, before);
        level.SpawnEnemies(count);
        Assert.True(world.Runner.StepUntil(() => world.Scene.CountWithTag(GameTags.Enemy) == before.Count + count, 60 * 10));
        var now = new List<SceneObject>();
        world.Scene.FindAllWithTag(GameTags.Enemy, now);
        return now.Except(before).ToList();
    }

    /// <summary>Each flies (covers ground at its airspeed), hunts the player and fires; then each kill is counted and paid.</summary>
    private static void FightsAndDies(TestWorld world, GameManager game, SceneObject plane, List<SceneObject> wave)
    {
        var start = wave.Select(a => a.Transform.Position).ToList();
        var fired = new HashSet<SceneObject>();
        bool AllEngaged()
        {
            foreach (var a in wave)
            {
                var launchers = new List<WeaponLauncher>();
                a.GetComponentsInChildren(launchers);
                if (launchers.Any(l => l.ammo < l.ammoMax || l.isReloading)) fired.Add(a);
            }
            return fired.Count == wave.Count && wave.All(a => a.GetComponent<AIController>()!.target.Object == plane);
        }
        Assert.True(world.Runner.StepUntil(AllEngaged, 60 * 40), $"{fired.Count} of {wave.Count} fired");
        for (int i = 0; i < wave.Count; i++)
            Assert.True(Vector3.Distance(start[i], wave[i].Transform.Position) > 100, $"{wave[i].Name} stayed where it was made");

        int left = game.enemiesLeft, cash = game.battleCash;
        foreach (var a in wave) Messages.ApplyDamage(a, new DamagePackage(10_000, plane));
        world.Step();
        Assert.All(wave, a => Assert.False(a.Exists()));
        Assert.Equal(left - wave.Count, game.enemiesLeft);
        Assert.True(game.battleCash > cash, "the kills paid nothing");
    }

    /// <summary>Every object of the tree (pose, activity, name, tag) and every field of every component on it, by path.</summary>
    private static Dictionary<string, string> Snapshot(SceneObject root)
    {
        var into = new Dictionary<string, string>();
        Walk(root, root, "", into);
        return into;
    }

    /// <summary>What the engine numbers anew for each life, or keeps as spare room: not state a life leaves behind.</summary>
    private static readonly HashSet<string> Bookkeeping = ["Id", "Generation", "Life", "Slot", "IgnoredWith", "QueryStamp"];

    private static void Walk(SceneObject root, SceneObject o, string path, Dictionary<string, string> into)
    {
        path += "/" + o.Name;
        var t = o.Transform;
        into[path] = $"{o.Tag} {o.ActiveSelf} {t.LocalPosition} {t.LocalRotation} {t.LocalScale}";
        foreach (var c in o.Components)
        {
            var name = c.GetType().Name;
            for (var type = c.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!Bookkeeping.Contains(f.Name)) into[$"{path}:{name}.{f.Name}"] = Show(root, f.GetValue(c));
        }
        foreach (var child in o.Children) Walk(root, child, path, into);
    }

    private static string Show(SceneObject root, object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        SceneObject o => "object " + PathOf(root, o),
        Component c => $"{c.GetType().Name} on {PathOf(root, c.SceneObject)}",
        Engine.Core.Transform t => "transform of " + PathOf(root, t.SceneObject),
        ObjectRef r => r.Object is { } o ? "ref " + PathOf(root, o) : "ref none",
        Delegate d => "calls " + d.Method.Name,
        IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Select(x => Show(root, x))) + "]",
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum || value is ValueType => Exact(value),
        _ => value.GetType().Name,
    };

    /// <summary>Floating-point values by their bits, so a difference in the last place shows.</summary>
    private static string Exact(object value) => value switch
    {
        float f => BitConverter.SingleToInt32Bits(f).ToString("x8"),
        double d => BitConverter.DoubleToInt64Bits(d).ToString("x16"),
        _ => value.ToString() ?? "",
    };

    private static string PathOf(SceneObject root, SceneObject o)
    {
        var parts = new StringBuilder();
        for (var at = o; at is not null; at = at.Parent)
        {
            parts.Insert(0, "/" + at.Name);
            if (at == root) return parts.ToString();
        }
        return "outside " + parts;
    }
}
