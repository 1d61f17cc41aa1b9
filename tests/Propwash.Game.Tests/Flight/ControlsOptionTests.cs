/*
 * Runs LaunchOptions.Parse on small argument lists and checks both outcomes: a known scheme name
 * gives options and a null error, while a bad one gives null options and a message.
 */
using Propwash.Desktop;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class ControlsOptionTests
{
    [Theory]
    [InlineData("touch", ControlScheme.TouchPad)]
    [InlineData("joystick", ControlScheme.Joystick)]
    [InlineData("tilt", ControlScheme.Tilt)]
    [InlineData("mouse", ControlScheme.MouseAim)]
    public void The_command_line_names_a_scheme(string name, ControlScheme scheme)
    {
        var options = LaunchOptions.Parse(["--controls", name], out var error);
        Assert.Null(error);
        Assert.Equal(scheme, options!.Controls);
    }

    [Theory]
    [InlineData("gyro")]
    [InlineData(null)]
    public void An_unknown_or_missing_scheme_is_refused(string? name)
    {
        // A null name stands for the flag being the last argument, with no value after it; that
        // must give the same message as an unknown name.
        var options = LaunchOptions.Parse(name is null ? ["--controls"] : ["--controls", name], out var error);
        Assert.Null(options);
        Assert.Contains("--controls needs touch, joystick, tilt or mouse", error);
    }
}
