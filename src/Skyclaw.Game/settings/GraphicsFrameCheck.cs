using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Settings;

/// <summary>
/// The first start's quick check: once the menu's landscape (or a level) has been up for a few frames, the app is
/// asked to time some frames; their median picks the preset, unless the player already chose one. The result and
/// the fact the check ran go into the settings file, so a later start never checks again.
/// </summary>
public sealed class GraphicsFrameCheck
{
    /// <summary>Frames the heavy scene shows before the check, so loading and first uploads are not timed.</summary>
    public const int WarmUpFrames = 20;

    private int _scene = -1;
    private int _sceneFrames;
    private bool _asked;

    /// <summary>The preset the check set, until the menu has told the player.</summary>
    public GraphicsPreset? ToAnnounce { get; set; }

    public void Tick(GraphicsSettings g)
    {
        if (FrameCheck.TryTakeResult(out float ms))
        {
            Record(g, ms);
            return;
        }

        if (g.Checked || _asked)
        {
            return;
        }

        int scene = SceneManager.ActiveScene.BuildIndex;
        if (scene != _scene)
        {
            _scene = scene;
            _sceneFrames = 0;
        }

        if (scene is Scenes.MenuScene.Index or Scenes.GameplayScene.Index && ++_sceneFrames >= WarmUpFrames)
        {
            _asked = true;
            FrameCheck.Request();
        }
    }

    private void Record(GraphicsSettings g, float ms)
    {
        // Even a check that timed nothing counts as run: it is not repeated at every start.
        g.CheckedFrameMs = ms > 0f && float.IsFinite(ms) ? ms : 0.001f;
        if (g.PresetChosen)
        {
            Log.Info($"Graphics: the quick check drew a frame in {ms:0.0} ms; the preset the player chose stays");
        }
        else
        {
            var preset = GraphicsCheck.PresetFor(ms, FrameCheck.RendererName);
            g.Apply(preset);
            ToAnnounce = preset;
            Log.Info($"Graphics: the quick check drew a frame in {ms:0.0} ms on {(FrameCheck.RendererName.Length > 0 ? FrameCheck.RendererName : "an unnamed renderer")}; preset {preset}");
        }

        GameSettings.Current.Save();
    }
}
