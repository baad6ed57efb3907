/*
 * Runs the real shell scripts through sh and judges them by exit code, printed text and the files
 * they leave. The constructor builds a small archive and an empty home inside one temporary
 * folder, and xUnit makes a new instance for each test case, so no case sees another's files. Most
 * tests follow one pattern: take a Snapshot, Run a script, then compare with a second Snapshot or
 * look at single files. HOME is redirected for each child process, which keeps the scripts'
 * default target, ~/.local, inside the temporary folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Skyclaw.Packaging.Tests;

/// <summary>
/// The Linux archive's install.sh and uninstall.sh, run on a small stand-in of the unpacked archive against a
/// temporary home folder.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests : IDisposable
{
    private const string AppId = "org.skyclaw.Skyclaw";
    private readonly TempFolder _temp = new();

    public InstallScriptTests()
    {
        // Only the path is set here; MakeArchive creates the folder, and needs Archive to be set
        // before it runs.
        Archive = _temp.File("skyclaw-linux-x64");
        Home = _temp.File("home");
        Directory.CreateDirectory(Home);
        MakeArchive();
    }

    private string Archive { get; }

    private string Home { get; }

    private string Local => Path.Combine(Home, ".local");

    public void Dispose() => _temp.Dispose();

    /// <summary>What a player's home may already hold: nothing, or a ~/.local of other programs.</summary>
    public static TheoryData<string[]> Homes => new()
    {
        Array.Empty<string>(),
        new[] { ".local/bin/other-tool", ".local/share/applications/other.desktop", ".local/share/icons/hicolor/48x48/apps/other.png", ".local/lib/other/file" },
    };

    [UnixTheory]
    [MemberData(nameof(Homes))]
    public void Installing_then_uninstalling_leaves_the_home_folder_as_it_was(string[] existing)
    {
        foreach (string file in existing)
        {
            Write(Path.Combine(Home, file), "someone else's " + file);
        }

        // Taken after the other programs' files are written, so the final comparison also proves
        // that the uninstall left them alone.
        var before = Snapshot(Home);

        var install = Run("install.sh");
        Assert.True(install.Code == 0, install.Output);
        // Guards against an install that does nothing, which would make the comparison at the end
        // pass for no reason.
        Assert.NotEqual(before, Snapshot(Home));
        // Uses the copy the installer put beside the game, since a player may have deleted the
        // unpacked archive by then.
        var uninstall = Run(Path.Combine(Local, "lib", "skyclaw", "uninstall.sh"));

        Assert.True(uninstall.Code == 0, uninstall.Output);
        Assert.Equal(before, Snapshot(Home));
    }

    [UnixFact]
    public void The_game_its_command_menu_entry_icons_and_metainfo_go_under_local()
    {
        var r = Run("install.sh");

        Assert.True(r.Code == 0, r.Output);
        string lib = Path.Combine(Local, "lib", "skyclaw");
        Assert.Equal("the game\n", File.ReadAllText(Path.Combine(lib, "data", "world.bin")));
        Assert.True(File.GetUnixFileMode(Path.Combine(lib, "Skyclaw")).HasFlag(UnixFileMode.UserExecute));
        // The command is a link and not a copy, and its target must be the full path of the
        // installed game.
        Assert.Equal(Path.Combine(lib, "Skyclaw"), new FileInfo(Path.Combine(Local, "bin", "skyclaw")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(Local, "share", "icons", "hicolor", "16x16", "apps", AppId + ".png")));
        Assert.True(File.Exists(Path.Combine(Local, "share", "icons", "hicolor", "512x512", "apps", AppId + ".png")));
        Assert.True(File.Exists(Path.Combine(Local, "share", "metainfo", AppId + ".metainfo.xml")));
        // The menu entry starts the installed game by its full path: ~/.local/bin is often not on a desktop's PATH.
        string[] entry = File.ReadAllLines(Path.Combine(Local, "share", "applications", AppId + ".desktop"));
        Assert.Contains($"Exec=\"{lib}/Skyclaw\"", entry);
        Assert.Contains($"TryExec={lib}/Skyclaw", entry);
        Assert.Contains("Categories=Game;ActionGame;", entry);
    }

    [ToolFact("desktop-file-validate", "appstreamcli")]
    public void The_installed_menu_entry_and_metainfo_pass_the_desktops_validators()
    {
        // The space in the prefix makes the validators see an entry whose paths need quoting.
        Assert.Equal(0, Run("install.sh", "--prefix", _temp.File("my games")).Code);

        var entry = Tool("desktop-file-validate", _temp.File("my games", "share", "applications", AppId + ".desktop"));
        // Without --no-net the validator may try to reach the web addresses in the metainfo, and
        // the result would depend on the network.
        var metainfo = Tool("appstreamcli", "validate", "--no-net", _temp.File("my games", "share", "metainfo", AppId + ".metainfo.xml"));

        Assert.True(entry.Code == 0, entry.Output);
        Assert.True(metainfo.Code == 0, metainfo.Output);
    }

    [UnixFact]
    public void Installing_again_replaces_the_old_install_and_one_uninstall_removes_it()
    {
        var before = Snapshot(Home);
        Assert.Equal(0, Run("install.sh").Code);
        // Turns the archive into a newer version that has dropped one file.
        File.Delete(Path.Combine(Archive, "game", "data", "world.bin"));

        var again = Run("install.sh");

        Assert.True(again.Code == 0, again.Output);
        // A file the new version no longer has is gone, not left behind from the old one.
        Assert.False(File.Exists(Path.Combine(Local, "lib", "skyclaw", "data", "world.bin")));
        Assert.Equal(0, Run(Path.Combine(Local, "lib", "skyclaw", "uninstall.sh")).Code);
        Assert.Equal(before, Snapshot(Home));
    }

    [UnixTheory]
    [InlineData(null)]
    [InlineData("my games")]
    public void A_file_of_the_same_name_that_it_did_not_make_stops_the_install_before_anything_is_written(string? prefixName)
    {
        string prefix = prefixName is null ? Local : _temp.File(prefixName);
        Write(Path.Combine(prefix, "bin", "skyclaw"), "another program");
        // Covers the whole temporary folder, with the archive, the home and a chosen prefix, and
        // already includes the planted file; a partial install anywhere in it changes the text.
        var before = Snapshot(_temp.Path);

        // The null case leaves the option out, so the script has to arrive at ~/.local by itself
        // and find the same conflict there.
        var r = prefixName is null ? Run("install.sh") : Run("install.sh", "--prefix", prefix);

        Assert.Equal(1, r.Code);
        Assert.Contains($"{prefix}/bin/skyclaw already exists and was not installed by this installer", r.Output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(_temp.Path));
    }

    [UnixFact]
    public void Uninstalling_keeps_what_the_player_put_beside_the_game()
    {
        Assert.Equal(0, Run("install.sh").Code);
        string mine = Path.Combine(Local, "lib", "skyclaw", "my-notes.txt");
        // Written after the install, so it is a file the installer did not put there; the game and
        // its command must go while this one stays.
        Write(mine, "mine");

        var r = Run(Path.Combine(Local, "lib", "skyclaw", "uninstall.sh"));

        Assert.True(r.Code == 0, r.Output);
        Assert.Equal("mine", File.ReadAllText(mine));
        Assert.False(File.Exists(Path.Combine(Local, "lib", "skyclaw", "Skyclaw")));
        Assert.False(File.Exists(Path.Combine(Local, "bin", "skyclaw")));
    }

    [UnixFact]
    public void A_prefix_installs_there_and_uninstall_with_the_same_prefix_finds_it()
    {
        // A space in the folder must survive the scripts' word splitting and the menu entry's quoting.
        string prefix = _temp.File("opt", "my games");
        // Neither opt nor the folder in it exists yet, so for the last comparison to hold the
        // uninstall must remove the prefix folders too.
        var before = Snapshot(_temp.Path);

        Assert.Equal(0, Run("install.sh", "--prefix", prefix).Code);
        Assert.True(File.Exists(Path.Combine(prefix, "lib", "skyclaw", "Skyclaw")));
        Assert.Contains($"Exec=\"{prefix}/lib/skyclaw/Skyclaw\"", File.ReadAllLines(Path.Combine(prefix, "share", "applications", AppId + ".desktop")));
        Assert.False(Directory.Exists(Local));
        // A bare name is looked up in the archive, so this runs the archive's own uninstall.sh,
        // which learns the place from the option alone.
        var r = Run("uninstall.sh", "--prefix", prefix);

        Assert.True(r.Code == 0, r.Output);
        Assert.Equal(before, Snapshot(_temp.Path));
    }

    [UnixTheory]
    [InlineData("--prefix")]
    [InlineData("--nonsense")]
    public void A_bad_option_is_refused_with_exit_code_2(string option)
    {
        // The first case passes --prefix with no folder after it, the second an option the script
        // does not know.
        var r = Run("install.sh", option);

        Assert.Equal(2, r.Code);
        Assert.StartsWith("install.sh: ", r.Output, StringComparison.Ordinal);
    }

    /// <summary>The unpacked archive's layout with the real scripts and metadata, and a small stand-in game.</summary>
    private void MakeArchive()
    {
        string linux = Checkout.File("packaging", "linux");
        foreach (string script in new[] { "install.sh", "uninstall.sh" })
        {
            // Creating the folder again on the second pass does nothing, as it already exists.
            File.Copy(Path.Combine(linux, script), Path.Combine(Directory.CreateDirectory(Archive).FullName, script));
        }

        Write(Path.Combine(Archive, "game", "Skyclaw"), "#!/bin/sh\necho the game\n");
        // Mode 755: the owner may read, write and execute, others read and execute. A file written
        // as text has no execute bit of its own, and the test of the installed game looks for it.
        File.SetUnixFileMode(Path.Combine(Archive, "game", "Skyclaw"), (UnixFileMode)0b111_101_101);
        Write(Path.Combine(Archive, "game", "data", "world.bin"), "the game\n");
        Write(Path.Combine(Archive, "game", "libraylib.so"), "a library");
        File.Copy(Path.Combine(linux, AppId + ".desktop"), Created(Path.Combine(Archive, "share", "applications", AppId + ".desktop")));
        File.Copy(Path.Combine(linux, AppId + ".metainfo.xml"), Created(Path.Combine(Archive, "share", "metainfo", AppId + ".metainfo.xml")));
        foreach (string size in new[] { "16x16", "512x512" })
        {
            File.Copy(Checkout.File("packaging", "icons", size + ".png"), Created(Path.Combine(Archive, "share", "icons", "hicolor", size, "apps", AppId + ".png")));
        }
    }

    /// <summary>
    /// Passing the script to sh as an argument means its own execute bit does not matter. A rooted
    /// path is taken as it is; a bare name means a script in the archive.
    /// </summary>
    private (int Code, string Output) Run(string script, params string[] args) =>
        Tool("sh", [Path.IsPathRooted(script) ? script : Path.Combine(Archive, script), .. args]);

    private (int Code, string Output) Tool(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _temp.Path };
        foreach (string arg in args)
        {
            // Each argument goes in separately, so a path with a space reaches the program as one
            // argument.
            psi.ArgumentList.Add(arg);
        }

        psi.Environment["HOME"] = Home;
        using var p = Process.Start(psi)!;
        // Both pipes have to be drained at the same time: if stdout were left until stderr ended,
        // a child that filled the stdout pipe would wait for the test while the test waited for
        // it.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Error text comes first, so a test that checks how the output starts sees the script's
        // complaint before anything from stdout.
        return (p.ExitCode, stderr + stdout.Result);
    }

    /// <summary>Every folder, file (with its content), and link under <paramref name="root"/>, one line each.</summary>
    private static string Snapshot(string root)
    {
        var sb = new StringBuilder();
        // The file system promises no order, so the paths are sorted by ordinal value to make two
        // snapshots comparable as text.
        foreach (string path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(path);
            string name = Path.GetRelativePath(root, path);
            // The link test has to come first: Directory.Exists follows links, so a link to a
            // folder would be listed as a folder, and reading a dangling link would throw.
            sb.AppendLine(info.LinkTarget is { } target ? $"link {name} -> {target}"
                : Directory.Exists(path) ? $"dir {name}"
                : $"file {name} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))}");
        }

        return sb.ToString();
    }

    /// <summary>
    /// Makes the parent folder and hands the path back, so it can wrap the target of File.Copy or
    /// WriteAllText, neither of which creates folders.
    /// </summary>
    private static string Created(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static void Write(string path, string text) => File.WriteAllText(Created(path), text);
}
