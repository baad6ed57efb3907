using System.Text;
using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// The UI's two faces (regular and bold), found among the system's fonts and loaded large with mipmaps so text is
/// clear at every window size; raylib's built-in font stands in when none is found. Also the engine's text
/// measurer, with the same advances raylib draws with, so wrapping and the caret match the screen.
/// </summary>
internal sealed unsafe class UiFonts : ITextMeasurer, IDisposable
{
    private const int BaseSize = 96;
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly GlyphSet _glyphs = new();
    private readonly Face _regular = new();
    private readonly Face _bold = new();

    private static Task<Faces>? _ahead;

    public UiFonts()
    {
        var ahead = Interlocked.Exchange(ref _ahead, null)?.GetAwaiter().GetResult();
        var paths = ahead?.Paths ?? FindPaths();
        (_regularPath, _boldPath) = paths;
        if (_regularPath is null)
        {
            Log.Warn("No system font found; the UI uses raylib's built-in font");
        }

        int[] codepoints = _glyphs.ToArray();
        if (ahead is not null && ahead.Codepoints.AsSpan().SequenceEqual(codepoints))
        {
            _regular.Load(_regularPath, ahead.Regular);
            _bold.Load(_boldPath, ahead.Bold);
            Version++;
        }
        else
        {
            Load(codepoints);
        }
    }

    /// <summary>Finds the font files and rasterises their glyphs on a worker, before the window opens; the first
    /// <see cref="UiFonts"/> made takes the result and only uploads the atlases.</summary>
    public static void PrepareAhead()
    {
        _ahead ??= Task.Run(static () =>
        {
            var paths = FindPaths();
            int[] codepoints = new GlyphSet().ToArray();
            return new Faces(paths, codepoints, Rasterise(paths.Regular, codepoints), Rasterise(paths.Bold, codepoints));
        });
    }

    public int Version { get; private set; }

    public GlyphSet Glyphs => _glyphs;

    public Font Get(bool bold) => (bold ? _bold : _regular).Font;

    /// <summary>Reloads the fonts when texts brought new characters; call before anything is drawn this frame.</summary>
    public void RefreshIfGrown()
    {
        if (!_glyphs.Grew)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        _regular.Unload();
        _bold.Unload();
        Load(_glyphs.ToArray());
    }

    public float Measure(ReadOnlySpan<char> text, float fontPixels, bool bold)
    {
        var face = bold ? _bold : _regular;
        float scale = fontPixels / face.Font.BaseSize;
        float width = 0f;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[used..];
            _glyphs.Use(rune.Value);
            width += face.Advance(rune.Value) * scale;
        }

        return width;
    }

    public void Dispose()
    {
        _regular.Unload();
        _bold.Unload();
    }

    private static (string? Regular, string? Bold) FindPaths()
    {
        string? regular = SystemFontFiles.Find(bold: false) ?? FontLocator.Find("DejaVu Sans:style=Book");
        string? bold = SystemFontFiles.Find(bold: true) ?? FontLocator.Find("DejaVu Sans:bold") ?? regular;
        return (regular, bold);
    }

    private static FontAtlasData? Rasterise(string? path, int[] codepoints) =>
        path is null ? null : FontAtlasData.Prepare(path, BaseSize, codepoints);

    private void Load(int[] codepoints)
    {
        _regular.Load(_regularPath, Rasterise(_regularPath, codepoints));
        _bold.Load(_boldPath, Rasterise(_boldPath, codepoints));
        Version++;
    }

    /// <summary>The two faces' files and glyphs, made ahead for the first fonts.</summary>
    private sealed record Faces((string? Regular, string? Bold) Paths, int[] Codepoints, FontAtlasData? Regular, FontAtlasData? Bold);

    /// <summary>One loaded font and the advance of each of its characters.</summary>
    private sealed class Face
    {
        private readonly Dictionary<int, float> _advances = [];
        private float _fallback;
        private bool _owned;

        public Font Font { get; private set; }

        public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out float a) ? a : _fallback;

        public void Load(string? path, FontAtlasData? glyphs)
        {
            Font = Raylib.GetFontDefault();
            _owned = false;
            if (path is not null)
            {
                var font = glyphs?.Upload() ?? default;
                if (font.Texture.Id != 0 && font.GlyphCount > 0)
                {
                    var texture = font.Texture;
                    if (texture.Mipmaps <= 1)
                    {
                        Raylib.GenTextureMipmaps(ref texture);
                    }

                    font.Texture = texture;
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                    Font = font;
                    _owned = true;
                }
                else
                {
                    Log.Warn($"The font {path} could not be loaded; the UI uses raylib's built-in font");
                }
            }

            _advances.Clear();
            var f = Font;
            for (int i = 0; i < f.GlyphCount; i++)
            {
                float advance = f.Glyphs[i].AdvanceX;
                _advances[f.Glyphs[i].Value] = advance == 0 ? f.Recs[i].Width : advance;
            }

            _fallback = _advances.TryGetValue('?', out float q) ? q : f.BaseSize * 0.5f;
        }

        public void Unload()
        {
            if (_owned)
            {
                Raylib.UnloadFont(Font);
                _owned = false;
            }
        }
    }
}
