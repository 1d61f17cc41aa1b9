using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.World;
using Propwash.Game.Interface;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

/// <summary>
/// The menu scene (index 1): the six planes on a turntable on the airfield's apron, seen from low beside it,
/// and one canvas with every screen of <see cref="MenuManager"/>. At the start only the loading screen and the
/// first plane are up; every level button is locked until the menu opens the unlocked ones. Laid out for
/// 1920×1080 and scaled with the window and the interface scale, held to that layout and centred where the canvas
/// has more room (<see cref="CentredFrame"/>); above 100 % its cards, small print and dialogs grow on it
/// (<see cref="LevelGrid"/>, <see cref="HangarCardLayout"/>, <see cref="MainMenuColumn"/>, <see cref="MenuGrowth"/>).
/// </summary>
public static partial class MenuScene
{
    public static void Build(Scene scene)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed, solid: false);
        GameLinks.AllowOn(scene.Runtime.Device);
        AdsKit.Place(scene);

        var canvasObject = UiParts.NewCanvas(scene, "MenuCanvas", 0);
        // The menu's screens run edge to edge on 1920×1080: they grow no larger than the window holds that layout.
        var scale = canvasObject.AddComponent<InterfaceScale>(s => s.LeastRoom = InterfaceScale.Design);
        // Above 100 % its small print, mission cards and dialogs grow on that layout instead.
        var growth = canvasObject.AddComponent<MenuGrowth>();
        var grid = canvasObject.AddComponent<LevelGrid>();
        var hangarCard = canvasObject.AddComponent<HangarCardLayout>();
        var column = canvasObject.AddComponent<MainMenuColumn>();
        var menu = canvasObject.AddComponent<MenuManager>();
        canvasObject.GetComponent<Canvas>()!.Back += menu.Back;
        canvasObject.AddComponent<MenuBindings>(b => b.menu = menu);
        canvasObject.AddComponent<MenuController>();

        BuildStage(scene, world, menu);
        BuildMainMenu(scene, canvasObject, menu);
        BuildLevelSelection(scene, canvasObject, menu);
        BuildHangar(scene, canvasObject, menu);
        BuildNotEnoughCash(scene, canvasObject, menu);
        BuildExit(scene, canvasObject, menu);
        BuildPrivacy(scene, canvasObject, menu);
        BuildControls(scene, menu);
        BuildConsent(scene, canvasObject, menu);
        BuildLoading(scene, canvasObject, menu);
        // Below 100 % the canvas has more room than the layout: it keeps to the middle.
        scale.Arrange(canvasObject.AddComponent<CentredFrame>());
        scale.Arrange(grid);
        scale.Arrange(growth);
        scale.Arrange(hangarCard);
        scale.Arrange(column);
    }
}
