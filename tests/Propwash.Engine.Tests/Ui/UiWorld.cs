using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

/// <summary>
/// A test world with a 1280×720 screen, one finger and one mouse scripted in top-left pixels, and helpers that
/// build canvases and elements the way scenes do.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly TestWorld world = new();

    public UiWorld()
    {
        world.Runner.ScreenWidth = Width;
        world.Runner.ScreenHeight = Height;
        world.Runner.BeforeFrame = Feed;
    }

    public Runtime Runtime => world.Runtime;
    public Scene Scene => world.Scene;
    public InputState Input => world.Runtime.Input;

    /// <summary>Where the finger is held (top-left pixels); null when lifted.</summary>
    public Vector2? Finger { get; set; }

    public Vector2 Mouse { get; set; } = new(-100, -100);

    public List<Key> KeysDown { get; } = new();

    /// <summary>Extra device writes after the scripted ones, before the frame (the host's axes).</summary>
    public Action<InputState>? AlsoFeed { get; set; }

    public void Load(Action<Scene> build) => world.Load(build);

    public void Step(int frames = 1) => world.Runner.Step(frames);

    /// <summary>Presses the finger at a point for one frame, then lifts it for one frame.</summary>
    public void Tap(Vector2 at)
    {
        Finger = at;
        Step();
        Finger = null;
        Step();
    }

    /// <summary>Holds a key for one frame, then lets it go for one frame.</summary>
    public void Press(Key key)
    {
        KeysDown.Add(key);
        Step();
        KeysDown.Remove(key);
        Step();
    }

    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0) =>
        scene.CreateObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder).SceneObject;

    /// <summary>A fixed-size element with its top-left corner at (x, y) canvas units from the parent's top left.</summary>
    public static SceneObject Element(Scene scene, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectLayout>(r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h)));
        return o;
    }

    public static Button ButtonAt(Scene scene, SceneObject parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var o = Element(scene, parent, name, x, y, w, h);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public void Dispose() => world.Dispose();

    private void Feed(InputState input)
    {
        if (Finger is { } f) input.FeedPointer(0, new Vector2(f.X, Height - f.Y));
        input.FeedMouse(Mouse, false, 0);
        foreach (var k in Enum.GetValues<Key>()) if (k != Key.None) input.FeedKey(k, KeysDown.Contains(k));
        AlsoFeed?.Invoke(input);
    }
}
