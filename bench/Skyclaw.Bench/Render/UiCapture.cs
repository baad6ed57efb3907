using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.UI;
using Image = Skyclaw.Engine.UI.Image;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Turns the engine's UI draw list of one frame into the raylib calls the desktop UI renderer makes for it,
/// with their arguments resolved once, so the bare loop can replay them. Pictures and fonts come from the
/// bare path's own uploads.
/// </summary>
internal sealed class UiCapture
{
    private readonly List<BareUiOp> _ops = [];
    private readonly List<int> _codepoints = [];
    private readonly List<BareUiVertex> _vertices = [];
    private readonly SpritePainter _sprites;
    private readonly TextCapture _text;

    public UiCapture(UiTextures textures, UiFonts fonts)
    {
        _sprites = new SpritePainter(textures, new SpriteCapture(_ops, _vertices));
        _text = new TextCapture(fonts, _ops, _codepoints);
    }

    public BareUi Capture(UiDrawList list)
    {
        _ops.Clear();
        _codepoints.Clear();
        _vertices.Clear();
        foreach (ref readonly var cmd in list.AsSpan())
        {
            switch (cmd.Kind)
            {
                case UiDrawKind.Image when cmd.Graphic is Image image:
                    _sprites.DrawImage(cmd, image);
                    break;
                case UiDrawKind.Label when cmd.Graphic is Label label:
                    _text.Label(cmd, label);
                    break;
                case UiDrawKind.Sprite:
                    _sprites.DrawSprite(cmd.Sprite, cmd.Rect, cmd.Color, cmd.Unit);
                    break;
                case UiDrawKind.Rect:
                    _sprites.DrawRect(cmd.Rect, cmd.Color);
                    break;
            }
        }

        return new BareUi(_ops, _codepoints, _vertices);
    }
}
