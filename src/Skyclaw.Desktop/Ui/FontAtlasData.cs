using Raylib_cs;

namespace Skyclaw.Desktop.Ui;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas image with its mipmaps, in memory only: making it needs no
/// window, so it can be done on a worker (and the GPU's mipmap pass, slow on a software renderer, is not needed).
/// <see cref="Upload"/> (main thread, window open) turns it into a font to draw with.
/// </summary>
internal sealed unsafe class FontAtlasData
{
    /// <summary>The space around each glyph in the atlas, as raylib leaves it for TrueType fonts.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontAtlasData(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the font file at <paramref name="path"/>; null if it cannot be read.</summary>
    public static FontAtlasData? Prepare(string path, int pixelSize, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        // As raylib's own loader does: each glyph keeps its picture cut from the atlas.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        Raylib.ImageMipmaps(&atlas);
        return new FontAtlasData(glyphs, recs, atlas, codepoints.Length, pixelSize);
    }

    /// <summary>The font with its atlas and mipmaps on the GPU; the data is handed over (the font owns it, freed by UnloadFont).</summary>
    public Font Upload()
    {
        if (_glyphs is null)
        {
            throw new InvalidOperationException("the atlas was already uploaded");
        }

        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }
}
