using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Image = Skyclaw.Engine.UI.Image;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// Draws every shown canvas of the running world over the 3D picture, back to front: images (tinted,
/// sliced, filled), text in the system font, the focus outline and the input caret. Create it once the
/// window is open; it installs its font as the engine's text measurer. Call <see cref="Unload"/> before the
/// window closes.
/// </summary>
public sealed class UiRenderer
{
    private const int SweepEveryFrames = 600;
    private const int KeepUnusedTextureFrames = 900;
    private UiFonts? _fonts;
    private UiTextures? _textures;

    /// <summary>Pictures on the GPU for the UI.</summary>
    public int TextureCount => _textures?.Count ?? 0;

    /// <summary>Labels whose codepoints are cached.</summary>
    public int LabelCount => _text?.CachedLabels ?? 0;
    private SpritePainter? _sprites;
    private TextPainter? _text;
    private int _frame;
    private int _faults;

    /// <summary>Draws the UI for a window of the given size (in pixels).</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }

        try
        {
            EnsureLoaded();
            _fonts!.RefreshIfGrown();
            _frame++;
            _textures!.Frame = _frame;
            var list = UiSystem.Current.BuildDrawList();
            foreach (ref readonly var cmd in list.AsSpan())
            {
                DrawOne(cmd);
            }

            if (_frame % SweepEveryFrames == 0)
            {
                _text!.Sweep();
                _textures.Sweep(_frame - KeepUnusedTextureFrames);
            }
        }
        catch (Exception e)
        {
            // Drawing must not take the frame down; report the first few faults only.
            if (++_faults <= 3)
            {
                Log.Error($"UI drawing failed: {e}");
            }
        }
    }

    /// <summary>Releases the fonts and pictures (while the window is still open).</summary>
    public void Unload()
    {
        if (_fonts is not null && ReferenceEquals(TextLayout.Measurer, _fonts))
        {
            TextLayout.Measurer = EstimatedTextMeasurer.Instance;
        }

        _fonts?.Dispose();
        _textures?.Dispose();
        _fonts = null;
        _textures = null;
        _sprites = null;
        _text = null;
    }

    private void EnsureLoaded()
    {
        if (_fonts is not null)
        {
            return;
        }

        _fonts = new UiFonts();
        _textures = new UiTextures();
        _sprites = new SpritePainter(_textures);
        _text = new TextPainter(_fonts);
        TextLayout.Measurer = _fonts;
    }

    private void DrawOne(in UiDrawCommand cmd)
    {
        switch (cmd.Kind)
        {
            case UiDrawKind.Image when cmd.Graphic is Image image:
                _sprites!.DrawImage(cmd, image);
                break;
            case UiDrawKind.Label when cmd.Graphic is Label label:
                _text!.Draw(cmd, label);
                break;
            case UiDrawKind.Sprite:
                _sprites!.DrawSprite(cmd.Sprite, cmd.Rect, cmd.Color, cmd.Unit);
                break;
            case UiDrawKind.Rect:
                _sprites!.DrawRect(cmd.Rect, cmd.Color);
                break;
        }
    }
}
