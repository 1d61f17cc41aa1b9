/*
 * Loads the mission scene in a test world and checks what the saved level and plane choices turn
 * into: active level, plane, rings, labels and log lines. The Mission helper saves the choices and
 * then loads the scene, from the default level files or from a folder the test has prepared. The
 * tests then step the world and look objects up by type or tag. Tests that damage level files work
 * in a temporary folder, which they delete at the end.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Content;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Content;

public class MissionSceneTests
{
    /// <summary>
    /// Returns a world with the mission loaded but not yet stepped; the caller disposes it. Level
    /// and plane are zero-based and must be saved before the load, because the scene takes its
    /// choice from the store. A null levelFolder goes through the registered scene name, while a
    /// given one builds the scene straight from that folder.
    /// </summary>
    private static TestWorld Mission(int level, int plane, string? levelFolder = null)
    {
        var world = new TestWorld();
        SavedKeys.CurrentLevel.Write(world.Runtime.Store, level);
        SavedKeys.CurrentPlane.Write(world.Runtime.Store, plane);
        GameScenes.RegisterAll(world.Runtime);
        if (levelFolder is null) world.Runtime.Scenes.LoadNow(GameScenes.Mission);
        else world.Load(scene => MissionScene.Build(scene, levelFolder));
        return world;
    }

    [Fact]
    public void TheChosenLevelStartsWithItsPlaneAtTheStartPointAndItsFirstRingOpen()
    {
        using var world = Mission(3, 2);
        world.Step();
        var state = world.Scene.FindFirst<GameManager>()!;
        // The level file is read a second time, apart from the scene, so the expected ring count
        // and label texts come from the data and not from the objects under test.
        var levelFile = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, new Engine.Diagnostics.Log(false))[3].Level;

        Assert.Equal(11, state.levels.Count);
        Assert.Equal(PlaneCatalog.Planes.Count, state.planes.Count);
        // Collects the indices of the active levels, so the check fails both when level 3 is off
        // and when any other level is on as well.
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, 11).Where(i => state.levels[i].ActiveInHierarchy));
        Assert.Same(SoundBank.For(world.Runtime).CheckpointChime, state.SceneObject.GetComponent<AudioSource>()!.Clip);

        var level = state.currentLevel!.GetComponent<LevelManager>()!;
        var plane = world.Scene.FindWithTag("Player")!;
        Assert.Equal(PlaneCatalog.Planes[2].Name, plane.Name);
        Assert.Equal(level.playerStart!.Transform.Position, plane.Transform.Position);
        Assert.Same(plane, world.Scene.FindFirst<UIController>()!.playerPlane);

        var rings = level.checkPoints;
        Assert.Equal(levelFile.CheckPoints.Length, rings.Count);
        // Only the first ring starts active: four rings must read true, false, false, false.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, rings.Count - 1)), rings.Select(r => r.ActiveSelf));
        Assert.All(rings, r =>
        {
            // The hierarchy must be level, then the group named CheckPointsName, then ring, which
            // makes the level the ring's grandparent.
            Assert.Same(state.currentLevel, r.Parent!.Parent);
            Assert.Equal(MissionScene.CheckPointsName, r.Parent.Name);
            var trigger = r.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
        });

        var ui = world.Scene.FindFirst<UIController>()!;
        Assert.Equal("TOTAL ENEMIES: " + levelFile.TotalEnemies, ui.totalEnemiesLabel!.Text);
        Assert.Equal(levelFile.ObjectiveText, ui.objectiveLabel!.Text);
        Assert.NotNull(state.currentLevel.Find(MissionScene.BattleCenterName));
    }

    [Fact]
    public void EveryLevelAndPlaneFliesThroughTheRealLoop()
    {
        // This first load only sets up the world; the loop loads the mission again for each level,
        // level 0 included.
        using var world = Mission(0, 0);
        for (int level = 0; level < LevelLibrary.Count; level++)
        {
            // Each mission is a fresh scene load, as a restart or the next level is.
            SavedKeys.CurrentLevel.Write(world.Runtime.Store, level);
            // The remainder wraps the plane choice round: with six planes, level 7 flies plane 1.
            SavedKeys.CurrentPlane.Write(world.Runtime.Store, level % PlaneCatalog.Planes.Count);
            world.Runtime.Scenes.LoadNow(GameScenes.Mission);
            var plane = world.Scene.FindWithTag("Player")!;
            // Position and heading have to be read before stepping, since they are the baseline
            // for the distance and direction checks.
            var start = plane.Transform.Position;
            var nose = plane.Transform.Forward;
            world.StepSeconds(2f);

            Assert.Equal(level, world.Scene.FindFirst<GameManager>()!.currentLevelIndex);
            Assert.True(plane.GetComponent<FlightSystem>()!.body.Exists(), $"level {level}: the flight model has no body");
            var travelled = plane.Transform.Position - start;
            // More than 80 units in 2 seconds means an average above 40 units a second, so a plane
            // that hangs or drops slowly fails.
            Assert.True(travelled.Length() > 80f, $"level {level}: the plane moved only {travelled.Length()}");
            // A dot product above 0.9 keeps the direction travelled within about 26 degrees of
            // where the nose pointed at the start.
            Assert.True(Vector3.Dot(Vector3.Normalize(travelled), nose) > 0.9f, $"level {level}: the plane left its heading");
            // The default level files must load without falling back to the practice sortie and
            // without points raised off the ground, the two cases the tests below provoke on
            // purpose.
            Assert.DoesNotContain(world.Lines, l => l.Contains("practice sortie"));
            Assert.DoesNotContain(world.Lines, l => l.Contains("to clear the ground"));
        }
    }

    [Fact]
    public void ABrokenLevelFileIsFlownAsThePracticeSortieWithOrdersSayingSo()
    {
        string folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            // An empty array is valid JSON but not the object a level file holds, so this
            // exercises a wrong shape and not a syntax error. The file number matches the
            // zero-based level passed to Mission.
            File.WriteAllText(Path.Combine(folder, "level-05.json"), "[]");
            // Declared inside the try, the world is disposed before the finally block deletes the
            // folder it was loaded from.
            using var world = Mission(5, 0, folder);
            world.StepSeconds(1f);
            var ui = world.Scene.FindFirst<UIController>()!;
            Assert.StartsWith("ORDERS LOST", ui.objectiveLabel!.Text);
            Assert.Equal("TOTAL ENEMIES: 1", ui.totalEnemiesLabel!.Text);
            Assert.Equal(1, world.Scene.CountWithTag("Enemy"));
            Assert.False(ui.IsLevelCompleted || ui.IsLevelFailed);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void ANullEntryStopsNothingAndBuriedPointsAreSummedUpInOneLine()
    {
        string folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            // Works on copies, so the edits below leave the default level files untouched for the
            // other tests.
            foreach (var f in Directory.GetFiles(LevelLibrary.DefaultFolder, "*.json")) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            var withNull = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "level-02.json")))!;
            // The null is appended after the one enemy already listed, which is why the expected
            // message names placedEnemies[1].
            withNull["placedEnemies"]!.AsArray().Add(null);
            File.WriteAllText(Path.Combine(folder, "level-02.json"), withNull.ToJsonString());
            var buried = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "level-04.json")))!;
            // Element 1 of a position is its height. Putting each ring at height 1 buries them
            // all, and the four raised points must still give one log line, which quotes only the
            // first.
            foreach (var ring in buried["checkPoints"]!.AsArray()) ring!["position"]![1] = 1;
            File.WriteAllText(Path.Combine(folder, "level-04.json"), buried.ToJsonString());

            // Level 2 is flown, yet the message about level-04.json is expected too: the files of
            // the other levels are read and checked during the same load.
            using var world = Mission(2, 0, folder);
            world.StepSeconds(1f);
            Assert.StartsWith("ORDERS LOST", world.Scene.FindFirst<UIController>()!.objectiveLabel!.Text);
            Assert.Contains("Level file level-02.json: placedEnemies[1]: is null; write the entry or leave it out", world.Lines);
            var raised = Assert.Single(world.Lines, l => l.Contains("raised to clear the ground"));
            Assert.StartsWith("Level file level-04.json: 4 point(s) raised to clear the ground, checkPoints[0] from 1.0 to ", raised);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// CountWithTag counts tagged objects, so a wing or turret carrying its aircraft's tag would
    /// push these counts above one. Level 2 suits the check because it places a single enemy.
    /// </summary>
    [Fact]
    public void AircraftTagOnlyTheirRootSoTagCountsCountAircraft()
    {
        using var world = Mission(2, 0);
        world.Step();
        Assert.Equal(1, world.Scene.CountWithTag("Player"));
        Assert.Equal(1, world.Scene.CountWithTag("Enemy"));
    }
}
