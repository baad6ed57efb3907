using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.Game;

/// <summary>
/// What the UI draws this frame: images, labels (and those with an outline, drawn nine times), the characters
/// of all labels and the glyph quads they come to once shadows and outlines are counted.
/// </summary>
internal static class UiCensus
{
    public static (int Commands, int Images, int Labels, int Outlined, int Characters, int GlyphQuads) Take()
    {
        var list = UiSystem.Current.BuildDrawList();
        int images = 0, labels = 0, outlined = 0, characters = 0, quads = 0;
        foreach (ref readonly var cmd in list.AsSpan())
        {
            switch (cmd.Graphic)
            {
                case Label label:
                    labels++;
                    int n = label.Text.Length;
                    characters += n;
                    int copies = label.Effect switch { TextEffect.Outline => 9, TextEffect.Shadow => 2, _ => 1 };
                    outlined += label.Effect == TextEffect.Outline ? 1 : 0;
                    quads += n * copies;
                    break;
                case Image:
                    images++;
                    break;
            }
        }

        return (list.AsSpan().Length, images, labels, outlined, characters, quads);
    }
}
