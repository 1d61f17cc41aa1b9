using Propwash.Desktop.Host;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Storage;
using Propwash.Game.Content;

namespace Propwash.Desktop;

public static class Program
{
    /// <summary>Frames a headless run steps when no count is given.</summary>
    private const int DefaultHeadlessFrames = 600;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        int firstScene = GameScenes.Splash;
        if (options.SceneName is { } name)
        {
            firstScene = Playgrounds.IndexOf(name);
            if (firstScene < 0)
            {
                Console.Error.WriteLine($"unknown scene \"{name}\"; playgrounds: {string.Join(", ", PlaygroundNames())}");
                return 2;
            }
        }

        using var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = DataFolder.Resolve(options.DataDir),
        });
        GameScenes.RegisterAll(runtime);
        Playgrounds.RegisterAll(runtime);
        runtime.Scenes.LoadNow(firstScene);

        if (!options.Headless) return new WindowHost(runtime, options).Run();
        new HeadlessRunner(runtime).Step(options.Frames ?? DefaultHeadlessFrames);
        return 0;
    }

    private static IEnumerable<string> PlaygroundNames()
    {
        foreach (var (name, _) in Playgrounds.List) yield return name;
    }
}
