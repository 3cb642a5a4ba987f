/*
 * Measures the laid-out rectangles of the start screen, the quit card and the pause card in
 * upright and landscape windows at several text sizes. Each test calls Open to set the text scale
 * and window size and let the layout settle, brings up the screen it wants, and passes named
 * widgets to AssertApartInside. That helper checks that they have a size, stay inside a given
 * rectangle and do not overlap. Rectangles are in canvas units with y growing downwards, so the
 * bounds come from CanvasSize and not from window pixels.
 */
using Engine.Input;
using Engine.UI;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The start screen and the cards over it fit the window in either shape at every text size, nothing over anything else.</summary>
public sealed class ScreenFitTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// These are scene object names, some of them the shown text itself; the rig throws on a name
    /// it cannot find, so renaming a widget means changing it here too.
    /// </summary>
    private static readonly string[] StartWidgets =
    [
        "TARNWICK", "Run the streets. Mind the zombies.", "Best", "Money", "TAP TO START", "click, Enter, Space or pad A",
        "DAILY RUN", "MISSIONS", "SCORES", "SHOP", "OPTIONS", "STATS", "FREE",
    ];

    /// <summary>
    /// Each row is window width, window height and text size in percent.
    /// </summary>
    public static TheoryData<int, int, int> Windows => new()
    {
        { 540, 960, 100 }, { 540, 960, 150 }, { 540, 960, 80 }, { 540, 960, 120 },
        { 1280, 720, 100 }, { 1280, 720, 150 }, { 1280, 720, 80 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_start_screen_keeps_every_widget_inside_the_window_apart_and_its_cards_off_the_runner_s_head(int width, int height, int percent)
    {
        Open(width, height, percent);
        var ui = rig.Host.Rendering.UI;
        var canvas = new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y);

        var rects = StartWidgets.Select(name => (name, RectTransform.Of(rig.Object(name)).Rect)).ToArray();
        AssertApartInside(canvas, rects);
        // his head, a little right of the middle, from the top of his cap to his chin
        var top = ui.Landscape ? 0.33f : 0.40f;
        // The head is sampled as a grid of points given as fractions of the canvas: three columns,
        // and rows a hundredth apart, from 0.33 to about 0.38 of the height in landscape. None of
        // them may fall on a card.
        foreach (var card in new[] { "Best", "Money" })
        {
            var rect = RectTransform.Of(rig.Object(card)).Rect;
            for (var y = top; y <= top + 0.05f; y += 0.01f)
                foreach (var x in new[] { 0.48f, 0.51f, 0.54f })
                    Assert.False(rect.Contains(new Vector2(x, y) * ui.CanvasSize), $"{card} {rect} over the runner's head at {x}, {y}");
        }
        // the banner over the top edge leaves the title alone
        Assert.True(RectTransform.Of(rig.Object("TARNWICK")).Rect.Y >= RectTransform.Of(rig.Object("Banner Strip")).Rect.Bottom - 0.5f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_quit_card_fits_the_window_with_its_text_and_buttons_inside_it(int width, int height, int percent)
    {
        Open(width, height, percent);
        rig.Key(Key.Escape);
        rig.Seconds(1);
        var ui = rig.Host.Rendering.UI;

        var card = RectTransform.Of(rig.Object("Quit Card")).Rect;
        // With a single widget there are no pairs to compare, so this checks only that the card
        // has a size and lies within the window.
        AssertApartInside(new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y), [("Quit Card", card)]);
        AssertApartInside(card, ["Quit Title", "Quit Note", "QUIT", "STAY"]);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pause_card_fits_the_window_with_its_text_and_buttons_inside_it(int width, int height, int percent)
    {
        Open(width, height, percent);
        rig.Key(Key.Enter);
        // The run has to be under way, because Escape on the start screen brings up the quit card
        // instead.
        rig.Seconds(4);
        rig.Key(Key.Escape);
        rig.Seconds(1);
        var ui = rig.Host.Rendering.UI;

        var card = RectTransform.Of(rig.Object("Pause Card")).Rect;
        AssertApartInside(new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y), [("Pause Card", card)]);
        AssertApartInside(card, ["PAUSED", "RESUME", "QUIT TO START"]);
    }

    // upright the missions and scores share a row over the small buttons; in landscape they end the one row and the
    // daily run stands under the best score; turning the window back and forth moves them there and back in order
    [Fact]
    public void Turning_the_window_moves_the_daily_run_and_the_wide_buttons_to_their_landscape_places_and_back()
    {
        // Each shape comes up twice in the same game, so the second visit shows that widgets moved
        // for one shape return to their places and order.
        foreach (var (width, height) in new[] { (540, 960), (1280, 720), (540, 960), (1280, 720) })
        {
            Open(width, height, 100);
            rig.Seconds(0.1f);
            Rect(out var missions, "MISSIONS"); Rect(out var scores, "SCORES"); Rect(out var shop, "SHOP"); Rect(out var free, "FREE");
            Rect(out var daily, "DAILY RUN"); Rect(out var best, "Best"); Rect(out var tap, "TAP TO START");
            Assert.True(missions.Right <= scores.X, $"{width}x{height}: MISSIONS {missions} not left of SCORES {scores}");
            if (width > height)
            {
                Assert.True(missions.Right <= shop.X && free.Right <= scores.X, $"the row is not MISSIONS, the small ones, SCORES: {missions} {shop} {free} {scores}");
                Assert.True(daily.Y >= best.Bottom && daily.X < best.Right && daily.Bottom < tap.Y, $"DAILY RUN {daily} not under Best {best}");
            }
            else
            {
                Assert.True(scores.Bottom <= shop.Y, $"SCORES {scores} not over SHOP {shop}");
                Assert.True(daily.Y >= tap.Bottom && daily.Bottom <= missions.Y, $"DAILY RUN {daily} not between the call to start and the menu");
            }
        }

        void Rect(out UiRect rect, string name) => rect = RectTransform.Of(rig.Object(name)).Rect;
    }

    private void Open(int width, int height, int percent)
    {
        // The scale is set before the resize, and half a second of frames then lets both take
        // effect before anything is measured. A percent of 150 becomes 1.5.
        rig.Host.Rendering.UI.UiScale = percent / 100f;
        rig.Send(InputEvent.Resize(width, height));
        rig.Seconds(0.5f);
    }

    private void AssertApartInside(UiRect room, string[] names) =>
        AssertApartInside(room, names.Select(name => (name, RectTransform.Of(rig.Object(name)).Rect)).ToArray());

    private static void AssertApartInside(UiRect room, (string Name, UiRect Rect)[] widgets)
    {
        const float slack = 0.5f;
        foreach (var (name, r) in widgets)
        {
            // Checked first because an empty rectangle could pass the checks for room and overlap
            // without the widget being visible.
            Assert.True(r.Width > 0 && r.Height > 0, $"{name} is {r}");
            Assert.True(r.X >= room.X - slack && r.Y >= room.Y - slack && r.Right <= room.Right + slack && r.Bottom <= room.Bottom + slack,
                $"{name} {r} outside {room}");
        }
        // Starting j after i compares each pair once and no widget with itself; the 13 start
        // widgets make 78 pairs.
        for (var i = 0; i < widgets.Length; i++)
            for (var j = i + 1; j < widgets.Length; j++)
            {
                var (a, b) = (widgets[i].Rect, widgets[j].Rect);
                // Two widgets are apart if one ends before the other begins on at least one axis.
                // With the slack, a right edge at 100.4 passes against a left edge at 100, while
                // 100.6 needs the other axis to separate them.
                var apart = a.Right <= b.X + slack || b.Right <= a.X + slack || a.Bottom <= b.Y + slack || b.Bottom <= a.Y + slack;
                Assert.True(apart, $"{widgets[i].Name} {a} over {widgets[j].Name} {b}");
            }
    }
}
