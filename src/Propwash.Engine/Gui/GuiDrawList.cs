namespace Propwash.Engine.Gui;

/// <summary>
/// What a GUI pass or a canvas composition drew, in drawing order (later over earlier). The command array is kept
/// and reused from frame to frame, so recording allocates nothing once it has grown to the frame's size.
/// </summary>
public sealed class GuiDrawList
{
    private GuiCommand[] commands = new GuiCommand[64];

    public int Count { get; private set; }

    public ReadOnlySpan<GuiCommand> Commands => commands.AsSpan(0, Count);

    public ref readonly GuiCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref commands[index];
        }
    }

    public void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }

    /// <summary>A fresh command slot at the end of the list.</summary>
    public ref GuiCommand Add()
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[Count++];
        c = default;
        return ref c;
    }
}
