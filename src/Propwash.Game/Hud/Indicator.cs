using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>
/// The aircraft's target indicator: a fixed crosshair in the middle of the screen (one image for the outside
/// views, another for the cockpit) and a marker over every object of <see cref="targetTags"/> that lies ahead of
/// the aircraft (cosine 0.7) nearer than <see cref="markerRange"/>, one image per tag. In the cockpit view it
/// draws nothing while the mission interface is paused. It also lists the aircraft's own cameras, which the
/// player wiring hands to the camera rig.
/// </summary>
public class Indicator : Component
{
    public const float AheadCosine = 0.7f;
    public const float CameraCosine = 0.5f;

    public List<string> targetTags = new();

    /// <summary>Marker image of each tag, by its index in <see cref="targetTags"/>; at least as long.</summary>
    public List<Texture?> markerTextures = new();
    public Texture? crosshairThird;
    public Texture? crosshairCockpit;

    /// <summary>Shift of <see cref="crosshairThird"/> from the centre, pixels (x right, y down).</summary>
    public Vector2 crosshairThirdOffset;
    public Vector2 crosshairCockpitOffset;
    public float markerRange = 800;

    /// <summary>Opacity of everything drawn.</summary>
    public float alpha = 0.7f;

    /// <summary>The aircraft's cameras; filled when created from the object and its children when left empty.</summary>
    public List<Camera?> cameras = new();

    /// <summary>Index in <see cref="cameras"/> of the cockpit camera.</summary>
    public int cockpitCameraIndex;
    public bool show = true;

    /// <summary>Recomputed every frame.</summary>
    public IndicatorViewMode viewMode = IndicatorViewMode.Third;
    public FlightSystem? flightSystem;
    private UIController? uiController;
    public Camera? viewCamera;

    protected override void OnCreate()
    {
        if (cameras.Count == 0)
        {
            var found = new List<Camera>();
            // Children are not active yet while their root is being created, so inactive ones are searched too.
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            foreach (var camera in found) cameras.Add(camera);
        }
        flightSystem = GetComponent<FlightSystem>();
    }

    protected override void OnFirstRun()
    {
        if (show) uiController = Scene.FindFirst<UIController>();
    }

    protected override void OnFrame()
    {
        viewCamera = ViewCamera.Follow(Scene, viewCamera);
        viewMode = IndicatorViewMode.Third;
        if (cockpitCameraIndex >= 0 && cockpitCameraIndex < cameras.Count)
        {
            var cockpit = cameras[cockpitCameraIndex];
            if (cockpit.Exists() && cockpit!.Enabled) viewMode = IndicatorViewMode.Cockpit;
        }
    }

    protected override void OnGui()
    {
        if (!show) return;
        Gui.Color = Color.White.WithAlpha(alpha);
        Texture? crosshair;
        Vector2 offset;
        if (viewMode == IndicatorViewMode.Third)
        {
            crosshair = crosshairThird;
            offset = crosshairThirdOffset;
        }
        else if (viewMode == IndicatorViewMode.Cockpit && !HudFlags.Paused(uiController))
        {
            crosshair = crosshairCockpit;
            offset = crosshairCockpitOffset;
        }
        else return;
        if (crosshair is not null) DrawCentreCrosshair(crosshair, offset);
        DrawNavEnemy();
    }

    /// <summary>Marks every object of each target tag that lies ahead of the aircraft and within range.</summary>
    public void DrawNavEnemy()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        for (int i = 0; i < targetTags.Count; i++)
        {
            var tagged = TagScan.Tagged(Scene, targetTags[i]);
            for (int j = 0; j < tagged.Count; j++)
            {
                var target = tagged[j].Transform;
                if (LockCone.Contains(origin, forward, target.Position, AheadCosine, markerRange, out _)) DrawTargetLockon(target, i);
            }
        }
    }

    /// <summary>Draws the marker of tag <paramref name="tagIndex"/> centred on <paramref name="target"/>, when it lies ahead of the camera.</summary>
    public void DrawTargetLockon(Transform target, int tagIndex)
    {
        if (!viewCamera.Exists()) return;
        var cameraTransform = viewCamera!.Transform;
        if (LockCone.Cosine(cameraTransform.Position, cameraTransform.Forward, target.Position, out _) <= CameraCosine) return;
        var marker = markerTextures[tagIndex];
        if (marker is null) return;
        var s = viewCamera.WorldToScreenPoint(target.Position);
        var at = ScreenSpace.ToGui(s, Gui.ScreenHeight);
        Gui.DrawTexture(new Vector2(at.X - marker.Width / 2, at.Y - marker.Height / 2), marker);
    }

    /// <summary>A crosshair at its pixel size, centred on the screen (integer halvings) and shifted by <paramref name="offset"/>.</summary>
    protected void DrawCentreCrosshair(Texture crosshair, Vector2 offset) =>
        Gui.DrawTexture(new Vector2(Gui.ScreenWidth / 2 - crosshair.Width / 2 + offset.X,
            Gui.ScreenHeight / 2 - crosshair.Height / 2 + offset.Y), crosshair);
}
