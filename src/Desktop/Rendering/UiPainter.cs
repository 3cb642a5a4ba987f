using Engine.UI;
using Image = Engine.UI.Image;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws a host's canvases over the frame: every laid-out widget in order, clipped to its scroll views, then the
/// focus ring. Labels wrap and shrink to stay inside their rectangles. A group being faded is drawn whole into a
/// texture and laid over the frame at its alpha, so its children do not show the panel through them. A widget that
/// fills the window (the start screen's tap-anywhere face) gets no ring: it would lie outside the window, and a panel
/// sliding in would drag its edge across the picture as a stray line. Allocates nothing per frame once the window's
/// size has settled.
/// </summary>
internal sealed class UiPainter(UISystem ui, FontSet fonts, ObjectViewPainter views, TextureTally textures) : IDisposable
{
    private static readonly EngineColor FocusColor = new(255, 214, 64);
    private static readonly EngineColor FocusEdge = new(46, 34, 22);

    private readonly (int Start, int Length)[] lines = new (int, int)[TextLines.MaxLines];
    private UiRect clip;
    private UiRect screen;
    private bool clipping;
    private RenderTexture2D layer;
    private float alphaScale = 1;

    /// <summary>Lays the canvases out for a window of this size in pixels and draws them.</summary>
    public void Draw(int width, int height)
    {
        ui.Layout(width, height);
        var widgets = ui.Widgets;
        views.Render(widgets, ui.Scale);
        screen = new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y);
        clip = screen;
        for (var i = 0; i < widgets.Count;)
        {
            var w = widgets[i];
            if (w.FadesAsGroup) i = DrawFadingGroup(w, i, width, height);
            else DrawWidget(widgets[i++]);
        }
        SetClip(screen);
        DrawFocus();
    }

    public void Dispose() => textures.Unload(layer);

    private void DrawWidget(RectTransform w)
    {
        if (w.Alpha <= 0 || w.Graphic == null) return;
        SetClip(w.Clip);
        switch (w.Graphic)
        {
            case Image image: DrawImage(image, w); break;
            case Label label: DrawLabel(label, w); break;
            case ObjectView view: views.Draw(view, Pixels(w.Rect), Out(view.DrawColor)); break;
        }
    }

    /// <summary>
    /// Draws the group's widgets at full strength into a transparent layer, then lays the layer over the frame at
    /// the group's alpha; returns the index past the group. Colour and alpha blend separately into the layer, so
    /// it holds premultiplied colour and lays over the frame as a whole.
    /// </summary>
    private int DrawFadingGroup(RectTransform group, int start, int width, int height)
    {
        var end = group.SubtreeEnd;
        EnsureLayer(width, height);
        SetClip(screen);
        Raylib.BeginTextureMode(layer);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        alphaScale = 1 / group.Alpha;
        var widgets = ui.Widgets;
        for (var i = start; i < end; i++) DrawWidget(widgets[i]);
        alphaScale = 1;
        SetClip(screen);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var g = (byte)MathF.Round(255 * group.Alpha);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(layer.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(g, g, g, g));
        Raylib.EndBlendMode();
        return end;
    }

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private void EnsureLayer(int width, int height)
    {
        if (layer.Id != 0 && layer.Texture.Width == width && layer.Texture.Height == height) return;
        textures.Unload(layer);
        layer = textures.LoadRenderTexture(width, height);
    }

    /// <summary>A colour as drawn: inside a fading group's layer, without the group's own fade.</summary>
    private Color Out(EngineColor c) =>
        RaylibConvert.Color(alphaScale == 1 ? c : c with { A = (byte)MathF.Min(255, MathF.Round(c.A * alphaScale)) });

    private void SetClip(UiRect wanted)
    {
        if (wanted == clip) return;
        if (clipping) Raylib.EndScissorMode();
        clip = wanted;
        clipping = wanted != screen;
        if (!clipping) return;
        var r = Pixels(wanted);
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private Rectangle Pixels(UiRect r) => new(r.X * ui.Scale, r.Y * ui.Scale, r.Width * ui.Scale, r.Height * ui.Scale);

    private void DrawImage(Image image, RectTransform w)
    {
        var fill = image.DrawColor;
        var r = Pixels(w.Rect);
        if (r.Width <= 0 || r.Height <= 0) return;
        var units = w.WorldScale * ui.Scale;
        var radius = image.CornerRadius * units;
        if (fill.A > 0) ShapePainter.Draw(image.Shape, r, radius, Out(fill), Out(image.Shaded(image.DetailColor)));
        var outline = image.Shaded(image.OutlineColor);
        if (image.OutlineWidth > 0 && outline.A > 0)
            ShapePainter.Outline(image.Shape, r, radius, MathF.Max(1, image.OutlineWidth * units), Out(outline));
    }

    private void DrawLabel(Label label, RectTransform w)
    {
        var text = label.Text;
        var color = label.DrawColor;
        if (text.Length == 0 || color.A == 0) return;
        var box = Pixels(w.Rect);
        var size = label.FontSize * w.WorldScale * ui.Scale;
        if (size < 1 || box.Width <= 0) return;
        var count = TextLines.Break(fonts, text, size, label.Wrap ? box.Width : float.PositiveInfinity, lines, out var widest);
        if (label.ShrinkToFit)
        {
            // two passes: wrapping at the smaller size can need fewer lines
            for (var pass = 0; pass < 2; pass++)
            {
                // the last line has no gap under it, as layout measures it: a label sized to its text is not shrunk
                var fit = MathF.Min(box.Width / MathF.Max(1, widest), box.Height / TextLines.Height(count, size));
                if (fit >= 1) break;
                size *= fit;
                count = TextLines.Break(fonts, text, size, label.Wrap ? box.Width : float.PositiveInfinity, lines, out widest);
            }
        }
        var lineHeight = size * TextLines.LineSpacing;
        var height = TextLines.Height(count, size);
        var y = label.Vertical switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Y + box.Height - height,
            _ => box.Y + (box.Height - height) / 2,
        };
        var shadow = label.Shadow ? label.Shaded(label.ShadowColor) : default;
        var offset = new Vector2(MathF.Max(1, size / 16));
        for (var i = 0; i < count; i++, y += lineHeight)
        {
            var line = text.AsSpan(lines[i].Start, lines[i].Length);
            var lineWidth = fonts.Measure(line, size).X;
            var x = label.Horizontal switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Right => box.X + box.Width - lineWidth,
                _ => box.X + (box.Width - lineWidth) / 2,
            };
            var corner = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow.A > 0) fonts.Draw(line, corner + offset, size, Out(shadow));
            fonts.Draw(line, corner, size, Out(color));
        }
    }

    private void DrawFocus()
    {
        if (!ui.FocusVisible || ui.Focused is not { } focused) return;
        var w = focused.RectTransform;
        var units = w.WorldScale * ui.Scale;
        var gap = 10 * units;
        var thickness = MathF.Max(2, 8 * units);
        var r = Pixels(w.Rect);
        if (r.Width >= Raylib.GetScreenWidth() - 1 && r.Height >= Raylib.GetScreenHeight() - 1) return;
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        var radius = (w.Graphic is Image image && image.Shape == ImageShape.RoundedRectangle ? image.CornerRadius * units : 0) + gap;
        var half = MathF.Min(ring.Width, ring.Height) / 2;
        var alpha = (byte)(255 * Math.Clamp(w.Alpha, 0, 1));
        var roundness = half <= 0 ? 0 : MathF.Min(1, radius / half);
        // a dark edge either side, so the ring reads on a pale card or panel as well as over the street
        var edge = MathF.Max(1, 3 * units);
        var inner = new Rectangle(ring.X + edge, ring.Y + edge, ring.Width - 2 * edge, ring.Height - 2 * edge);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 12, thickness + 2 * edge, RaylibConvert.Color(FocusEdge with { A = alpha }));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, thickness, RaylibConvert.Color(FocusColor with { A = alpha }));
    }
}
