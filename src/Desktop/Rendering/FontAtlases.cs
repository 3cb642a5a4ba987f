using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// A font rasterised at a few sizes: each size's glyph metrics and packed atlas image, all in memory, none on the GPU. Making
/// them needs no window, so it can run on other threads while the window opens; <see cref="Upload"/> then makes the fonts
/// on the window's thread, which takes a moment.
/// </summary>
internal sealed unsafe class FontAtlases
{
    // the space raylib leaves round each glyph in its own atlases, so bilinear filtering never bleeds a neighbour in
    private const int Padding = 4;

    private readonly Rasterised[] sizes;

    private FontAtlases(Rasterised[] sizes) => this.sizes = sizes;

    /// <summary>The font at <paramref name="path"/> at each size, or null when there is no such file or it is not a font.</summary>
    public static FontAtlases? Rasterise(string path, int[] sizes, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        var data = File.ReadAllBytes(path);
        var made = new Rasterised?[sizes.Length];
        Parallel.For(0, sizes.Length, i => made[i] = Rasterise(data, sizes[i], codepoints));
        if (Array.TrueForAll(made, m => m != null)) return new FontAtlases(Array.ConvertAll(made, m => m!.Value));
        foreach (var size in made) size?.Free();
        return null;
    }

    /// <summary>Puts each atlas on the GPU, filtered bilinearly, and frees its image; call once, with the window open.</summary>
    public Font[] Upload()
    {
        var fonts = new Font[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var size = sizes[i];
            var texture = Raylib.LoadTextureFromImage(size.Atlas);
            Raylib.UnloadImage(size.Atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            fonts[i] = new Font
            {
                BaseSize = size.Size,
                GlyphCount = size.Count,
                GlyphPadding = Padding,
                Texture = texture,
                Recs = size.Recs,
                Glyphs = size.Glyphs,
            };
        }
        return fonts;
    }

    private static Rasterised? Rasterise(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new Rasterised(size, codepoints.Length, glyphs, recs, atlas);
        }
    }

    private readonly struct Rasterised(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public readonly int Size = size;
        public readonly int Count = count;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;

        /// <summary>Frees what was made, for a font that is not used after all.</summary>
        public void Free()
        {
            Raylib.UnloadImage(Atlas);
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
        }
    }
}
