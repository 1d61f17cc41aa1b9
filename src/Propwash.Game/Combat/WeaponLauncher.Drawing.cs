using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat;

public partial class WeaponLauncher
{
    private ObjectRef labelTarget;
    private long labelMetres = -1;
    private string labelText = "";

    /// <summary>Target frames and the locked-target label (seekers only), then the crosshair; only while selected.</summary>
    protected override void OnGui()
    {
        if (!isSelected) return;
        if (isSeeker)
        {
            var locked = LockedTarget;
            if (locked is not null) DrawMarker(locked, lockedStyle: true);
            var origin = Transform.Position;
            var forward = Transform.Forward;
            for (int t = 0; t < targetTags.Count; t++)
            {
                var candidates = TagScan.Tagged(Scene, targetTags[t]);
                for (int i = 0; i < candidates.Count; i++)
                {
                    if (LockCone.Contains(origin, forward, candidates[i].Transform.Position, lockCone, lockRange, out _))
                        DrawMarker(candidates[i], lockedStyle: false);
                }
            }
        }
        DrawCrosshair();
    }

    private void DrawMarker(SceneObject target, bool lockedStyle)
    {
        if (!showLockMarkers || !viewCamera.Exists()) return;
        var cameraTransform = viewCamera.Transform;
        var targetPosition = target.Transform.Position;
        var towards = targetPosition - cameraTransform.Position;
        if (towards.LengthSquared() == 0 || Vector3.Dot(Vector3.Normalize(towards), cameraTransform.Forward) <= 0.5f) return;

        int height = Gui.ScreenHeight;
        var s = viewCamera.WorldToScreenPoint(targetPosition);
        float d = Vector3.Distance(Transform.Position, targetPosition);
        if (lockedStyle)
        {
            if (lockedMarkerTexture is not null) DrawCentred(lockedMarkerTexture, s, height);
            var at = ScreenSpace.ToGui(s, height);
            Gui.Label(new Rect(at.X + 40, at.Y, 200, 30), LockLabel(target, d));
        }
        else if (targetMarkerTexture is not null)
        {
            DrawCentred(targetMarkerTexture, s, height);
        }
    }

    /// <summary>The crosshair trails the aim point, closing a fifth of the gap on every GUI pass. It hides while
    /// paused and while time stands still (a tutorial panel is being read over the view).</summary>
    private void DrawCrosshair()
    {
        if (!showCrosshair || !viewCamera.Exists()) return;
        var s = viewCamera.WorldToScreenPoint(aimPoint);
        crosshairScreenPos += (s - crosshairScreenPos) / 5f;
        if (crosshairTexture is not null && pause is Component { IsDestroyed: false } && !pause.IsPaused && Time.Scale > 0)
            DrawCentred(crosshairTexture, crosshairScreenPos, Gui.ScreenHeight);
    }

    /// <summary>A texture at its own pixel size centred on a bottom-left screen point; halves truncate.</summary>
    private void DrawCentred(Texture texture, Vector3 screenPoint, int screenHeight)
    {
        var at = ScreenSpace.ToGui(screenPoint, screenHeight);
        Gui.DrawTexture(new Rect(at.X - texture.Width / 2, at.Y - texture.Height / 2, texture.Width, texture.Height), texture);
    }

    /// <summary>"Name 153m.": whole metres, floored. The text is rebuilt only when the target or the metres change.</summary>
    private string LockLabel(SceneObject target, float distance)
    {
        long metres = (long)MathF.Floor(distance);
        if (target != labelTarget.Object || metres != labelMetres)
        {
            labelTarget = target;
            labelMetres = metres;
            labelText = string.Concat(target.Name, " ", metres.ToString(System.Globalization.CultureInfo.InvariantCulture), "m.");
        }
        return labelText;
    }

    private void ForgetLabel()
    {
        labelTarget = default;
        labelMetres = -1;
        labelText = "";
    }
}
