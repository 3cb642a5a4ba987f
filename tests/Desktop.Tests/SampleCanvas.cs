/*
 * Builds a complete canvas in its constructor and exposes the widgets that tests need to reach as
 * properties. The private helpers build on each other: Box makes a rectangle with an image, Icon
 * and Button start from Box, and SliderAt puts three boxes together. Children are placed by
 * anchor, position and size relative to their parent, so moving the panel moves the title,
 * buttons, slider and list with it. Tests may rely on the sizes and places given here, so changing
 * one can change what they see.
 */
using Engine.Rendering;
using Engine.UI;
using Tarnwick.Content.Screens;

namespace Desktop.Tests;

/// <summary>
/// A canvas with one of every widget, laid out as the game's screens will be: a HUD strip pinned to the top edges,
/// a centred panel with a title, buttons, a slider and a horizontal list, and control arrows pinned to the bottom
/// corners, and a row of every icon. A plain square at a known place lets a test check pixels.
/// </summary>
internal sealed class SampleCanvas
{
    public static readonly Color Sky = new(40, 44, 60);
    /// <summary>
    /// Public so that a test can compare a pixel with the very colour the marker square is filled
    /// with.
    /// </summary>
    public static readonly Color Marker = new(230, 30, 40);
    public static readonly Color Panel = new(250, 246, 236);

