using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// Fills its slider once, from its progress up to the end. Switched off, it shows 0 and re-arms; its progress
/// stays, so a fill interrupted half-way resumes from the same point when it is switched on again.
/// </summary>
public sealed class SliderRunTo1 : Component
{
    public bool isRunning = true;
    public Slider? slider;
    public float speed = 0.5f;
    private float progress;

    protected override void OnFirstRun() => slider = GetComponent<Slider>();

    protected override void OnFrame()
    {
        if (!isRunning) return;
        progress += Time.DeltaTime * speed;
        slider!.Value = progress;
        if (progress > 1)
        {
            isRunning = false;
            progress = 0;
        }
    }

    protected override void OnDeactivate()
    {
        slider ??= GetComponent<Slider>();
        if (slider.Exists()) slider!.Value = 0;
        isRunning = true;
    }
}
