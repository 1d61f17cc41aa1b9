using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Storage;
using Propwash.Game.Content;

namespace Propwash.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        using var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = DataFolder.Resolve(options.DataDir),
        });
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadNow(options.FirstScene(runtime.Store));
        var runner = new HeadlessRunner(runtime);
        runner.Step(options.Frames ?? 600);
        return 0;
    }
}
