using System.Security.Cryptography;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// This installation's unique identifier: random, made once and kept in the data folder. It says nothing
/// about the person or the machine; deleting the file makes a new one.
/// </summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    private static (string Folder, string Id)? _cached;

    /// <summary>32 lowercase hexadecimal digits; the same on every run that uses the same data folder.</summary>
    public static string UniqueId
    {
        get
        {
            string folder = Application.DataPath;
            if (_cached is { } c && c.Folder == folder)
            {
                return c.Id;
            }

            string id = ReadOrCreate(folder);
            _cached = (folder, id);
            return id;
        }
    }

    private static string ReadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsValid(stored))
                {
                    return stored;
                }

                Log.Warn($"{FileName}: the stored identifier is not valid; making a new one");
            }

            string id = NewId();
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, id + "\n");
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FileName}: cannot keep the device identifier in {folder} ({e.Message}); using one for this run only");
            return NewId();
        }
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static bool IsValid(string text) => text.Length == 32 && text.All(Uri.IsHexDigit) && text == text.ToLowerInvariant();
}
