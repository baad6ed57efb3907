using System.Text.Json;

namespace Skyclaw.Game.Settings;

/// <summary>
/// What each key types on the player's keyboard layout, for the keys whose label differs from its US name: kept
/// in the settings file, so the labels are right from the start, and joined by what the keyboard teaches during
/// the run (<see cref="KeyLayout"/>), which wins over the file.
/// </summary>
public sealed class KeyLabelMap
{
    private readonly Dictionary<Key, string> _labels = [];
    private int _absorbed = int.MinValue;
    private int _version;
    private int _savedVersion;

    /// <summary>Rises with every change, including labels the keyboard has just taught.</summary>
    public int Version
    {
        get
        {
            Absorb();
            return _version;
        }
    }

    /// <summary>True when labels changed since the map was read or last written out.</summary>
    public bool HasUnsavedChanges => Version != _savedVersion;

    public int Count
    {
        get
        {
            Absorb();
            return _labels.Count;
        }
    }

    /// <summary>The label of <paramref name="key"/> on this layout, or null where it is the US name.</summary>
    public string? Of(Key key)
    {
        Absorb();
        return _labels.GetValueOrDefault(key);
    }

    /// <summary>Sets what a key types; false, and nothing changed, when the key does not type or the text is not
    /// one printable character.</summary>
    public bool Set(Key key, string? typed)
    {
        if (!KeyKinds.Types(key) || KeyLayout.Normalise(typed) is not { } label)
        {
            return false;
        }

        Put(key, label);
        return true;
    }

    /// <summary>The map as the settings file writes it, in key order: key name to label.</summary>
    public Dictionary<string, string> ToNames()
    {
        Absorb();
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (_labels.TryGetValue(key, out var label))
            {
                names[key.ToString()] = label;
            }
        }

        _savedVersion = _version;
        return names;
    }

    internal void ReadFrom(SettingsSection section)
    {
        foreach (var field in section.UnreadFields().ToList())
        {
            if (ControlsSettings.ParseKey(field.Name) is not { } key || !KeyKinds.Types(key))
            {
                section.Warn($"{field.Name} is not a key that types a character; its label is ignored");
            }
            else if (field.Value.ValueKind != JsonValueKind.String || !Set(key, field.Value.GetString()))
            {
                section.Warn($"{field.Name} must be the one character the key types, found {Shown(field.Value)}; the key shows its usual name {KeyNames.Of(key)}");
            }
        }

        // What the file holds is saved; labels the keyboard taught this run and the file lacks are not.
        _savedVersion = _version;
    }

    private void Put(Key key, string label)
    {
        if (label == KeyNames.Of(key))
        {
            if (_labels.Remove(key))
            {
                _version++;
            }
        }
        else if (!_labels.TryGetValue(key, out var old) || old != label)
        {
            _labels[key] = label;
            _version++;
        }
    }

    private void Absorb()
    {
        if (_absorbed == KeyLayout.Version)
        {
            return;
        }

        _absorbed = KeyLayout.Version;
        foreach (var (key, label) in KeyLayout.Labels)
        {
            Put(key, label);
        }
    }

    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 20 ? raw : raw[..17] + "...";
    }
}
