using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>Shows a slider's value as a percentage on the label of its own object (bound to the slider's change event).</summary>
public sealed class SliderValuePass : Component
{
    private TextLabel? percentLabel;

    protected override void OnFirstRun() => percentLabel = GetComponent<TextLabel>();

    /// <summary>The label shows value × 100 to the nearest whole number, exact halves going to the even neighbour.</summary>
    public void UpdateProgress(float value)
    {
        // A slider may report before this component's first run (a value set by code at scene start).
        percentLabel ??= GetComponent<TextLabel>();
        if (percentLabel.Exists()) percentLabel!.Text = PercentText.Of((int)MathF.Round(value * 100f, MidpointRounding.ToEven));
    }
}
