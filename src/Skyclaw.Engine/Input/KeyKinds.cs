namespace Skyclaw.Engine;

/// <summary>What sort of control a <see cref="Key"/> is: a mouse button, or a key that types a character.</summary>
public static class KeyKinds
{
    public static bool IsMouse(Key key) => key is >= Key.MouseLeft and <= Key.MouseForward;

    /// <summary>The key value that stands for a mouse button in a binding.</summary>
    public static Key KeyOf(MouseButton button) => Key.MouseLeft + (int)button;

    /// <summary>The mouse button a mouse key stands for; only meaningful when <see cref="IsMouse"/> holds.</summary>
    public static MouseButton ButtonOf(Key key) => (MouseButton)(key - Key.MouseLeft);

    /// <summary>Letters, digits and punctuation: the keys whose label depends on the keyboard's layout.</summary>
    public static bool Types(Key key) => key is (>= Key.A and <= Key.Digit9) or (>= Key.Minus and <= Key.Grave);

    public static bool IsModifier(Key key) => key is >= Key.LeftShift and <= Key.RightAlt;
}
