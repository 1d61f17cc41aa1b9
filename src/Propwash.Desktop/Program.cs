using Propwash.Desktop.Host;
using Propwash.Desktop.Sound;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Content;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Sounds;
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
        HouseAds.Install(runtime, HouseAdSettings.House);
        GameScenes.RegisterAll(runtime);
        Playgrounds.RegisterAll(runtime);
        options.SaveMissionChoice(runtime.Store);
        WavRecorder? recorder = null;
        if (options.AudioOutPath is { } wav && (recorder = WavRecorder.Open(runtime, wav, out error)) is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        using var recording = recorder;
        runtime.Scenes.LoadNow(startScene);

        if (!options.Headless) return new WindowHost(runtime, options, recorder).Run();
        // A headless run outpaces real time; a recording of it waits for the music a player would hear by then.
        if (recorder is not null) MusicLibrary.WaitUntilComposed();
        var runner = new HeadlessRunner(runtime);
        int frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames && !runtime.Device.QuitRequested; i++)
        {
            runner.Step();
            recorder?.Frame(runner.FrameSeconds);
        }
        runtime.Log.Line($"Headless run ended after {runtime.Time.FrameCount} frames (seed {runtime.Random.Seed})");
        return 0;
    }
}
