using System.Globalization;
using System.Text;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine;

/// <summary>
/// What the keys type on the player's keyboard layout, learnt as the player types: when exactly one key goes
/// down in a frame that also typed one printable character, with no modifier held, that key types that
/// character. Keys are bound by position; these labels let the game name them as the player sees them.
/// </summary>
public static class KeyLayout
{
    private static readonly Dictionary<Key, string> Learnt = [];

    /// <summary>Each key's label (upper case) learnt since the world started.</summary>
    public static IReadOnlyDictionary<Key, string> Labels => Learnt;

    /// <summary>Rises with every change of <see cref="Labels"/>, and with every fresh start.</summary>
    public static int Version { get; private set; }

    /// <summary>Forgets what was learnt and adds the pass that learns, after the fixed steps of each frame.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Learnt.Clear();
        Version++;
        loop.AddSystem(FramePhase.Ui, Observe);
    }

    /// <summary>Looks at this frame's keys and typed text, and learns from them when they tell one key's label.</summary>
    public static void Observe()
    {
        var typed = Input.TypedText;
        if (typed.Length == 0 || typed.Length > 2)
        {
            return;
        }

        Key pressed = Key.None;
        for (var k = Key.A; k < Key.MouseLeft; k++)
        {
            if (KeyKinds.IsModifier(k) && Input.GetKey(k))
            {
                return;
            }

            if (Input.GetKeyDown(k))
            {
                if (pressed != Key.None || !KeyKinds.Types(k))
                {
                    return;
                }

                pressed = k;
            }
        }

        if (pressed != Key.None)
        {
            Learn(pressed, typed.ToString());
        }
    }

    /// <summary>Remembers that <paramref name="key"/> types <paramref name="typed"/>; false (and nothing kept)
    /// when the text is not one printable character or the key is not one that types.</summary>
    public static bool Learn(Key key, string typed)
    {
        if (!KeyKinds.Types(key) || Normalise(typed) is not { } label)
        {
            return false;
        }

        if (!Learnt.TryGetValue(key, out var old) || old != label)
        {
            Learnt[key] = label;
            Version++;
        }

        return true;
    }

    /// <summary>The label for a typed text: its one printable character in upper case, or null.</summary>
    public static string? Normalise(string? typed)
    {
        if (string.IsNullOrEmpty(typed) || Rune.DecodeFromUtf16(typed, out var rune, out int used) != System.Buffers.OperationStatus.Done
            || used != typed.Length || !Printable(rune))
        {
            return null;
        }

        return Rune.ToUpperInvariant(rune).ToString();
    }

    private static bool Printable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => false,
        _ => true,
    };
}
