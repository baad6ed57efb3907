/*
 * Finds the checkout by walking up from the test binaries' folder until a folder holds
 * Skyclaw.slnx, and builds the other paths from there.
 */
using System.Xml.Linq;

namespace Skyclaw.Packaging.Tests;

/// <summary>The files of the checkout these tests were built from.</summary>
internal static class Checkout
{
    /// <summary>
    /// The search runs once, on first use; a failed search is kept as well, so later uses throw the
    /// same exception.
    /// </summary>
    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string Root => RootFolder.Value;

    public static string File(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>The game's version, as Directory.Build.props sets it.</summary>
    public static string Version => XDocument.Load(File("Directory.Build.props")).Descendants("Version").Single().Value;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // Written out in full because File alone means this class's own method here.
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Skyclaw.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The checkout was not found above the test folder.");
    }
}
