using System.Numerics;
using Propwash.Desktop.Host;
using Propwash.Game;
using Raylib_cs;

namespace Propwash.Desktop.Crash;

/// <summary>
/// The crash message in the game's window. Drawing belongs to the window's thread: a crash there draws at once; a
/// crash on another thread hands its message over and waits until the window's next frame has taken it (a window
/// that takes nothing within <see cref="HandOverSeconds"/> is passed by). The message stays until a key, a click or
/// closing the window; in a timed run (<c>--frames</c>, <c>--screenshot</c>) for a fixed number of frames, the last
/// saved as the run's screenshot.
/// </summary>
internal static class CrashScreen
{
    private const double HandOverSeconds = 3;
    private const int TimedFrames = 30;

    private static readonly Color Backdrop = new(24, 28, 36, 255);
    private static readonly Color Heading = new(255, 214, 90, 255);
    private static readonly Color Body = new(232, 234, 240, 255);
    private static readonly Color Quiet = new(160, 170, 186, 255);

    private static int windowThread = -1;
    private static bool timed;
    private static string? screenshotPath;
    private static volatile string[]? handedOver;
    private static readonly ManualResetEventSlim Taken = new();
    private static readonly ManualResetEventSlim Shown = new();

    /// <summary>The window is open on this thread from now on.</summary>
    public static void Attach(bool timedRun, string? screenshot)
    {
        timed = timedRun;
        screenshotPath = screenshot;
        Volatile.Write(ref windowThread, Environment.CurrentManagedThreadId);
    }

    /// <summary>The window is closing: crashes from now on go to the console only.</summary>
    public static void Detach() => Volatile.Write(ref windowThread, -1);

    /// <summary>Called by the window once a frame: shows a message handed over from another thread.</summary>
    public static void ShowHandedOver()
    {
        if (handedOver is not { } lines) return;
        Taken.Set();
        Draw(lines);
        Shown.Set();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Shows the crash message, if a window is open, and returns once the player has seen it.</summary>
    public static void Show(string summary, string? reportPath)
    {
        int thread = Volatile.Read(ref windowThread);
        if (thread < 0) return;
        string[] lines =
        [
            $"{GameVersion.Title} stopped on an unexpected error.",
            summary,
            reportPath is null ? "No report could be saved; it was printed on the console." : $"A report was saved to {reportPath}",
            "Your progress is kept as it was last saved.",
            "Press any key or close the window to quit.",
        ];
        try
        {
            if (thread == Environment.CurrentManagedThreadId) Draw(lines);
            else
            {
                handedOver = lines;
                if (Taken.Wait(TimeSpan.FromSeconds(HandOverSeconds))) Shown.Wait();
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The crash message could not be shown in the window: {e.Message}");
        }
    }

    private static void Draw(string[] lines)
    {
        var font = LoadFont();
        Raylib.SetExitKey(KeyboardKey.Null);
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            bool last = timed && frame == TimedFrames - 1;
            if (!timed && frame > 0 && Dismissed()) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            float size = Math.Clamp(height / 24f, 16f, 40f);
            float x = width * 0.08f, y = height * 0.3f, wrap = width * 0.84f;
            y = Paragraph(font, lines[0], x, y, size * 1.3f, wrap, Heading) + size;
            y = Paragraph(font, lines[1], x, y, size, wrap, Body) + size * 0.8f;
            y = Paragraph(font, lines[2], x, y, size * 0.8f, wrap, Quiet) + size * 0.4f;
            y = Paragraph(font, lines[3], x, y, size * 0.8f, wrap, Quiet) + size * 1.2f;
            Paragraph(font, lines[4], x, y, size * 0.8f, wrap, Body);
            if (last && screenshotPath is { } path) Screenshots.Save(path, freshName: false);
            Raylib.EndDrawing();
            if (last) break;
        }
    }

    private static bool Dismissed() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);

    private static Font LoadFont()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");
        if (!File.Exists(path)) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, 48, null, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Draws <paramref name="text"/> wrapped at word breaks to <paramref name="width"/>; returns the y below it.</summary>
    private static float Paragraph(Font font, string text, float x, float y, float size, float width, Color color)
    {
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' '))
        {
            string tried = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, size, 0).X > width)
            {
                Raylib.DrawTextEx(font, line.ToString(), new Vector2(x, y), size, 0, color);
                y += size * 1.25f;
                line.Clear().Append(word);
            }
            else line.Clear().Append(tried);
        }
        Raylib.DrawTextEx(font, line.ToString(), new Vector2(x, y), size, 0, color);
        return y + size * 1.25f;
    }
}
