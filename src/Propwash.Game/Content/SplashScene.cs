using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.World;
using Propwash.Game.Menu;

namespace Propwash.Game.Content;

/// <summary>
/// The splash scene (index 0): the title card over the archipelago's sky, looking out from above the airfield.
/// Building the archipelago here also makes its ground once, before the menu and the missions need it; the music
/// and sound players made here serve the whole run, and the one-time graphics setting runs here, at start-up.
/// </summary>
public static class SplashScene
{
    public const string Title = "PROPWASH";
    public const string Strapline = "Guns, missiles and the island skies of 1942";
    public const string SkipHint = "Press any key";

    public static void Build(Scene scene)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed, solid: false);

        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 1f; c.FarClip = 8000f; });
        view.Transform.SetPositionAndRotation(world.RunwayStart + new Vector3(0, 140, 0), world.RunwayHeading * Geometry.Euler(-9f, 0, 0));

        var canvas = UiParts.NewCanvas(scene, "SplashCanvas", 0);
        var card = UiParts.Box(scene, canvas, "TitleCard", new Vector2(0.5f, 0.38f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 300));
        UiParts.Fill(card, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        UiParts.Text(scene, card, "Title", Title, 0, 30, 1100, 160, 150, TextAnchor.MiddleCenter, UiParts.Ink, bold: true);
        UiParts.Text(scene, card, "Strapline", Strapline, 0, 196, 1100, 70, 40, TextAnchor.MiddleCenter, UiParts.Gold);
        UiParts.Text(scene, card, "Version", GameVersion.Label, 0, 262, 1080, 34, 24, TextAnchor.MiddleRight, UiParts.Muted);
        var hint = UiParts.Box(scene, canvas, "Hint", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(420, 60));
        UiParts.Fill(hint, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        UiParts.Text(hint, SkipHint, 30, TextAnchor.MiddleCenter, UiParts.Muted);

        AudioPlayers.Build(scene);
        var splash = scene.CreateObject("Splash");
        splash.AddComponent<SplashManager>();
        splash.AddComponent<GrpahicManager>();
        AdsKit.Place(scene);
    }
}
