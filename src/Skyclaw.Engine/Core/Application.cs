using System.Diagnostics;

namespace Skyclaw.Engine.Core;

/// <summary>What the game asks of the application: opening a web link, quitting, where its files live.</summary>
public static class Application
{
    /// <summary>Starts the program that opens a link; replaced by tests. Receives an already checked http(s) address.</summary>
    public static Action<Uri> LinkOpener { get; set; } = OpenWithDesktop;

    public static bool QuitRequested { get; private set; }

    /// <summary>Folder of the preferences, the log and screenshots.</summary>
    public static string DataPath { get; set; } = DefaultDataPath();

    public static void Quit() => QuitRequested = true;

    /// <summary>Raised once as the app shuts down, whichever way it was closed (the game's Quit, the window's close
    /// button, the window manager's close key): last writes that were waiting for a quiet moment happen here.</summary>
    public static event Action? Quitting;

    /// <summary>Called by the app as it shuts down, before the preferences are flushed. A handler that fails is
    /// logged and the others still run.</summary>
    public static void NotifyQuitting()
    {
        if (Quitting is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Error($"A quit handler ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) failed: {e}");
            }
        }
    }

    internal static void ResetQuit() => QuitRequested = false;

    /// <summary>Opens an http or https link in the desktop's browser. Anything else is refused with a warning.</summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"Refused to open a link that is not http or https: {url}");
            return false;
        }

        try
        {
            LinkOpener(uri);
            return true;
        }
        catch (Exception e)
        {
            Log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static string DefaultDataPath() => Storage.UserFolders.Data();

    private static void OpenWithDesktop(Uri uri)
    {
        // The link goes as one argument to the opener, never through a shell.
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
        {
            psi = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
        }

        using var p = Process.Start(psi);
    }
}
