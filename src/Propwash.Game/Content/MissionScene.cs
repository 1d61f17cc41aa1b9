using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Content.World;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Content;

/// <summary>
/// The mission scene (index 2): the archipelago, the mission interface, the view, the mission state with the
/// checkpoint chime, and eleven inactive level roots built from the level files. The mission state switches
/// the chosen level on when it is created.
/// </summary>
public static partial class MissionScene
{
    /// <summary>The one archipelago every level is flown over; level files place their points in it.</summary>
    public const int WorldSeed = 1942;

    /// <summary>Starts on workers what building the mission scene would otherwise wait for longest: its level files and the enemies' airframes.</summary>
    public static void Prepare()
    {
        LevelLibrary.Prepare(LevelLibrary.DefaultFolder);
        EnemyCatalog.Prepare();
    }

    public static void Build(Scene scene) => Build(scene, LevelLibrary.DefaultFolder);

    public static void Build(Scene scene, string levelFolder)
    {
        GameLinks.AllowOn(scene.Runtime.Device);
        var world = Archipelago.Build(scene, WorldSeed);
        var levels = LevelLibrary.LoadAll(levelFolder, scene.Runtime.Log);

        AdsKit.Place(scene);
        AudioPlayers.Build(scene);
        var ui = scene.CreateObject("MissionInterface").AddComponent<UIController>();
        scene.CreateObject("MissionOverlay").AddComponent<GameUI>(g => g.uiController = ui);

        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.NearClip = 0.5f; c.FarClip = 6000f; });
        view.AddComponent<AudioListener>();
        view.AddComponent<FlightView>();
        view.AddComponent<CameraShake>();
        ui.activeCameraObject = view;
        ui.fovCamera = view.GetComponent<Camera>();
        FlightControlsUi.Build(scene, ui);

        var roots = new List<SceneObject>(levels.Count);
        foreach (var level in levels) roots.Add(BuildLevel(scene, level, world, ui));
        var checkPoints = new List<SceneObject>();
        foreach (var root in roots)
            if (root.GetComponent<LevelManager>() is { } level) checkPoints.AddRange(level.checkPoints);
        MissionInterfaceLayout.Build(scene, ui, checkPoints);

        var state = scene.CreateObject("GameManager");
        var chime = SoundBank.For(scene.Runtime).CheckpointChime;
        state.AddComponent<AudioSource>(s => { s.Clip = chime; s.Flat = true; });
        state.AddComponent<GameManager>(g =>
        {
            g.uiController = ui;
            g.levels = roots;
            g.planes = new List<Template>(PlaneCatalog.Templates);
        });
    }
}
