using Skyclaw.Engine.Storage;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// The UI font on systems without fontconfig: every Windows has Segoe UI in its fonts folder and every macOS has
/// Arial among its supplemental fonts. On Linux this finds nothing and fontconfig is asked instead.
/// </summary>
internal static class SystemFontFiles
{
    public static string? Find(bool bold) => Find(UserFolders.Current, bold, Environment.GetFolderPath(Environment.SpecialFolder.Fonts), File.Exists);

    public static string? Find(HostSystem system, bool bold, string windowsFonts, Func<string, bool> exists)
    {
        string[] candidates = system switch
        {
            HostSystem.Windows when windowsFonts.Length > 0 =>
                [Path.Combine(windowsFonts, bold ? "segoeuib.ttf" : "segoeui.ttf"), Path.Combine(windowsFonts, bold ? "arialbd.ttf" : "arial.ttf")],
            HostSystem.MacOS =>
            [
                bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf",
                bold ? "/Library/Fonts/Arial Bold.ttf" : "/Library/Fonts/Arial.ttf",
            ],
            _ => [],
        };
        return candidates.FirstOrDefault(exists);
    }
}
