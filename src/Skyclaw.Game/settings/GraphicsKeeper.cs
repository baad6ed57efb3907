using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Keeps the graphics settings in force across scenes: every canvas sized by the UI scale, the renderer's detail,
/// the display the app is asked for (and full screen written back when F11 changed it), the first start's quick
/// check, and in the gameplay scene the camera's reach and the fog set by the view distance. It lives for the whole run.
/// </summary>
public sealed class GraphicsKeeper : Behaviour
{
    public const int GameplaySceneIndex = 2;
    public const int MenuSceneIndex = 1;

    /// <summary>The fog begins at this share of the view distance.</summary>
    public const float FogStartShare = 0.19f;

    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    // The display last asked for; a different one found in the request was changed by the app (F11).
    private static DisplayMode? _asked;

    private readonly GraphicsFrameCheck _check = new();

    /// <summary>The preset the quick check set, until the menu has shown the note about it.</summary>
    public GraphicsPreset? ToAnnounce => _check.ToAnnounce;

    /// <summary>Makes the keeper if there is none yet.</summary>
    public static GraphicsKeeper Ensure()
    {
        // Looked up by name rather than kept in a field: a new world (a test) starts without one.
        if (GameObject.Find(nameof(GraphicsKeeper))?.GetComponent<GraphicsKeeper>() is { } keeper)
        {
            return keeper;
        }

        _asked = null;
        var obj = new GameObject(nameof(GraphicsKeeper));
        DontDestroyOnLoad(obj);
        return obj.AddComponent<GraphicsKeeper>();
    }

    /// <summary>
    /// Forgets the display the last keeper asked for. A new world (a test, a bench) starts from the window as it
    /// is: without this, the first change in it would take the window of an earlier world for one the player
    /// changed and write it to the settings.
    /// </summary>
    public static void ForgetAskedDisplay() => _asked = null;

    /// <summary>The reference size a canvas takes at a UI scale: a larger scale shows fewer units, so each looks bigger.</summary>
    public static Vector2 ReferenceFor(float uiScale) =>
        ReferenceSize / Math.Clamp(uiScale, GraphicsSettings.MinUiScale, GraphicsSettings.MaxUiScale);

    /// <summary>Applies the settings now: once a frame, and at once after a change on the settings screen.</summary>
    public static void ApplyNow()
    {
        var g = GameSettings.Current.Graphics;
        var reference = ReferenceFor(g.UiScale);
        // Indexed loops: this runs every frame and must not allocate.
        var canvases = UiSystem.Current.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ReferenceResolution != reference)
            {
                canvases[i].ReferenceResolution = reference;
            }
        }

        AskForDisplay(g);
        GraphicsDisplay.ApplyDetail(g.Detail);
        if (SceneManager.ActiveScene.BuildIndex != GameplaySceneIndex)
        {
            return;
        }

        float view = Math.Clamp(g.ViewDistance, GraphicsSettings.MinViewDistance, GraphicsSettings.MaxViewDistance);
        var cameras = RenderScene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            cameras[i].Far = view + 50f;
        }

        RenderSettings.FogEnd = view;
        RenderSettings.FogStart = view * FogStartShare;
    }

    protected override void LateUpdate()
    {
        var g = GameSettings.Current.Graphics;
        _check.Tick(g);
        if (_check.ToAnnounce is { } preset && SceneManager.ActiveScene.BuildIndex == MenuSceneIndex)
        {
            _check.ToAnnounce = null;
            GraphicsToast.Show(GraphicsToast.MessageFor(preset));
        }

        ApplyNow();
    }

    private static void AskForDisplay(GraphicsSettings g)
    {
        // The app writes back what the player changed on the window itself: F11, or dragging its edges.
        var current = DisplayRequest.Wanted;
        if (_asked is { } asked && current != asked && TakeBack(g, current, asked))
        {
            GameSettings.Current.Save();
        }

        var wanted = GraphicsDisplay.ModeOf(g);
        if (wanted != current)
        {
            DisplayRequest.Wanted = wanted;
        }

        _asked = wanted;
    }

    private static bool TakeBack(GraphicsSettings g, DisplayMode current, DisplayMode asked)
    {
        bool taken = false;
        if (current.FullScreen != asked.FullScreen)
        {
            g.Fullscreen = current.FullScreen;
            taken = true;
        }

        if (current.Width != asked.Width || current.Height != asked.Height)
        {
            g.WindowWidth = Math.Max(current.Width, GraphicsSettings.MinWindowWidth);
            g.WindowHeight = Math.Max(current.Height, GraphicsSettings.MinWindowHeight);
            taken = true;
        }

        return taken;
    }
}
