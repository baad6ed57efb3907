using System.Diagnostics;
using System.Xml.Linq;

namespace Skyclaw.Packaging.Tests;

/// <summary>Every place that names the version names the one Directory.Build.props sets.</summary>
public class ReleaseVersionTests
{
    [Fact]
    public void The_app_is_stamped_with_the_version_alone()
    {
        // The version option prints this stamp; a commit suffix or a four-part number would show there and in the archive names.
        string app = Path.Combine(AppContext.BaseDirectory, "Skyclaw.dll");

        Assert.Equal(Checkout.Version, FileVersionInfo.GetVersionInfo(app).ProductVersion);
    }

    [Fact]
    public void The_metainfo_names_this_version_as_its_newest_release()
    {
        var metainfo = XDocument.Load(Checkout.File("packaging", "linux", "org.skyclaw.Skyclaw.metainfo.xml"));

        var newest = metainfo.Descendants("release").First();

        Assert.Equal(Checkout.Version, (string?)newest.Attribute("version"));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", (string?)newest.Attribute("date"));
    }

    [Fact]
    public void The_mac_bundle_takes_its_version_from_the_build()
    {
        string plist = File.ReadAllText(Checkout.File("packaging", "macos", "Info.plist"));

        // build-release.sh fills the placeholder in; a number written here would go stale.
        Assert.Equal(2, plist.Split("<string>@VERSION@</string>").Length - 1);
    }
}
