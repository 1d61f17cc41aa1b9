using System.Numerics;
using Propwash.Desktop.Crash;
using Propwash.Desktop.Drawing;
using Propwash.Desktop.Sound;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>
/// The game in a window: a resizable 1280×720 window titled "Propwash" with vsync, full screen on F11 or
/// Alt+Enter, F12 saving a screenshot into the data folder. Each frame: the window's presence (minimised, focused), input feed, the engine frame, sound
/// output (to the device, or to the recording of <c>--audio-out</c>; mixed on its own thread while the picture
/// draws), the 3D picture, the GUI, present. A run with a frame count (or a screenshot: 300 frames) steps a fixed 1/60 s per frame without
/// vsync, saves its last picture when asked and prints its frame times.
/// </summary>
internal sealed class WindowHost
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const float ShakeMetres = 0.35f;

    /// <summary>How often the C heap gives back its free pages: ten seconds at 60 fps (a trim takes under a millisecond).</summary>
    private const int TrimEveryFrames = 600;

    /// <summary>Frames a <c>--screenshot</c> run draws when no <c>--frames</c> is given.</summary>
    private const int DefaultScreenshotFrames = 300;

    private readonly Runtime runtime;
    private readonly LaunchOptions options;
    private readonly WavRecorder? recorder;
    private readonly Random shakeRandom = new();
    private StillView? keptView;

    /// <param name="recorder">Takes the sound instead of the device (<c>--audio-out</c>); null plays it.</param>
    public WindowHost(Runtime runtime, LaunchOptions options, WavRecorder? recorder)
    {
        this.runtime = runtime;
        this.options = options;
        this.recorder = recorder;
    }

    /// <summary>The window opened ahead of the runtime: the fonts being rasterised, and the renderer (null when no window could be opened).</summary>
    public sealed record Opened(Task<FontSet.Rasterised?[]> Faces, SceneRenderer? Renderer);

    /// <summary>
    /// Opens the window, on the main thread, before the runtime exists: opening it takes longer than making the
    /// runtime, which a worker does meanwhile before it builds the first scene. The fonts are rasterised on another
    /// worker from here on, and the renderer's shaders are compiled here while the scene may still be building.
    /// </summary>
    public static Opened Open(LaunchOptions options)
    {
        var faces = FontSet.Rasterise();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool timed = FramesOf(options) is not null;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (timed ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Propwash");
        if (!Raylib.IsWindowReady()) return new Opened(faces, null);
        // From here a crash is shown in the window, one in building the first scene included.
        CrashScreen.Attach(timed, options.ScreenshotPath);
        return new Opened(faces, new SceneRenderer());
    }

    /// <param name="window">The window <see cref="Open"/> opened.</param>
    /// <param name="activateStartScene">Activates the first scene, built while the window opened; called on this (the
    /// main) thread once the device backend is in place, so components are created here and see it.</param>
    public int Run(Opened window, Action activateStartScene)
    {
        int? frames = FramesOf(options);
        bool timed = frames is not null;
        if (window.Renderer is not { } scene)
        {
            runtime.Log.Line("No window could be opened (no display?); try --headless");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var device = new DesktopDevice(runtime);
        runtime.Device.Backend = device;
        using var input = new InputFeed();
        runtime.Log.Line($"Window open ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()})");
        var timer = new FrameTimer();
        var picture = new ScaledPicture();
        if (!scene.ShadersCompiled) runtime.Log.Line("The lit shader did not compile; meshes are drawn unlit");
        activateStartScene();
        GuiPainter.Load(window.Faces);
        Task<byte[][]>? icon = null;

        int exitCode = 0;
        for (int frame = 0; !Raylib.WindowShouldClose() && !runtime.Device.QuitRequested && !StopSignals.Requested; frame++)
        {
            if (timed && frame >= frames) break;
            CrashScreen.ShowHandedOver();
            timer.BeginFrame();
            device.Refresh();
            runtime.Device.Presence.Report(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), Raylib.GetTime());
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            float dt = timed ? 1f / 60f : Raylib.GetFrameTime();
            input.Feed(runtime.Input, width, height, dt, Game.Flight.ControlSettings.For(runtime).StickDeadZone);
            HandleWindowKeys(input);
            runtime.Frame(dt);
            input.ApplyPointer(runtime.Render);
            if (recorder is not null) recorder.Frame(dt);
            else AudioOutput.Update(runtime);

            Raylib.BeginDrawing();
            runtime.Render.RenderingCamera = DrawScene(scene, picture, width, height, Shake(dt));
            GuiPainter.Paint(runtime, width, height);
            bool last = timed && frame == frames - 1;
            if (last && options.ScreenshotPath is { } path) exitCode = SaveScreenshot(path, freshName: false) ? 0 : 1;
            if (input.WasPressed(KeyboardKey.F12)) SaveScreenshot(Screenshots.InDataFolder(runtime.DataFolder), freshName: true);
            Raylib.EndDrawing();
            timer.EndFrame();
            // What the GL frees in flight lies scattered among what it keeps: given back now and then, about 5 MB over a mission.
            if (frame % TrimEveryFrames == TrimEveryFrames - 1) NativeHeap.GiveBack();
            if (frame == 0)
            {
                // Start-up leaves its working memory behind (the ground's builders, the sound synthesis, the first
                // uploads): one compacting collection once the first picture is up gives it back to the system.
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.GiveBack();
                // The icon takes longer to paint than the rest of start-up: it is painted on a worker once the first picture is up.
                icon = WindowIcon.Paint();
                // Nothing is heard before the first picture: the sound device opens after it.
                if (recorder is null) AudioOutput.Start(runtime);
            }
            if (icon is { IsCompleted: true })
            {
                WindowIcon.Set(icon.Result);
                icon = null;
            }
        }

        if (timed) runtime.Log.Line($"{timer.Summary()}; {SceneLoad()}; {scene.Triangles.PerFrame()}");
        GuiPainter.Unload();
        AudioOutput.Stop();
        picture.Dispose();
        scene.Dispose();
        CrashScreen.Detach();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>The frames a timed run draws; null for a run that goes on until the player closes it.</summary>
    private static int? FramesOf(LaunchOptions options) => options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames);

    /// <summary>
    /// The 3D picture, at the window's size or smaller and scaled up when the graphics setting limits it. While game
    /// time stands still it is drawn off screen once and shown again as long as its view holds (<see cref="StillView"/>).
    /// </summary>
    private Camera? DrawScene(SceneRenderer scene, ScaledPicture picture, int width, int height, Vector3 shake)
    {
        var size = runtime.Render.PictureLimit is { } limit ? ScaledPicture.SizeFor(limit, width, height) : (Width: width, Height: height);
        var still = StillView.Of(runtime, size.Width, size.Height, shake);
        if (still is not null && still == keptView)
        {
            picture.ShowOnto(width, height);
            return still.Value.Camera;
        }
        keptView = still;
        if (still is null && size == (width, height))
        {
            picture.Release();
            return scene.Draw(runtime, width, height, shake);
        }
        picture.Begin(size);
        var camera = scene.Draw(runtime, size.Width, size.Height, shake);
        picture.EndOnto(width, height);
        return camera;
    }

    private static void HandleWindowKeys(InputFeed input)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.WasPressed(KeyboardKey.F11) || (alt && input.WasPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The picture's offset while a vibration's stand-in shake lasts.</summary>
    private Vector3 Shake(float dt)
    {
        var render = runtime.Render;
        if (render.ShakeSeconds <= 0) return Vector3.Zero;
        render.ShakeSeconds = MathF.Max(0, render.ShakeSeconds - dt);
        float k = ShakeMetres * MathF.Min(1f, render.ShakeSeconds * 4f);
        return new Vector3((float)shakeRandom.NextDouble() - 0.5f, (float)shakeRandom.NextDouble() - 0.5f, 0) * (2 * k);
    }

    /// <summary>What the last picture held, for the timed run's closing line.</summary>
    private string SceneLoad()
    {
        var renderers = new List<MeshRenderer>();
        var emitters = new List<ParticleEmitter>();
        runtime.Scene.FindAll(renderers);
        runtime.Scene.FindAll(emitters);
        int particles = 0;
        foreach (var e in emitters) particles += e.ParticleCount;
        return $"{renderers.Count} meshes, {particles} particles";
    }

    private bool SaveScreenshot(string path, bool freshName)
    {
        string? problem = Screenshots.Save(path, freshName);
        runtime.Log.Line(problem is null ? $"Screenshot saved to {path}" : $"Could not save a screenshot to {path}: {problem}");
        return problem is null;
    }
}
