using System.Text.Json.Serialization;

namespace Skyclaw.Game.Settings;

/// <summary>Writes the settings file without reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
