/*
 * Runs the stress playground for 480 frames and checks that the load it is meant to create really
 * arises. It first confirms the starting numbers, then samples aircraft and rounds after each
 * step, and last looks at whom the pilots are chasing. The world is seeded.
 */
using Propwash.Engine.Core;
using Propwash.Game.AI;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Playground;

namespace Propwash.Game.Tests.Content;

public class StressBattleTests
{
    [Fact]
    public void The_stress_fight_keeps_two_hundred_aircraft_up_with_about_two_thousand_rounds_in_flight()
    {
        using var world = new TestWorld(seed: 1);
        world.LoadPlayground("stress");
        var scene = world.Scene;
        Assert.Equal(StressBattle.PerSide, scene.CountWithTag(StressBattle.NorthTag));
        Assert.Equal(StressBattle.PerSide, scene.CountWithTag(StressBattle.SouthTag));
        var flak = new List<GunMount>();
        scene.FindAll(flak);
        Assert.Equal(StressBattle.FlakGuns, flak.Count);

        // Starting from int.MaxValue lets the first frame's count become the minimum.
        int peak = 0, sum = 0, counted = 0, fewestAircraft = int.MaxValue;
        for (int frame = 1; frame <= 480; frame++)
        {
            world.Step();
            int aircraft = scene.CountWithTag(StressBattle.NorthTag) + scene.CountWithTag(StressBattle.SouthTag);
            fewestAircraft = Math.Min(fewestAircraft, aircraft);
            int rounds = scene.CountWithTag(GameTags.Projectile);
            peak = Math.Max(peak, rounds);
            // The first 240 frames are left out of the average while the firing builds up, leaving
            // 240 samples; the peak covers the whole run.
            if (frame > 240) { sum += rounds; counted++; }
        }

        // Losses are made good the next frame, so only the frame's own kills are ever missing.
        Assert.InRange(fewestAircraft, StressBattle.Aircraft - 8, StressBattle.Aircraft);
        Assert.True(peak >= StressBattle.Projectiles, $"at most {peak} rounds in flight");
        // Whole-number arithmetic on both sides: if Projectiles were 2000, the average would have
        // to reach 1500.
        Assert.True(sum / counted >= StressBattle.Projectiles * 3 / 4, $"{sum / counted} rounds in flight on average");

        // Both sides really fight: each has pilots chasing aircraft of the other.
        var pilots = new List<AIController>();
        scene.FindAll(pilots);
        Assert.InRange(pilots.Count, StressBattle.Aircraft - 8, StressBattle.Aircraft);
        // The pattern skips pilots without a target, so one southern pilot chasing a northern
        // aircraft is enough; the next line asks the reverse.
        Assert.Contains(pilots, p => p.SceneObject.CompareTag(StressBattle.SouthTag) && p.target.Object is { } t && t.CompareTag(StressBattle.NorthTag));
        Assert.Contains(pilots, p => p.SceneObject.CompareTag(StressBattle.NorthTag) && p.target.Object is { } t && t.CompareTag(StressBattle.SouthTag));
    }
}
