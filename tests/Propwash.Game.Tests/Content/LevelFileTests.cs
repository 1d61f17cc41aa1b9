/*
 * Checks level files from three sides: the shipped set loads without complaint and grows harder,
 * LevelFileReader.Parse refuses a spoiled document and names the field, and LevelLibrary.LoadAll
 * puts the practice sortie in place of a file it can't use. Parser tests change a fresh Valid()
 * document in memory, while loader tests copy the shipped folder to a temporary one and spoil
 * files there. Complaints from the loader are gathered through Log.Written, so the handler has to
 * be attached before LoadAll runs.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Mathematics;
using Propwash.Game.Content.Levels;

namespace Propwash.Game.Tests.Content;

public class LevelFileTests
{
    private static readonly string Shipped = LevelLibrary.DefaultFolder;

    [Fact]
    public void EveryShippedLevelFileLoadsWithoutFallingBack()
    {
        var lines = new List<string>();
        var log = new Log(echo: false);
        log.Written += lines.Add;
        var levels = LevelLibrary.LoadAll(Shipped, log);
        // The count is fixed on purpose: adding or removing a shipped level means changing it here
        // too.
        Assert.Equal(11, levels.Count);
        Assert.Empty(lines);
        Assert.All(levels, l => Assert.False(l.IsFallback, l.FileName));
    }

    [Fact]
    public void TheLevelsRiseInDifficultyAndEachStartsFacingItsFirstRing()
    {
        var levels = LevelLibrary.LoadAll(Shipped, new Log(echo: false)).Select(l => l.Level).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            // Enemy totals must rise strictly from one level to the next, whereas the spawn
            // interval on the next line may stay equal.
            Assert.True(levels[i].TotalEnemies > levels[i - 1].TotalEnemies, $"level {i} has no more enemies than level {i - 1}");
            Assert.True(levels[i].SpawnInterval <= levels[i - 1].SpawnInterval, $"level {i} waves come slower than level {i - 1}");
        }
        Assert.Contains(levels, l => l.IsUsingCustomSpawning);
        Assert.Contains(levels, l => l.EnemySpawner is not null);
        foreach (var l in levels)
        {
            var start = l.PlayerStart;
            var first = l.CheckPoints[0].Position;
            var toRing = new Vector3(first[0] - start.Position[0], first[1] - start.Position[1], first[2] - start.Position[2]);
            // The heading turns the engine's forward vector about the vertical axis only, so the
            // nose is level and a ring far above or below the start counts as off the nose too.
            var nose = Vector3.Transform(Geometry.Forward, Geometry.Euler(0, start.Heading, 0));
            // The dot product of two unit vectors is the cosine of the angle between them, so a
            // larger value means a smaller angle. A ring 1000 units ahead and 300 aside is about
            // 17 degrees off and passes; 400 aside is about 22 degrees and fails.
            Assert.True(Vector3.Dot(Vector3.Normalize(toRing), nose) > MathF.Cos(20 * Geometry.DegToRad), $"{l.Name}: first ring is off the nose");
        }
    }

    /// <summary>A valid level to break one field at a time.</summary>
    private static JsonObject Valid() => JsonNode.Parse("""
        {
          "name": "Test", "objectiveText": "Orders.", "totalEnemies": 3, "enemyTemplates": ["fighter"],
          "playerStart": { "position": [0, 200, 0], "heading": 0 },
          "checkPoints": [ { "position": [0, 200, 500], "spawnsEnemies": true, "enemyCount": 3 } ]
        }
        """)!.AsObject();

    /// <summary>
    /// Each row holds a label, a change to make to Valid() and the start of the message it must
    /// cause. Several rows lean on the fixture's numbers: its one wave brings 3 enemies, so a total
    /// of 4 can't be reached, and custom spawning asks for 3 spawn points where none are listed.
    /// List limits are tried one past the edge, 51 rings against 50 and 31 placed enemies against
    /// 30. The row labelled "not json" empties the object to {}, which still parses, and so expects
    /// a missing field.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Breakages => new()
    {
        { "missing field", j => j.Remove("totalEnemies"), "level.json: missing \"totalEnemies\"" },
        { "unknown field", j => j["enemyCoutn"] = 3, "level.json: unknown field \"enemyCoutn\"" },
        { "wrong kind", j => j["checkPoints"]![0]!["radius"] = "big", "level.json: checkPoints[0].radius: wrong kind of value" },
        { "null text", j => j["objectiveText"] = null, "level.json: objectiveText:" },
        { "unknown enemy", j => j["enemyTemplates"] = new JsonArray("zeppelin"), "level.json: enemyTemplates[0]: \"zeppelin\" is not an enemy" },
        { "short point", j => j["playerStart"]!["position"] = new JsonArray(1, 2), "level.json: playerStart.position: must be three numbers" },
        { "under the sea", j => j["checkPoints"]![0]!["position"] = new JsonArray(0, -5, 0), "level.json: checkPoints[0].position: must be above the sea" },
        { "no checkpoints", j => j["checkPoints"] = new JsonArray(), "level.json: checkPoints: needs at least one checkpoint" },
        { "empty wave", j => j["checkPoints"]![0]!["enemyCount"] = 0, "level.json: checkPoints[0].enemyCount: must be at least 1" },
        { "custom wave too big", j => j["isUsingCustomSpawning"] = true, "level.json: checkPoints[0].enemyCount: needs 3 spawn points but spawnPoints has 0" },
        { "unwinnable", j => j["totalEnemies"] = 4, "level.json: totalEnemies: is 4 but waves and placed enemies bring only 3" },
        { "no enemies", j => j["totalEnemies"] = 0, "level.json: totalEnemies: must be at least 1" },
        { "not json", j => j.Clear(), "level.json: missing" },
        { "null checkpoint", j => j["checkPoints"]!.AsArray().Add(null), "level.json: checkPoints[1]: is null; write the entry or leave it out" },
        { "null template", j => j["enemyTemplates"]!.AsArray().Add(null), "level.json: enemyTemplates[1]: is null" },
        { "null spawn point", j => j["spawnPoints"] = new JsonArray(null, null), "level.json: spawnPoints[0]: is null" },
        { "null placed enemy", j => j["placedEnemies"] = new JsonArray((JsonNode?)null), "level.json: placedEnemies[0]: is null" },
        { "null spawner template", j => j["enemySpawner"] = JsonNode.Parse("""{ "position": [0, 300, 0], "templates": [null] }"""), "level.json: enemySpawner.templates[0]: is null" },
        { "null in a point", j => j["playerStart"]!["position"] = new JsonArray(0, null, 0), "level.json: playerStart.position[1]: wrong kind of value" },
        { "too many enemies", j => j["totalEnemies"] = 1_000_000_000, "level.json: totalEnemies: must be at most 100" },
        { "too many rings", j => j["checkPoints"] = new JsonArray([.. Enumerable.Range(0, 51).Select(i => JsonNode.Parse($$"""{ "position": [0, 200, {{i * 10}}] }"""))]), "level.json: checkPoints: has 51 entries; at most 50" },
        { "too many placed", j => j["placedEnemies"] = new JsonArray([.. Enumerable.Range(0, 31).Select(_ => JsonNode.Parse("""{ "template": "fighter", "position": [0, 300, 0] }"""))]), "level.json: placedEnemies: has 31 entries; at most 30" },
        { "huge wave", j => j["checkPoints"]![0]!["enemyCount"] = 100_000, "level.json: checkPoints[0].enemyCount: must be at most 30" },
        { "hasty waves", j => j["spawnInterval"] = 1e-30, "level.json: spawnInterval: must be 0.5..600 seconds" },
        { "hasty spawner", j => j["enemySpawner"] = JsonNode.Parse("""{ "position": [0, 300, 0], "templates": ["fighter"], "interval": 1e-30 }"""), "level.json: enemySpawner.interval: must be 0.5..600 seconds" },
        { "crowded spawner", j => j["enemySpawner"] = JsonNode.Parse("""{ "position": [0, 300, 0], "templates": ["fighter"], "maxAlive": 100000 }"""), "level.json: enemySpawner.maxAlive: must be 1..12" },
        { "wide scatter", j => j["spawnRadius"] = 1_000_000, "level.json: spawnRadius: must be 0..1000" },
        { "unknown weather", j => j["weather"] = JsonNode.Parse("""{ "fog": 3 }"""), "level.json: weather: unknown field \"fog\"" },
        { "bright sky", j => j["weather"] = JsonNode.Parse("""{ "skyTop": [0.2, 1.5, 0.3] }"""), "level.json: weather.skyTop: must be a colour" },
        { "grey sea", j => j["weather"] = JsonNode.Parse("""{ "seaColor": [0.5, 0.5] }"""), "level.json: weather.seaColor: must be a colour" },
        { "sun underground", j => j["weather"] = JsonNode.Parse("""{ "sunElevation": -40 }"""), "level.json: weather.sunElevation: must be -10..90 degrees" },
        { "sun off the compass", j => j["weather"] = JsonNode.Parse("""{ "sunHeading": 400 }"""), "level.json: weather.sunHeading: must be 0..360" },
        { "fog inside out", j => j["weather"] = JsonNode.Parse("""{ "fogStart": 3000, "fogEnd": 2000 }"""), "level.json: weather.fogStart: must be 0 or more and less than fogEnd" },
        { "blind fog", j => j["weather"] = JsonNode.Parse("""{ "fogStart": 10, "fogEnd": 50 }"""), "level.json: weather.fogEnd: must be 400..8000" },
        { "double cover", j => j["weather"] = JsonNode.Parse("""{ "cloudCover": 2 }"""), "level.json: weather.cloudCover: must be 0..1" },
        { "negative rain", j => j["weather"] = JsonNode.Parse("""{ "rain": -0.5 }"""), "level.json: weather.rain: must be 0..1" },
        { "null weather", j => j["weather"] = null, "level.json: weather" },
    };

    [Fact]
    public void ALevelsWeatherIsReadAndWhatItLeavesOutIsTheClearNoon()
    {
        var json = Valid();
        // Only some weather fields are given; seaColor and fogStart are left out so that the
        // asserts below can see them filled from ClearNoon.
        json["weather"] = JsonNode.Parse("""{ "sunHeading": 270, "sunElevation": 4, "skyHorizon": [0.9, 0.5, 0.3], "fogEnd": 2400, "rain": 0.6 }""");
        var errors = new List<string>();
        var weather = LevelFileReader.Parse("level.json", json.ToJsonString(), errors)!.Weather;
        Assert.Empty(errors);
        Assert.Equal((270f, 4f, 2400f, 0.6f), (weather.SunHeading, weather.SunElevation, weather.FogEnd, weather.Rain));
        Assert.Equal([0.9f, 0.5f, 0.3f], weather.SkyHorizon);
        Assert.Equal(LevelWeather.ClearNoon.SeaColor, weather.SeaColor);
        Assert.Equal(LevelWeather.ClearNoon.FogStart, weather.FogStart);
        // A level with no weather block must get the ClearNoon object itself, not an equal copy.
        Assert.Same(LevelWeather.ClearNoon, LevelFileReader.Parse("level.json", Valid().ToJsonString(), errors)!.Weather);
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenLevelIsRefusedWithTheFileAndTheFieldNamed(string what, Action<JsonObject> breakIt, string expected)
    {
        // Valid() parses its text anew on each call, so what one row breaks can't leak into the
        // next.
        var json = Valid();
        breakIt(json);
        var errors = new List<string>();
        Assert.Null(LevelFileReader.Parse("level.json", json.ToJsonString(), errors));
        // Only the start of a message is compared, and other errors may stand beside it, since one
        // change can upset more than one rule.
        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
        // The label serves to tell the rows apart in the test output; the discard counts as a use
        // of the parameter, which analyzers would otherwise report as unused.
        _ = what;
    }

    /// <summary>
    /// Guards the rows of Breakages: were the fixture itself refused, their null results would
    /// prove nothing about the change each one makes.
    /// </summary>
    [Fact]
    public void TheValidFixtureLoads()
    {
        var errors = new List<string>();
        Assert.NotNull(LevelFileReader.Parse("level.json", Valid().ToJsonString(), errors));
        Assert.Empty(errors);
    }

    [Fact]
    public void ANullEntryThePipeAndTheEndlessFileEachBecomeThePracticeSortieThroughTheRealLoader()
    {
        string folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            // Work happens on copies, so the shipped files stay untouched and the levels not
            // spoiled below remain loadable.
            foreach (var f in Directory.GetFiles(Shipped, "*.json")) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            var withNull = JsonNode.Parse(File.ReadAllText(Path.Combine(Shipped, "level-03.json")))!;
            // The null goes in at index 1, between the first checkpoint and the rest, and so the
            // message expected below names checkPoints[1].
            withNull["checkPoints"]!.AsArray().Insert(1, null);
            File.WriteAllText(Path.Combine(folder, "level-03.json"), withNull.ToJsonString());
            File.Delete(Path.Combine(folder, "level-05.json"));
            // The old file is deleted first because a link can't be created over an existing path.
            // Reading /dev/zero never reaches an end, so a loader that followed the link and read
            // it whole would not finish.
            File.CreateSymbolicLink(Path.Combine(folder, "level-05.json"), "/dev/zero");
            File.Delete(Path.Combine(folder, "level-06.json"));
            // Opening a pipe for reading normally blocks until a writer appears, and none does
            // here, so the loader has to look at the kind of file before it opens it. Waiting for
            // mkfifo to exit makes sure the pipe exists before loading starts; the command must be
            // present on the machine.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "level-06.json"))) mkfifo.WaitForExit();
            // SetLength gives the file its size without writing any content, one byte past the
            // largest size allowed.
            using (var big = File.Create(Path.Combine(folder, "level-08.json"))) big.SetLength(LevelFileReader.MaxFileBytes + 1);
            var lines = new List<string>();
            var log = new Log(echo: false);
            log.Written += lines.Add;

            var levels = LevelLibrary.LoadAll(folder, log);

            // Index matches the number in the file name, and the sequence is compared in order, so
            // this also proves that the remaining levels did not fall back.
            Assert.Equal(new[] { 3, 5, 6, 8 }, levels.Where(l => l.IsFallback).Select(l => l.Index));
            Assert.Contains("Level file level-03.json: checkPoints[1]: is null; write the entry or leave it out", lines);
            Assert.Contains(lines, l => l.StartsWith("Level file level-05.json: cannot be read (it is a link"));
            Assert.Contains(lines, l => l.StartsWith("Level file level-06.json: cannot be read (it is not a regular file"));
            Assert.Contains(lines, l => l.StartsWith("Level file level-08.json: cannot be read (it is larger than"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // read ahead on a worker, as for a start straight into a mission
    public void ABrokenOrMissingFileBecomesThePracticeSortieAndTheOthersStay(bool readAhead)
    {
        string folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            foreach (var f in Directory.GetFiles(Shipped, "*.json")) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            // The text stops after a comma with the object still open, which makes it a syntax
            // error and not a missing field.
            File.WriteAllText(Path.Combine(folder, "level-04.json"), "{ \"name\": \"Half a level\", ");
            File.Delete(Path.Combine(folder, "level-07.json"));
            var lines = new List<string>();
            var log = new Log(echo: false);
            log.Written += lines.Add;
            if (readAhead) LevelLibrary.Prepare(folder);
            // Prepare is given no log, so nothing may be reported yet. When the files were read
            // ahead, the complaints about levels 4 and 7 must still reach this log through
            // LoadAll, as the asserts below require.
            Assert.Empty(lines);

            var levels = LevelLibrary.LoadAll(folder, log);

            Assert.Equal(new[] { 4, 7 }, levels.Where(l => l.IsFallback).Select(l => l.Index));
            Assert.Same(LevelLibrary.PracticeSortie, levels[4].Level);
            Assert.Contains(lines, l => l.StartsWith("Level file level-04.json: not a valid level document"));
            Assert.Contains(lines, l => l.StartsWith("Level file level-07.json: cannot be read"));
            Assert.Contains("Level file level-04.json: level 4 is flown as the practice sortie until the file is mended", lines);
            // The level just before the broken one keeps its own content, so a fallback does not
            // shift or replace its neighbour.
            Assert.Equal("Lighthouse Run", levels[3].Level.Name);

            var sortieErrors = new List<string>();
            // The practice sortie stands in for refused files, so it has to pass the same
            // LevelChecks itself.
            new LevelChecks("sortie", sortieErrors).Check(LevelLibrary.PracticeSortie);
            Assert.Empty(sortieErrors);

            // What was read ahead is taken once: the mended file is read anew the next time.
            File.Copy(Path.Combine(Shipped, "level-04.json"), Path.Combine(folder, "level-04.json"), overwrite: true);
            // Level 7 is still missing and must remain the only fallback; if 4 showed up again,
            // the old reading would have been reused.
            Assert.Equal(new[] { 7 }, LevelLibrary.LoadAll(folder, log).Where(l => l.IsFallback).Select(l => l.Index));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
