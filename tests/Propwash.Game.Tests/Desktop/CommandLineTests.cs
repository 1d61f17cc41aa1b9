/*
 * Checks how command-line arguments become LaunchOptions, mostly by calling Parse directly. Parse
 * has three outcomes: null with an error, options with no error, or options that carry help text.
 * The last test starts the real program to confirm that help and refusal also reach the exit
 * status and the output.
 */
using Propwash.Desktop;
using Propwash.Game.Content.Ads;

namespace Propwash.Game.Tests.Desktop;

public class CommandLineTests
{
    [Theory]
    [InlineData("--data-dir", new[] { "--data-dir", "   " })]
    [InlineData("--data-dir", new[] { "--data-dir", "" })]
    [InlineData("--data-dir", new[] { "--data-dir", "--headless" })]
    [InlineData("--data-dir", new[] { "--data-dir", "-x" })]
    [InlineData("--data-dir", new[] { "--data-dir" })]
    [InlineData("--screenshot", new[] { "--screenshot", "--frames", "5" })]
    [InlineData("--scene", new[] { "--scene", " " })]
    [InlineData("--frames", new[] { "--frames", "--headless" })]
    [InlineData("--frames", new[] { "--frames", "0" })]
    [InlineData("--seed", new[] { "--seed", "1e3" })]
    [InlineData("--headless", new[] { "--headless", "--headless" })]
    [InlineData("--level", new[] { "--level", "1", "--level", "2" })]
    [InlineData("--data-dir", new[] { "--data-dir", "a", "--data-dir", "b" })]
    [InlineData("--headless", new[] { "--headless=yes" })]
    [InlineData("bogus", new[] { "bogus" })]
    [InlineData("@args.txt", new[] { "@args.txt" })]
    [InlineData("[env:HOME=/tmp]", new[] { "[env:HOME=/tmp]", "--headless" })]
    [InlineData("--screenshot", new[] { "--headless", "--screenshot", "a.png" })]
    [InlineData("--ads", new[] { "--ads", "loud" })]
    [InlineData("--ads", new[] { "--ads" })]
    public void A_refused_command_line_names_the_argument_and_shows_the_usage(string named, string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(named, error);
        Assert.Contains("usage: Propwash", error);
    }

    [Fact]
    public void Values_read_as_before_and_a_negative_seed_is_a_value_not_a_flag()
    {
        var o = LaunchOptions.Parse(["--seed", "-5", "--frames", "30", "--data-dir", "/tmp/x y", "--headless", "--scene", "combat-demo"], out var error);
        Assert.Null(error);
        // The options compare by value, so this also proves that options absent from the command
        // line keep their defaults.
        Assert.Equal(new LaunchOptions { Seed = -5, Frames = 30, DataDir = "/tmp/x y", Headless = true, SceneName = "combat-demo" }, o);
        // A value may be joined with an equals sign, though a plain flag refuses one, as the
        // --headless=yes row shows.
        Assert.Equal(new LaunchOptions { ScreenshotPath = "a.png" }, LaunchOptions.Parse(["--screenshot=a.png"], out _));
        Assert.Equal(new LaunchOptions(), LaunchOptions.Parse([], out _));
        // Assert.Same asks for the shared instance itself, not an equal copy; with no --ads the
        // choice is House.
        Assert.Same(HouseAdSettings.House, LaunchOptions.Parse([], out _)!.Ads);
        Assert.Same(HouseAdSettings.None, LaunchOptions.Parse(["--ads", "none"], out _)!.Ads);
        Assert.Same(HouseAdSettings.Flaky, LaunchOptions.Parse(["--ads", "flaky"], out _)!.Ads);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_lists_every_option_and_starts_nothing(string flag)
    {
        var o = LaunchOptions.Parse([flag], out var error);
        Assert.Null(error);
        // This list is kept by hand, so a new option is covered only once its name is added here.
        foreach (var name in new[] { "--headless", "--frames", "--seed", "--data-dir", "--screenshot", "--audio-out", "--scene", "--level", "--plane", "--controls", "--ads" })
        {
            Assert.Contains(name, o!.HelpText);
        }
    }

    [Fact]
    public void The_real_program_prints_help_with_status_0_and_refuses_with_status_2()
    {
        var (helpExit, help) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), "--help");
        Assert.Equal(0, helpExit);
        Assert.Contains("--data-dir", help);
        // Parse alone cannot show the exit status, so one refusal from the table above is repeated
        // in a real process, limited to a minute.
        var (badExit, bad) = GameProcess.Run(onVirtualDisplay: false, TimeSpan.FromMinutes(1), "--data-dir", "--headless");
        Assert.Equal(2, badExit);
        Assert.Contains("--data-dir needs a folder", bad);
    }
}
