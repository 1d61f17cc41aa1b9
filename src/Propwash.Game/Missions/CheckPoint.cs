using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Interface;

namespace Propwash.Game.Missions;

/// <summary>
/// A marker in the sky on the level's chain of checkpoints. It lies inactive until its level opens it, faces the
/// player's camera, and when the player's plane flies through its trigger it chimes, opens the next checkpoint,
/// then starts an enemy wave (which gathers round the checkpoint just opened) or, if flagged, completes the level,
/// and switches itself off for good. Anything not tagged "Player" passes through unnoticed.
/// It must sit two levels below its level root (level root, container, checkpoint): its level is found there.
/// </summary>
public sealed class CheckPoint : Component
{
    public bool spawnsEnemies;

    /// <summary>Passing completes the level; only consulted when <see cref="spawnsEnemies"/> is clear.</summary>
    public bool isLevelComplete;

    /// <summary>Size of the wave started when passed.</summary>
    public int enemyCount;

    public LevelManager? levelManager;
    public UIController? uiController;

    protected override void OnActivate()
    {
        uiController = Scene.FindFirst<UIController>();
        levelManager = SceneObject.Parent?.Parent?.GetComponent<LevelManager>();
    }

    protected override void OnTriggerStart(Collider other)
    {
        // Two colliders of one plane may enter in the same step; the first pass switches the checkpoint off.
        if (other.Tag != GameTags.Player || !SceneObject.ActiveInHierarchy) return;
        Scene.FindFirst<GameManager>()?.GetComponent<AudioSource>()?.Play();
        PassCheckPoint();
        SceneObject.SetActive(false);
    }

    private void PassCheckPoint()
    {
        if (levelManager.Exists()) levelManager!.OpenCheckPoint();
        if (spawnsEnemies)
        {
            if (levelManager.Exists()) levelManager!.SpawnEnemies(enemyCount);
        }
        else if (isLevelComplete)
        {
            Scene.FindFirst<UIController>()?.LevelComplete();
        }
    }

    protected override void OnLateFrame()
    {
        // The interface may come to life after the first checkpoint opened (both during the scene's build).
        if (!uiController.Exists()) uiController = Scene.FindFirst<UIController>();
        if (!uiController.Exists()) return;
        var camera = uiController!.activeCameraObject;
        if (camera.Exists()) Transform.LookAt(camera!.Transform.Position);
    }
}
