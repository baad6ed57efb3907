namespace Skyclaw.Engine.UI;

/// <summary>Turns a held key into repeated presses after a short delay, as text boxes do.</summary>
internal sealed class KeyRepeat
{
    private const float Delay = 0.45f;
    private const float Interval = 0.045f;
    private Key _key;
    private float _held;

    /// <summary>How many times <paramref name="key"/> acts this frame: once when it goes down, then repeats.</summary>
    public int Poll(Key key, float unscaledDelta)
    {
        int presses = Input.GetKeyPressCount(key);
        if (presses > 0)
        {
            _key = key;
            _held = 0f;
            return presses;
        }

        if (_key != key || !Input.GetKey(key))
        {
            if (_key == key)
            {
                _key = Key.None;
            }

            return 0;
        }

        float before = _held;
        _held += unscaledDelta;
        // A long frame (a hitch) must not delete half the text at once.
        return Math.Min(Repeats(_held) - Repeats(before), 4);
    }

    private static int Repeats(float held) => held < Delay ? 0 : 1 + (int)((held - Delay) / Interval);
}
