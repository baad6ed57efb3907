/*
 * Checks the order in which SystemFontFiles.Find tries font files for each system and weight, with
 * a made-up set of present files in place of the real disk, so the cases give the same result on
 * any machine.
 */
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Packaging.Tests;

/// <summary>Where a released game looks for its UI font on systems without fontconfig.</summary>
public class SystemFontFilesTests
{
    private const string WindowsFonts = "C:/Windows/Fonts";

    /// <summary>
    /// With bold set, segoeuib.ttf wins over the regular segoeui.ttf, and arialbd.ttf serves when
    /// it is the only one present. No file at all gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows, false, new[] { "segoeui.ttf", "arial.ttf" }, WindowsFonts + "/segoeui.ttf")]
    [InlineData(HostSystem.Windows, true, new[] { "segoeuib.ttf", "segoeui.ttf" }, WindowsFonts + "/segoeuib.ttf")]
    [InlineData(HostSystem.Windows, true, new[] { "arialbd.ttf" }, WindowsFonts + "/arialbd.ttf")]
    [InlineData(HostSystem.MacOS, false, new[] { "Arial.ttf" }, "/System/Library/Fonts/Supplemental/Arial.ttf")]
    [InlineData(HostSystem.MacOS, true, new[] { "Arial Bold.ttf" }, "/System/Library/Fonts/Supplemental/Arial Bold.ttf")]
    [InlineData(HostSystem.Windows, false, new string[0], null)]
    // Linux asks fontconfig, whatever files lie about.
    [InlineData(HostSystem.Linux, false, new[] { "Arial.ttf", "segoeui.ttf" }, null)]
    public void The_first_font_file_that_exists_is_taken(HostSystem system, bool bold, string[] present, string? expected)
    {
        // Matches the bare file name with case, and only below the two system folders, so a font
        // looked for elsewhere counts as missing.
        bool Exists(string path) => present.Contains(Path.GetFileName(path)) && (path.StartsWith(WindowsFonts, StringComparison.Ordinal) || path.StartsWith("/System/", StringComparison.Ordinal));

        Assert.Equal(expected, SystemFontFiles.Find(system, bold, WindowsFonts, Exists));
    }
}
