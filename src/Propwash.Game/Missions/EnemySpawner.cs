using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Missions;

/// <summary>
/// Keeps up to <see cref="maxAlive"/> objects tagged <see cref="enemyTag"/> alive around its own position, one
/// spawn every <see cref="interval"/> game seconds at most. Its enemies count toward no level total, but as
/// "Enemy"-tagged objects they still lower the mission's enemies left when they die.
/// </summary>
public sealed class EnemySpawner : Component
{
    public bool isSpawning = true;
    public List<Template> templates = new();
    public float interval = 3f;
    public int maxAlive = 10;
    public int radius = 10;
    public string enemyTag = GameTags.Enemy;

    /// <summary>Game time of the last spawn.</summary>
    public float lastSpawnTime;

    /// <summary>Index of the template to spawn next.</summary>
    public int nextTemplate;

    protected override void OnFirstRun()
    {
        for (int i = 0; i < templates.Count; i++)
            if (templates[i].Pooled) Scene.Prebuild(templates[i], maxAlive);
        nextTemplate = Random.Range(0, templates.Count);
        lastSpawnTime = (float)Time.GameTime;
    }

    protected override void OnFrame()
    {
        if (!isSpawning || templates.Count == 0) return;
        if (Scene.CountWithTag(enemyTag) >= maxAlive) return;
        if (!(Time.GameTime > lastSpawnTime + interval)) return;
        lastSpawnTime = (float)Time.GameTime;
        int rx = Random.Range(-radius, radius);
        int rz = Random.Range(-radius, radius);
        var enemy = Scene.Instantiate(templates[nextTemplate], Transform.Position + new Vector3(rx, 0, rz), Quaternion.Identity);
        enemy.Tag = enemyTag;
        nextTemplate = Random.Range(0, templates.Count);
    }
}
