namespace Skyclaw.Engine.UI;

/// <summary>The visual state of a widget.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it, or it has the keyboard focus.</summary>
    Highlighted,

    Pressed,
    Disabled,
}
