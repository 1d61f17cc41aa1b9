/*
 * Feeds keyboard and gamepad state into a small world and checks that a hint label follows the
 * device used last and the current binding. The input handler reads two captured flags every
 * frame, so the test presses and releases a button by flipping a flag between steps.
 */
using Propwash.Engine.Input;
using Propwash.Engine.Ui;
using Propwash.Game.Flight;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Interface;

public class DevicePromptTests
{
    [Fact]
    public void A_hint_names_the_pad_button_once_the_pad_is_used_the_key_after_a_key_press_and_follows_a_rebind()
    {
        using var world = new TestWorld();
        TextLabel hint = null!;
        bool padButton = false, key = false;
        world.Runner.BeforeFrame = input =>
        {
            input.FeedGamepad(true);
            input.FeedGamepadButton(GamepadButton.North, padButton);
            input.FeedKey(Key.B, key);
        };
        world.Load(scene =>
        {
            scene.CreateObject("Bindings").AddComponent<FlightBindings>();
            var o = scene.CreateObject("Hint");
            hint = o.AddComponent<TextLabel>(t => t.Text = "Space");
            // The prompt sits on the same object as the label whose text it replaces.
            o.AddComponent<BindingPrompt>(p => p.action = FlightAction.Fire);
        });
        world.Step(2);
        // The pad has been connected since the first frame, yet the hint still names the key: only
        // a press on the pad switches it.
        Assert.Equal("Space", hint.Text);

        padButton = true;
        world.Step(1);
        padButton = false;
        world.Step(1);
        Assert.Equal("Right trigger / A", hint.Text);

        key = true;
        world.Step(1);
        key = false;
        world.Step(1);
        Assert.Equal("Space", hint.Text);

        ControlSettings.For(world.Runtime).Bindings.Rebind(FlightAction.Fire, Key.F);
        world.Step(1);
        Assert.Equal("F", hint.Text);
    }
}
