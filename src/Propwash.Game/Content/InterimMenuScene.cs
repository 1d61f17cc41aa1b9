/*
 * Assembles the menu scene: the world, a camera circling the runway, and a canvas whose widgets
 * are handed to a single InterimMenu component. Build creates that component before the panels,
 * because BuildLevels and BuildPlanes append to its lists and hook clicks to its methods. Those
 * lists are filled in index order, so a button's place in its list is also the level or plane
 * number its click passes on.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.World;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

/// <summary>
/// INTERIM menu scene (index 1), until the real menu and hangar screens replace it: the archipelago seen from a
/// slowly circling camera, and one screen with the level list, the plane row, the cash balance and Fly
/// (<see cref="InterimMenu"/>). Level names come from the level files, so the list matches what is flown.
/// </summary>
public static class InterimMenuScene
{
    public const string FlyCaption = "FLY";
    public const string Hint = "Mouse, or arrows and Enter  ·  Esc quits  ·  win missions to earn cash";

    public static void Build(Scene scene)
    {
        // Uses the mission scene's seed, so menu and missions ask for the same archipelago.
        var world = Archipelago.Build(scene, MissionScene.WorldSeed);
        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 1f; c.FarClip = 9000f; });
        // Only the runway's X and Z are taken; Y is set to 0 so the camera circles a point at sea
        // level, whatever the runway's height.
        view.AddComponent<InterimMenuOrbit>(o => o.centre = new Vector3(world.RunwayStart.X, 0, world.RunwayStart.Z));

        AdsKit.Place(scene);
        var menu = scene.CreateObject("Menu").AddComponent<InterimMenu>();
        var canvas = UiParts.NewCanvas(scene, "MenuCanvas", 0);
        canvas.GetComponent<Canvas>()!.Back += menu.Quit;

        UiParts.Text(scene, canvas, "Title", SplashScene.Title, 60, 28, 700, 90, 76, bold: true);
        var cash = UiParts.Box(scene, canvas, "Cash", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-60, 36), new Vector2(600, 80));
        menu.cashText = UiParts.Text(cash, "", 44, TextAnchor.MiddleRight, UiParts.Gold, bold: true);

        BuildLevels(scene, canvas, menu);
        BuildPlanes(scene, canvas, menu);

        var choice = UiParts.Box(scene, canvas, "Choice", 940, 730, 920, 290);
        UiParts.Fill(choice, UiParts.PanelColor);
        menu.choiceText = UiParts.Text(scene, choice, "Chosen", "", 24, 24, 580, 130, 34);
        // The caption is discarded because it stays fixed. The button ends at 630 + 266 = 896,
        // leaving the same 24 margin in the 920 wide box as the text has on the left.
        var (fly, _) = UiParts.NewButton(scene, choice, "Fly", FlyCaption, 630, 30, 266, 130, 56);
        fly.Click += menu.Fly;
        menu.flyButton = fly;
        UiParts.Text(scene, choice, "Hint", Hint, 24, 190, 872, 80, 24, color: UiParts.Muted);
    }

    private static void BuildLevels(Scene scene, SceneObject canvas, InterimMenu menu)
    {
        var panel = UiParts.Box(scene, canvas, "Levels", 60, 140, 820, 880);
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Text(scene, panel, "Header", "MISSIONS", 24, 10, 500, 60, 36, color: UiParts.Muted, bold: true);
        // LoadAll returns an entry for a broken file too, so there are always 11 rows. The last
        // starts at 76 + 10 * 72 = 796 and ends at 858, inside the 880 panel; a twelfth would end
        // at 930 and overflow.
        var levels = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder, scene.Runtime.Log);
        for (int i = 0; i < levels.Count; i++)
        {
            // A for loop has one variable shared by its lambdas; without this copy each click
            // would pass the final value of i.
            int level = i;
            var (button, caption) = UiParts.NewButton(scene, panel, "Level " + i, "", 20, 76 + i * 72, 780, 62, 28, TextAnchor.MiddleLeft);
            button.Click += () => menu.SelectLevel(level);
            menu.levelButtons.Add(button);
            menu.levelCaptions.Add(caption);
            menu.levelTitles.Add(levels[i].Level.Name);
        }
    }

    private static void BuildPlanes(Scene scene, SceneObject canvas, InterimMenu menu)
    {
        var panel = UiParts.Box(scene, canvas, "Planes", 940, 140, 920, 560);
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Text(scene, panel, "Header", "PLANE", 24, 10, 500, 60, 36, color: UiParts.Muted, bold: true);
        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            // Copied for the click handler, as in BuildLevels.
            int plane = i;
            // Two columns, filled row by row: plane 3 goes to column 1, row 1, at x = 470, y =
            // 234. The third row ends at 534, so the 560 panel has room for six planes.
            var (button, caption) = UiParts.NewButton(scene, panel, "Plane " + i, "", 20 + (i % 2) * 450, 76 + (i / 2) * 158, 430, 142, 26, TextAnchor.MiddleLeft);
            button.Click += () => menu.SelectPlane(plane);
            menu.planeButtons.Add(button);
            menu.planeCaptions.Add(caption);
        }
    }
}
