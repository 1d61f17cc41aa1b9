/*
 * Builds a small mission scene in code so that tests can reach the mission state and its levels
 * directly. Load runs one callback that creates the interface first, then a level root per total,
 * then the GameManager that receives them all; the order matters because the later components are
 * handed the earlier objects. Tests then work through State and Level.
 */
using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Missions;

/// <summary>The smallest mission scene: an interface, level roots with the given enemy totals and three
/// checkpoints each, two bare player plane templates, and the mission state.</summary>
internal sealed class MiniMission
{
    public static readonly Template PlaneA = new("Plane A", "Player", _ => { });
    public static readonly Template PlaneB = new("Plane B", "Player", _ => { });
    public static readonly Template Enemy = new("Enemy", "Enemy", _ => { });

    /// <summary>
    /// Ui and State are filled inside the Load callback, so they are set only on an instance that
    /// Load returned.
    /// </summary>
    public UIController Ui = null!;
    public GameManager State = null!;
    public readonly List<SceneObject> Levels = new();

    /// <summary>
    /// Starts lie 100 units apart along X, so a test can tell from a position which level a plane
    /// was placed in: level 2 starts at (200, 200, 0).
    /// </summary>
    public static Vector3 StartOf(int level) => new(100 * level, 200, 0);

    public static MiniMission Load(TestWorld world, params int[] totals)
    {
        var m = new MiniMission();
        world.Load(scene =>
        {
            m.Ui = scene.CreateObject("UI").AddComponent<UIController>();
            Interface.TestInterface.AddLabels(scene, m.Ui);
            for (int i = 0; i < totals.Length; i++)
            {
                var root = scene.CreateObject("Level " + i);
                // Switched off before its LevelManager is added, so building the list does not
                // start every level; the one in play is read from State.currentLevel.
                root.SetActive(false);
                var start = scene.CreateObject("PlayerStart", root);
                start.Transform.SetPositionAndRotation(StartOf(i), Geometry.Euler(0, 90, 0));
                var container = scene.CreateObject("CheckPoints", root);
                var points = new List<SceneObject>();
                for (int k = 0; k < 3; k++)
                {
                    var p = scene.CreateObject("CheckPoint " + k, container);
                    p.Transform.Position = new Vector3(0, 200, 500 * (k + 1));
                    // Checkpoints start closed, so any that a test finds active was opened by the
                    // level.
                    p.SetActive(false);
                    points.Add(p);
                }
                int total = totals[i];
                // The setup callback captures the loop variable i for the objective text, so it
                // must run before the loop moves on.
                root.AddComponent<LevelManager>(l =>
                {
                    l.totalEnemies = total;
                    l.playerStart = start;
                    l.checkPoints = points;
                    l.Uc = m.Ui;
                    l.objectiveText = "Orders for level " + i;
                    l.enemyTemplates = new List<Template> { Enemy };
                });
                m.Levels.Add(root);
            }
            var state = scene.CreateObject("GameManager");
            state.AddComponent<AudioSource>();
            m.State = state.AddComponent<GameManager>(g =>
            {
                g.uiController = m.Ui;
                // The same list object that tests see as Levels, not a copy made here.
                g.levels = m.Levels;
                g.planes = new List<Template> { PlaneA, PlaneB };
            });
        });
        return m;
    }

    /// <summary>
    /// Needs a current level that carries a LevelManager; the lookup follows State on each call, so
    /// it moves along when the level changes.
    /// </summary>
    public LevelManager Level => State.currentLevel!.GetComponent<LevelManager>()!;
}
