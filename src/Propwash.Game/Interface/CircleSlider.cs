using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// A radial fill that loops for ever (a loading ring), with an optional label showing the fill in percent.
/// The label reads the image's clamped fill, so it never shows more than 100 percent; past a full ring the
/// progress starts again from 0, dropping the overshoot.
/// </summary>
public sealed class CircleSlider : Component
{
    public bool isRunning = true;
    public Image? fillImage;
    public float speed = 0.5f;
    private float progress;
    public TextLabel? percentLabel;

    protected override void OnFirstRun() => fillImage = GetComponent<Image>();

    protected override void OnFrame()
    {
        if (!isRunning) return;
        progress += Time.DeltaTime * speed;
        fillImage!.FillAmount = progress;
        if (percentLabel.Exists()) percentLabel!.Text = PercentText.Of((int)(fillImage.FillAmount * 100));
        if (progress > 1) progress = 0;
    }
}
