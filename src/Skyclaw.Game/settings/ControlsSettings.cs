using System.Text.Json.Serialization;
using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game.Settings;

/// <summary>
/// The player's controls: each action's keys (and mouse buttons) and pad controls, what the keys type on the
/// player's layout, mouse turning, the stick's dead zone and how the run works. A binding the file gets wrong
/// falls back to that action's default alone, a label to the key's US name; controls bound to two actions are
/// kept as written but reported.
/// </summary>
public sealed class ControlsSettings
{
    public const float DefaultSensitivity = 1f;
    public const float DefaultDeadZone = 0.15f;

    [JsonIgnore]
    public BindingTable<Key> Keyboard { get; } = new(ControlDefaults.Keyboard);

    [JsonIgnore]
    public BindingTable<PadControl> Gamepad { get; } = new(ControlDefaults.Gamepad);

    [JsonPropertyName("Keyboard")]
    public Dictionary<string, string[]> KeyboardNames => Keyboard.ToNames();

    [JsonPropertyName("Gamepad")]
    public Dictionary<string, string[]> GamepadNames => Gamepad.ToNames();

    /// <summary>What keys type on the player's layout, where it differs from the US names.</summary>
    [JsonIgnore]
    public KeyLabelMap KeyLabels { get; } = new();

    [JsonPropertyName("KeyLabels")]
    public Dictionary<string, string> KeyLabelNames => KeyLabels.ToNames();

    /// <summary>Turning speed of the mouse and of drags, as a multiple of the usual (0.1 … 5).</summary>
    public float MouseSensitivity { get; set; } = DefaultSensitivity;

    public bool InvertTurn { get; set; }

    /// <summary>Stick travel ignored around the centre (0 … 0.9).</summary>
    public float GamepadDeadZone { get; set; } = DefaultDeadZone;

    /// <summary>Walking unless the run key is held, by default; a file that names a mode keeps it.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<RunMode>))]
    public RunMode RunMode { get; set; } = RunMode.Hold;

    /// <summary>The movement keys point the way relative to the camera, and the cat turns to go there; off,
    /// forward and back walk and the side keys sidestep.</summary>
    public bool CameraRelative { get; set; } = true;

    /// <summary>A claw blow or flame aimed near an animal in reach turns the cat onto it.</summary>
    public bool AimAssist { get; set; } = true;

    /// <summary>Every conflict of both devices, keyboard first.</summary>
    public IReadOnlyList<BindingConflict> Conflicts() => [.. Keyboard.Conflicts(), .. Gamepad.Conflicts()];

    internal void ReadFrom(SettingsSection section)
    {
        ReadTable(section.Section(nameof(Keyboard)), Keyboard, ParseKey);
        ReadTable(section.Section(nameof(Gamepad)), Gamepad, ParsePad);
        KeyLabels.ReadFrom(section.Section(nameof(KeyLabels)));
        MouseSensitivity = section.Number(nameof(MouseSensitivity), MouseSensitivity, 0.1f, 5f);
        InvertTurn = section.Bool(nameof(InvertTurn), InvertTurn);
        GamepadDeadZone = section.Number(nameof(GamepadDeadZone), GamepadDeadZone, 0f, 0.9f);
        RunMode = section.Choice(nameof(RunMode), RunMode);
        CameraRelative = section.Bool(nameof(CameraRelative), CameraRelative);
        AimAssist = section.Bool(nameof(AimAssist), AimAssist);
        foreach (var c in Conflicts())
        {
            section.Warn($"{c.Control} is bound to both {c.First} and {c.Second}; a press does both");
        }
    }

    public static Key? ParseKey(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) && key is not (Key.None or Key.Count) && !IsNumber(name) ? key : null;

    public static PadControl? ParsePad(string name) =>
        Enum.TryParse<PadControl>(name, ignoreCase: true, out var pad) && Enum.IsDefined(pad) && pad != PadControl.None && !IsNumber(name) ? pad : null;

    private static bool IsNumber(string name) => name.Length > 0 && (char.IsDigit(name[0]) || name[0] == '-');

    private static void ReadTable<T>(SettingsSection section, BindingTable<T> table, Func<string, T?> parse)
        where T : struct, Enum
    {
        foreach (var action in Enum.GetValues<GameAction>())
        {
            table.Set(action, section.Names(action.ToString(), [.. table.Get(action)], parse, BindingTable<T>.Slots));
        }

        section.ReportUnknownFields();
    }
}
