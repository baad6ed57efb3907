using System.Xml.Linq;
using Skyclaw.Game.Scenes.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The settings screen's footer names the build, so a player can say which one they play.</summary>
public class VersionFooterTests : SettingsScreenFixture
{
    [Fact]
    public void The_footer_shows_the_version_set_for_the_build()
    {
        var screen = Open();

        string footer = Find(screen, "VersionFooter").GetComponent<Skyclaw.Engine.UI.Label>()!.Text;

        // Exactly the version of Directory.Build.props: not a four-part assembly version, no commit suffix.
        Assert.Equal($"Skyclaw {VersionOfTheBuild()}", footer);
    }

    private static string VersionOfTheBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string props = Path.Combine(dir.FullName, "Directory.Build.props");
            if (File.Exists(Path.Combine(dir.FullName, "Skyclaw.slnx")) && File.Exists(props))
            {
                return XDocument.Load(props).Descendants("Version").Single().Value;
            }
        }

        throw new InvalidOperationException("The checkout's Directory.Build.props was not found above the test folder.");
    }
}
