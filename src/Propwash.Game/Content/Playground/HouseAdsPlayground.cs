/*
 * Builds a scene for trying the ads by hand: world and camera first, then the ad kit, then a panel
 * whose buttons call a HouseAdsDemo component. That component talks to the ad manager and writes
 * the reward count back into the panel's last label.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.World;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// <c>--scene house-ads</c>: the ad manager over the house networks, with buttons for an interstitial, a rewarded
/// advertisement and the banner, over the archipelago's sky.
/// </summary>
public static class HouseAdsPlayground
{
    public static void Build(Scene scene)
    {
        var world = Archipelago.Build(scene, MissionScene.WorldSeed);
        var view = scene.CreateObject("Main Camera");
        view.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 1f; c.FarClip = 8000f; });
        // The tilt is the right-hand factor, so it turns about the camera's own sideways axis,
        // whatever the runway's heading.
        view.Transform.SetPositionAndRotation(world.RunwayStart + new Vector3(0, 140, 0), world.RunwayHeading * Geometry.Euler(-9f, 0, 0));
        AdsKit.Place(scene);

        var demo = scene.CreateObject("Demo").AddComponent<HouseAdsDemo>();
        var canvas = UiParts.NewCanvas(scene, "DemoCanvas", 0);
        var panel = UiParts.Box(scene, canvas, "Panel", 60, 60, 640, 640);
        UiParts.Fill(panel, UiParts.PanelColor);
        UiParts.Text(scene, panel, "Header", "HOUSE ADVERTISEMENTS", 30, 16, 580, 70, 36, color: UiParts.Muted, bold: true);
        // Buttons are 90 high and start 110 apart (100, 210, 320, 430), leaving gaps of 20; the
        // last ends at 520, above the status text at 545.
        var (interstitial, _) = UiParts.NewButton(scene, panel, "Interstitial", "INTERSTITIAL", 30, 100, 580, 90);
        interstitial.Click += demo.Interstitial;
        var (rewarded, _) = UiParts.NewButton(scene, panel, "Rewarded", "REWARDED", 30, 210, 580, 90);
        rewarded.Click += demo.Rewarded;
        var (banner, _) = UiParts.NewButton(scene, panel, "Banner", "SHOW BANNER", 30, 320, 580, 90);
        banner.Click += demo.Banner;
        var (hide, _) = UiParts.NewButton(scene, panel, "Hide", "HIDE BANNER", 30, 430, 580, 90);
        hide.Click += demo.HideBanner;
        // The label can be handed over last because the demo reads it only when a reward
        // completes; its starting text must match the wording written there.
        demo.status = UiParts.Text(scene, panel, "Status", "Rewards earned: 0", 30, 545, 580, 70, 32, TextAnchor.MiddleLeft, UiParts.Gold);
    }
}
