using System.Runtime.InteropServices;

namespace Skyclaw.Engine.UI;

/// <summary>What the canvases draw this frame, back to front. Rebuilt in place each frame.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new(256);

    public int Count => _commands.Count;

    public UiDrawCommand this[int index] => _commands[index];

    public ReadOnlySpan<UiDrawCommand> AsSpan() => CollectionsMarshal.AsSpan(_commands);

    internal void Clear() => _commands.Clear();

    internal void Add(in UiDrawCommand command) => _commands.Add(command);
}
