using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Keeps the graphics settings in force across scenes: every canvas sized by the UI scale, and in the gameplay
/// scene the camera's reach and the fog set by the view distance. It lives for the whole run.
/// </summary>
public sealed class GraphicsKeeper : Behaviour
{
    public const int GameplaySceneIndex = 2;

    /// <summary>The fog begins at this share of the view distance.</summary>
    public const float FogStartShare = 0.19f;

    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Makes the keeper if there is none yet.</summary>
    public static void Ensure()
    {
        // Looked up by name rather than kept in a field: a new world (a test) starts without one.
        if (GameObject.Find(nameof(GraphicsKeeper))?.GetComponent<GraphicsKeeper>() is not null)
        {
            return;
        }

        var obj = new GameObject(nameof(GraphicsKeeper));
        obj.AddComponent<GraphicsKeeper>();
        DontDestroyOnLoad(obj);
    }

    /// <summary>The reference size a canvas takes at a UI scale: a larger scale shows fewer units, so each looks bigger.</summary>
    public static Vector2 ReferenceFor(float uiScale) =>
        ReferenceSize / Math.Clamp(uiScale, GraphicsSettings.MinUiScale, GraphicsSettings.MaxUiScale);

    /// <summary>Applies the settings now: once a frame, and at once after a change on the settings screen.</summary>
    public static void ApplyNow()
    {
        var g = GameSettings.Current.Graphics;
        var reference = ReferenceFor(g.UiScale);
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            if (canvas.ReferenceResolution != reference)
            {
                canvas.ReferenceResolution = reference;
            }
        }

        if (SceneManager.ActiveScene.BuildIndex != GameplaySceneIndex)
        {
            return;
        }

        float view = Math.Clamp(g.ViewDistance, GraphicsSettings.MinViewDistance, GraphicsSettings.MaxViewDistance);
        foreach (var camera in RenderScene.Cameras)
        {
            camera.Far = view + 50f;
        }

        RenderSettings.FogEnd = view;
        RenderSettings.FogStart = view * FogStartShare;
    }

    protected override void LateUpdate() => ApplyNow();
}
