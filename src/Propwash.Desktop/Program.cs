using Propwash.Desktop.Host;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Content;
using Propwash.Game.Flight;

namespace Propwash.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options?.HelpText is { } help)
        {
            Console.Out.Write(help);
            return 0;
        }
        if (options is null
            || !options.TryStartScene(out int startScene, out error)
            || !options.TryRuntimeOptions(out var runtimeOptions, out error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        ControlSchemeChoice.Chosen = options.Controls;
        using var runtime = new Runtime(runtimeOptions);
        GameScenes.RegisterAll(runtime);
        Playgrounds.RegisterAll(runtime);
        options.SaveMissionChoice(runtime.Store);
        runtime.Scenes.LoadNow(startScene);

        if (!options.Headless) return new WindowHost(runtime, options).Run();
        var runner = new HeadlessRunner(runtime);
        runner.Step(options.Frames ?? LaunchOptions.DefaultHeadlessFrames);
        runtime.Log.Line($"Headless run ended after {runtime.Time.FrameCount} frames (seed {runtime.Random.Seed})");
        return 0;
    }
}
