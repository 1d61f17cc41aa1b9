using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Timing;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// One level of the mission scene, on its level root: it makes the player's plane at the start point when the
/// level is switched on, opens the checkpoints strictly in list order, one per call, and releases enemy waves
/// when a checkpoint asks for one. A wave spawns one enemy every <see cref="spawnInterval"/> game seconds,
/// around the checkpoint most recently opened or at the hand-placed spawn points, and ends early once more
/// enemies are alive than the level's total.
/// </summary>
public sealed class LevelManager : Component
{
    public const string ChainEndedLine = "Level Complete should be called";

    /// <summary>The level's orders, shown on the objective panel.</summary>
    public string objectiveText = "";

    public UIController? Uc;

    /// <summary>The checkpoints in flying order; each inactive until opened.</summary>
    public List<SceneObject> checkPoints = new();

    /// <summary>What a wave picks from, uniformly; each tagged "Enemy".</summary>
    public List<Template> enemyTemplates = new();

    /// <summary>The level's enemy total: the mission's enemies-left count starts from it, and it caps waves.</summary>
    public int totalEnemies;

    public SceneObject? playerStart;
    public Template? playerPlaneTemplate;

    /// <summary>Half-width of the scatter of a wave spawn around its checkpoint.</summary>
    public int spawnRadius = 10;

    /// <summary>Checkpoints opened so far; the next one to open. Only grows.</summary>
    public int checkPointIndex;

    /// <summary>Enemies spawned by waves minus enemy deaths (all deaths, so it may fall below zero), lowered through
    /// <see cref="EnemyDied"/>. It only paces the waves (none spawns past the level's total); the mission is won on
    /// <c>GameManager.enemiesLeft</c>, which counts every enemy the level holds, placed or spawned.</summary>
    public int enemiesAlive;

    public float spawnInterval = 3f;
    public bool isUsingCustomSpawning;

    /// <summary>Hand-placed spawn positions and rotations; a custom wave of n uses the first n, in order.</summary>
    public List<Transform> spawnPoints = new();

    protected override void OnCreate()
    {
        playerPlaneTemplate = Scene.FindFirst<GameManager>()?.selectedPlane;
        StockWaves();
        SpawnPlayer();
        OpenCheckPoint();
    }

    /// <summary>
    /// Builds, as the level starts, as many aircraft of each wave template as all its waves together could field
    /// (every spawn might pick the same one), so a wave takes shot-down or stocked aircraft and builds none in flight.
    /// </summary>
    private void StockWaves()
    {
        int most = 0;
        for (int i = 0; i < checkPoints.Count; i++)
            if (checkPoints[i].GetComponent<CheckPoint>() is { spawnsEnemies: true } point) most += point.enemyCount;
        for (int i = 0; i < enemyTemplates.Count; i++)
            if (enemyTemplates[i].Pooled) Scene.Prebuild(enemyTemplates[i], most);
    }

    protected override void OnFirstRun()
    {
        if (Uc.Exists() && Uc.objectiveLabel.Exists()) Uc.objectiveLabel.Text = objectiveText;
    }

    private void SpawnPlayer()
    {
        if (playerPlaneTemplate is null || !playerStart.Exists()) return;
        var start = playerStart!.Transform;
        Scene.Instantiate(playerPlaneTemplate, start.Position, start.Rotation);
    }

    /// <summary>Opens the next checkpoint of the chain; past the last one it only logs.</summary>
    public void OpenCheckPoint()
    {
        if (checkPointIndex >= checkPoints.Count)
        {
            Log.Line(ChainEndedLine);
            return;
        }
        checkPoints[checkPointIndex].SetActive(true);
        checkPointIndex += 1;
    }

    /// <summary>One enemy of the level died, whoever killed it.</summary>
    public void EnemyDied() => enemiesAlive--;

    /// <summary>Starts a wave of <paramref name="count"/> enemies; waves run side by side, each with its own count.</summary>
    public void SpawnEnemies(int count) => StartSequence(SpawnWave(count));

    private IEnumerator<Wait> SpawnWave(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (enemiesAlive > totalEnemies) yield break;
            if (enemyTemplates.Count == 0)
            {
                Log.Line($"{SceneObject.Name}: a wave has no enemy templates");
                yield break;
            }
            var template = enemyTemplates[Random.Range(0, enemyTemplates.Count)];
            if (!TryPlaceSpawn(i, out var position, out var rotation)) yield break;
            Scene.Instantiate(template, position, rotation);
            enemiesAlive += 1;
            yield return Wait.ForSeconds(spawnInterval);
        }
    }

    /// <summary>Where spawn <paramref name="i"/> of a wave goes. Content that cannot place it (too few spawn
    /// points, no checkpoint opened) ends the wave with a log line instead of failing the frame.</summary>
    private bool TryPlaceSpawn(int i, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (isUsingCustomSpawning)
        {
            if (i >= spawnPoints.Count)
            {
                Log.Line($"{SceneObject.Name}: a wave needs spawn point {i} but the level has {spawnPoints.Count}");
                return false;
            }
            position = spawnPoints[i].Position;
            rotation = spawnPoints[i].Rotation;
            return true;
        }
        if (checkPointIndex == 0)
        {
            Log.Line($"{SceneObject.Name}: a wave started before any checkpoint opened");
            return false;
        }
        int rx = Random.Range(-spawnRadius, spawnRadius);
        int rz = Random.Range(-spawnRadius, spawnRadius);
        position = checkPoints[checkPointIndex - 1].Transform.Position + new Vector3(rx, 0, rz);
        return true;
    }
}