    public SampleCanvas()
    {
        Canvas = Canvas.Create("Interface");
        // Anchors are fractions of the parent with y running down: (0, 0) is the top left and (1,
        // 1) the bottom right. Positions are offsets from the anchor, so those at the right or
        // bottom edge are negative to stay inside.
        var root = Canvas.Transform;

        // HUD strip: hearts and money on the left edge, distance and kills on the right edge
        for (var i = 0; i < 4; i++)
            Icon(root, Icons.Heart, new Color(226, 52, 64), new Vector2(0, 0), new Vector2(30 + i * 90, 30), 80);
        Icon(root, Icons.Coin, new Color(250, 200, 40), new Vector2(0, 0), new Vector2(30, 130), 70, new Color(190, 120, 20));
        Text(root, "1250", new Vector2(0, 0), new Vector2(115, 130), new Vector2(240, 70), HorizontalAlignment.Left);
        Icon(root, Icons.GoldBar, new Color(255, 190, 30), new Vector2(0, 0), new Vector2(30, 215), 70, new Color(170, 110, 10));
        Text(root, "37", new Vector2(0, 0), new Vector2(115, 215), new Vector2(240, 70), HorizontalAlignment.Left);
        Text(root, "412 m", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(360, 80), HorizontalAlignment.Right);
        Icon(root, Icons.Skull, new Color(220, 226, 210), new Vector2(1, 0), new Vector2(-200, 130), 70, new Color(40, 40, 40));
        Text(root, "12", new Vector2(1, 0), new Vector2(-30, 130), new Vector2(160, 70), HorizontalAlignment.Right);

        // the centred panel
        var panel = Box(root, "Panel", ImageShape.RoundedRectangle, Panel, new Vector2(0.5f), Vector2.Zero, new Vector2(960, 1100));
        // Box adds an Image to whatever it makes, so the lookup cannot give null.
        panel.GetComponent<Image>()!.OutlineWidth = 8;
        panel.GetComponent<Image>()!.OutlineColor = new Color(60, 50, 40);
        // Sits on the panel's own object, so the title, buttons, slider and list are beneath it,
        // while the HUD strip, icons and marker are not.
        Group = panel.SceneObject.AddComponent<CanvasGroup>();
        var title = Text(panel.Transform, "Shop and a title long enough to wrap onto two lines", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(860, 200), HorizontalAlignment.Center);
        // The helper has already set its defaults, size 64 with a shadow, so the title's own
        // settings have to come after it.
        title.Color = new Color(40, 34, 30);
        title.Wrap = true;
        title.Shadow = false;
        title.FontSize = 80;

        // Buttons are 380 wide and centred on their x, so this one spans -410 to -30 and Options
        // 30 to 410, with a gap of 60.
        Play = Button(panel.Transform, "Play", new Vector2(0.5f, 0), new Vector2(-220, 280), new Color(60, 170, 90));
        Options = Button(panel.Transform, "Options", new Vector2(0.5f, 0), new Vector2(220, 280), new Color(70, 120, 210));
        Locked = Button(panel.Transform, "Locked", new Vector2(0.5f, 0), new Vector2(0, 440), new Color(200, 90, 60));
        Locked.Interactable = false;

        Volume = SliderAt(panel.Transform, new Vector2(0, 600));

        var list = RectTransform.Create("List", panel.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 700), new Vector2(860, 320));
        list.SceneObject.AddComponent<Image>().Color = new Color(220, 214, 200);
        List = list.SceneObject.AddComponent<ScrollView>();
        // Eight cards at a step of 260 and a margin of 20 make 2100, against 860 for the visible
        // list, so there are 1240 units to scroll. The 8 has to follow the number of items below.
        var content = RectTransform.Create("Items", list.Transform).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(8 * 260 + 20, 300));
        content.Pivot = new Vector2(0, 0.5f);
        List.Content = content;
        ImageShape[] items = [Icons.Sword, Icons.Pistol, Icons.Shield, Icons.Bolt, Icons.Star, Icons.Bullet, Icons.Heart, Icons.Coin];
        for (var i = 0; i < items.Length; i++)
        {
            // Card i starts at 20 + i * 260 and is 240 wide, which leaves 20 between cards. The
            // last one ends at 2080, 20 short of the content's end.
            var card = Box(content.Transform, "Card" + i, ImageShape.RoundedRectangle, new Color(255, 255, 255), new Vector2(0, 0.5f), new Vector2(20 + i * 260, 0), new Vector2(240, 280));
            card.Pivot = new Vector2(0, 0.5f);
            card.SceneObject.AddComponent<Button>();
            Icon(card.Transform, items[i], new Color(120, 130, 150), new Vector2(0.5f), Vector2.Zero, 170, new Color(90, 60, 40)).Pivot = new Vector2(0.5f);
        }

        var all = Icons.Named.Values.ToArray();
        // Ten icons to a row at a step of 105: icon 12 falls in column 2 of row 1, at x 230 and y
        // 1635. More icons add rows downwards, towards the arrows and the marker.
        for (var i = 0; i < all.Length; i++)
            Icon(root, all[i], new Color(200, 120, 60), Vector2.Zero, new Vector2(20 + (i % 10) * 105, 1530 + (i / 10) * 105), 95, new Color(60, 40, 20));
        // control arrows on the bottom corners, and a marker square at a known place
        Icon(root, Icons.ArrowLeft, new Color(255, 255, 255, 200), new Vector2(0, 1), new Vector2(30, -30), 160);
        Icon(root, Icons.ArrowRight, new Color(255, 255, 255, 200), new Vector2(1, 1), new Vector2(-30, -30), 160);
        // Stays clear of the panel and the arrows so that its pixels show the plain marker colour.
        Box(root, "Marker", ImageShape.Rectangle, Marker, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(100, 100));
    }

    public Canvas Canvas { get; }

    public CanvasGroup Group { get; }

    public Button Play { get; }

    public Button Options { get; }

    public Button Locked { get; }

    public Slider Volume { get; }

    public ScrollView List { get; }

    private static RectTransform Box(Transform parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent).Place(anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        return rect;
    }

    /// <summary>
    /// The object is named after its shape. An icon takes no pointer hits, so a press on one inside
    /// a card reaches the card's button. Without a detail colour the image keeps its own default.
    /// </summary>
    private static RectTransform Icon(Transform parent, ImageShape shape, Color color, Vector2 anchor, Vector2 position, float size, Color? detail = null)
    {
        var rect = Box(parent, shape.ToString(), shape, color, anchor, position, new Vector2(size));
        var image = rect.SceneObject.GetComponent<Image>()!;
        image.RaycastTarget = false;
        if (detail is { } d) image.DetailColor = d;
        return rect;
    }

    /// <summary>
    /// Size 64 and the shadow are starting values; callers change them on the label that is
    /// returned.
    /// </summary>
    private static Label Text(Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, HorizontalAlignment align)
    {
        var rect = RectTransform.Create("Text", parent).Place(anchor, position, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Horizontal = align;
        label.FontSize = 64;
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// The pivot at the top centre makes the position the middle of the button's upper edge. The
    /// label is centred and smaller than the box, 340 by 110 in 380 by 130, which leaves 20 at the
    /// sides and 10 above and below.
    /// </summary>
    private static Button Button(Transform parent, string text, Vector2 anchor, Vector2 position, Color color)
    {
        var rect = Box(parent, text, ImageShape.RoundedRectangle, color, anchor, position, new Vector2(380, 130));
        rect.Pivot = new Vector2(0.5f, 0);
        var label = Text(rect.Transform, text, new Vector2(0.5f), Vector2.Zero, new Vector2(340, 110), HorizontalAlignment.Center);
        label.RectTransform.Pivot = new Vector2(0.5f);
        return rect.SceneObject.AddComponent<Button>();
    }

    private static Slider SliderAt(Transform parent, Vector2 position)
    {
        var track = Box(parent, "Volume", ImageShape.RoundedRectangle, new Color(200, 194, 180), new Vector2(0.5f, 0), position, new Vector2(700, 40));
        track.Pivot = new Vector2(0.5f, 0);
        var fill = Box(track.Transform, "Fill", ImageShape.RoundedRectangle, new Color(240, 150, 40), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Pinned to the track's left edge over its full height and with no width yet; the slider's
        // value decides how far it reaches.
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = Vector2.Zero;
        // The fill lies over the track and must not take the pointer from it.
        fill.GetComponent<Image>()!.RaycastTarget = false;
        // At 80 across on a track 40 high, the handle stands out by 20 above and below.
        var handle = Box(track.Transform, "Handle", ImageShape.Circle, new Color(255, 255, 255), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80));
        handle.Pivot = new Vector2(0.5f);
        handle.GetComponent<Image>()!.OutlineWidth = 6;
        handle.GetComponent<Image>()!.OutlineColor = new Color(120, 80, 30);
        var slider = track.SceneObject.AddComponent<Slider>();
        // Fill and handle are handed over before the value is set, so they are already in place
        // when it becomes 0.6.
        slider.Fill = fill;
        slider.Handle = handle;
        slider.Value = 0.6f;
        return slider;
    }
}
