using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The few widget shapes every screen is made of, in the screens' one look.</summary>
public static class Widgets
{
    public static readonly Color Ink = Color.Hex(0x2B2622);
    public static readonly Color Paper = Color.Hex(0xF6F1E6);
    public static readonly Color Go = Color.Hex(0x3FA45B);
    public static readonly Color Calm = Color.Hex(0x3F74C9);
    public static readonly Color Danger = Color.Hex(0xC8453A);
    public static readonly Color Shade = new(20, 22, 30, 170);
    public static readonly Color Gold = new(255, 190, 30);
    public static readonly Color GoldDetail = new(170, 110, 10);
    public static readonly Color Coin = new(250, 200, 40);
    public static readonly Color CoinDetail = new(190, 120, 20);

    /// <summary>Seconds a panel's show and hide clips take.</summary>
    public const float PanelSeconds = 0.35f;

    /// <summary>
    /// Every button of the canvas clicks, at the sound-effect volume of the options, and takes no press while its
    /// panel slides in: a tap meant for the card that was there before is not taken by the one now there.
    /// </summary>
    public static void Clicks(Canvas canvas, GameAssets assets)
    {
        Settles(canvas);
        canvas.ClickSound = assets.Sounds[SoundNames.ButtonClick];
        canvas.SceneObject.AddComponent<ClickVolume>().options = assets.Options;
    }

    /// <summary>The canvas's widgets take no press for as long as a panel takes to slide in.</summary>
    public static void Settles(Canvas canvas) => canvas.SettleSeconds = PanelSeconds;

    /// <summary>A box for a stack or grid to place (or for anchors set after): no position or size of its own yet.</summary>
    public static RectTransform Box(Transform parent, string name, ImageShape shape, Color color) =>
        Box(parent, name, shape, color, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    public static RectTransform Box(Transform parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent).Place(anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        return rect;
    }

    public static Image Icon(Transform parent, ImageShape shape, Color color, Vector2 anchor, Vector2 position, float size) =>
        Icon(parent, shape.ToString(), shape, color, anchor, position, size);

    /// <summary>A named icon that lets presses through; <paramref name="detail"/> colours its inner parts.</summary>
    public static Image Icon(Transform parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 position, float size, Color? detail = null)
    {
        var image = Box(parent, name, shape, color, anchor, position, new Vector2(size)).SceneObject.GetComponent<Image>()!;
        image.RaycastTarget = false;
        if (detail is { } d) image.DetailColor = d;
        return image;
    }

    /// <summary>Text for a stack or grid to place.</summary>
    public static Label Text(Transform parent, string text, float fontSize, Color color) =>
        Text(parent, text, Vector2.Zero, Vector2.Zero, Vector2.Zero, fontSize, color);

    public static Label Text(Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = RectTransform.Create(text.Length == 0 ? "Text" : text, parent).Place(anchor, position, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>Named white text for a stack or grid to place.</summary>
    public static Label Named(Transform parent, string name, string text, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center) =>
        Named(parent, name, text, Vector2.Zero, Vector2.Zero, Vector2.Zero, fontSize, align);

    /// <summary>White shadowed text over the game, named so that tests and pilots can find it.</summary>
    public static Label Named(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = Text(parent, text, anchor, position, size, fontSize, Color.White);
        label.SceneObject.Name = name;
        label.Horizontal = align;
        label.Shadow = true;
        return label;
    }

    /// <summary>Ink on a paper card, for a stack or grid to place.</summary>
    public static Label CardText(Transform parent, string name, string text, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center) =>
        CardText(parent, name, text, Vector2.Zero, Vector2.Zero, Vector2.Zero, fontSize, align);

    /// <summary>Ink on a paper card.</summary>
    public static Label CardText(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = Named(parent, name, text, anchor, position, size, fontSize, align);
        label.Color = Ink;
        label.Shadow = false;
        return label;
    }

    /// <summary>
    /// How much larger a card grows in a landscape window, as far as it fits the height: there the canvas is as tall as
    /// in portrait but the window is shorter, and text would read smaller than on a phone held upright.
    /// </summary>
    public const float LandscapeGrow = 1.4f;

    /// <summary>
    /// Canvas units a card or panel keeps from the window's edges where the window, or a larger text size, leaves it
    /// less room than its design: it narrows (and shortens) instead of spilling out, and its stacks follow.
    /// </summary>
    public const float PanelMargin = 30;

    /// <summary>A paper card that is always there while its screen is (no show or hide clips).</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Box(parent, name, ImageShape.RoundedRectangle, Paper, anchor, position, size);
        card.Landscape = new LandscapePlacement(Grow: LandscapeGrow);
        LayoutItem.Of(card).ParentMargin = PanelMargin;
        var image = card.SceneObject.GetComponent<Image>()!;
        image.OutlineWidth = 8;
        image.OutlineColor = Ink;
        image.CornerRadius = 40;
        return card;
    }

    /// <summary>
    /// A strip of a list, as large as <paramref name="width"/> and <paramref name="height"/> ask in its stack, that lines
    /// its children up left to right inside <paramref name="inset"/> at each end and takes no presses (the list's
    /// scroll view takes the drags).
    /// </summary>
    public static RectTransform Strip(Transform parent, string name, Color color, float width, float height, float inset, float spacing = 0)
    {
        var strip = Box(parent, name, ImageShape.RoundedRectangle, color).Sized(width, height);
        strip.GetComponent<Image>()!.RaycastTarget = false;
        Stacks(strip, StackAxis.Horizontal, spacing, Edges.Symmetric(inset, 0), LayoutAlign.Center);
        return strip;
    }

    /// <summary>A bar that empties to the left, for a stack or grid to place.</summary>
    public static Slider Bar(Transform parent, string name, Color track, Color fill) =>
        Bar(parent, name, track, fill, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    /// <summary>A bar that empties to the left; it only shows, so it takes no focus or presses.</summary>
    public static Slider Bar(Transform parent, string name, Color track, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, ImageShape.RoundedRectangle, track, anchor, position, size);
        rect.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var filled = Box(rect.Transform, "Fill", ImageShape.RoundedRectangle, fill);
        filled.AnchorMax = new Vector2(0, 1);
        filled.Pivot = Vector2.Zero;
        filled.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.Fill = filled;
        slider.Navigable = false;
        slider.Interactable = false;
        // a countdown is not a switched-off control: it keeps its full colour
        slider.Look = slider.Look with { DisabledAlpha = 1, DisabledBrightness = 1 };
        return slider;
    }

    /// <summary>A rounded button with a caption, for a stack or grid to place.</summary>
    public static Button Button(Transform parent, string caption, Color color, Action clicked) =>
        Button(parent, caption, color, Vector2.Zero, Vector2.Zero, Vector2.Zero, clicked);

    /// <summary>A rounded button with a caption, pinned at <paramref name="anchor"/> of its parent.</summary>
    public static Button Button(Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action clicked)
    {
        var rect = Box(parent, caption, ImageShape.RoundedRectangle, color, anchor, position, size);
        var image = rect.SceneObject.GetComponent<Image>()!;
        image.OutlineWidth = 6;
        image.OutlineColor = Ink;
        var label = Text(rect.Transform, caption, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, 60, Color.White);
        // the caption follows the button's size, as a stack may stretch it
        label.RectTransform.Stretch();
        label.RectTransform.SizeDelta = new Vector2(-40, -24);
        label.Shadow = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.Clicked += clicked;
        return button;
    }

    /// <summary>A horizontal slider from 0 to 1 with a fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, float width)
    {
        var track = Box(parent, name, ImageShape.RoundedRectangle, Color.Hex(0xD4CCBC), new Vector2(0.5f, 0), position, new Vector2(width, 44));
        var fill = Box(track.Transform, "Fill", ImageShape.RoundedRectangle, Palette.HazardOrange);
        fill.AnchorMax = new Vector2(0, 1);
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = Box(track.Transform, "Handle", ImageShape.Circle, Color.White, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(90));
        handle.Pivot = new Vector2(0.5f);
        var look = handle.GetComponent<Image>()!;
        look.OutlineWidth = 6;
        look.OutlineColor = Ink;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        slider.Step = 0.05f;
        return slider;
    }

    /// <summary>
    /// A centred card that slides in from <paramref name="hiddenOffset"/> on "Show" and out again on "Hide". It is
    /// made switched off, as every panel waits to be opened.
    /// </summary>
    public static Animator Panel(Transform parent, string name, Vector2 size, Vector2 hiddenOffset)
    {
        var rect = Box(parent, name, ImageShape.RoundedRectangle, Paper, new Vector2(0.5f), Vector2.Zero, size);
        rect.Landscape = new LandscapePlacement(Grow: LandscapeGrow);
        LayoutItem.Of(rect).ParentMargin = PanelMargin;
        var image = rect.SceneObject.GetComponent<Image>()!;
        image.OutlineWidth = 8;
        image.OutlineColor = Ink;
        image.CornerRadius = 40;
        return Animate(rect, hiddenOffset);
    }

    /// <summary>Show and hide clips on a panel that is made switched off.</summary>
    public static Animator Animate(RectTransform panel, Vector2 hiddenOffset)
    {
        panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = PanelClips.SlideAndFade(panel, hiddenOffset, PanelSeconds);
        return animator;
    }

    /// <summary>The widget that takes the focus when the panel opens.</summary>
    public static void FocusFirst(Animator panel, Selectable first) => panel.SceneObject.AddComponent<PanelFocus>().first = first;

    /// <summary>
    /// Lines <paramref name="widget"/>'s children up (top to bottom, or left to right), <paramref name="spacing"/>
    /// apart inside <paramref name="padding"/>, aligned across by <paramref name="align"/>.
    /// </summary>
    public static Stack Stacks(RectTransform widget, StackAxis axis, float spacing, Edges padding = default, LayoutAlign align = LayoutAlign.Stretch)
    {
        var stack = widget.SceneObject.AddComponent<Stack>();
        (stack.Axis, stack.Spacing, stack.Padding, stack.Align) = (axis, spacing, padding, align);
        return stack;
    }

    /// <summary>A column that fills its parent's width and is as tall as its children, top to bottom.</summary>
    public static RectTransform Column(Transform parent, string name, float spacing, Edges padding = default, LayoutAlign align = LayoutAlign.Stretch)
    {
        var column = RectTransform.Create(name, parent).Place(new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        column.AnchorMax = new Vector2(1, 0);
        column.AnchorMin = Vector2.Zero;
        Stacks(column, StackAxis.Vertical, spacing, padding, align).FitHeight = true;
        return column;
    }

    /// <summary>
    /// A list's two halves, each a column <paramref name="width"/> wide (<paramref name="spacing"/> between its rows):
    /// one under the other upright, side by side <paramref name="apart"/> in a landscape window, where the room is
    /// across; in a landscape window they are as tall as the taller. Returns the two columns to fill.
    /// </summary>
    public static Transform[] Halves(Transform parent, string name, float width, float spacing, float apart, LayoutAlign align = LayoutAlign.Center)
    {
        var both = RectTransform.Create(name, parent);
        var stack = Stacks(both, StackAxis.Vertical, apart);
        (stack.LandscapeAxis, stack.FitWidth, stack.FitHeight) = (StackAxis.Horizontal, true, true);
        var halves = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var half = Column(both.Transform, $"{name} {i + 1}", spacing, default, align);
            half.SizeDelta = half.SizeDelta with { X = width };
            halves[i] = half.Transform;
        }
        return halves;
    }

    /// <summary>A row as wide as its children, left to right, centred across.</summary>
    public static RectTransform Row(Transform parent, string name, float spacing, LayoutAlign align = LayoutAlign.Center)
    {
        var row = RectTransform.Create(name, parent);
        var stack = Stacks(row, StackAxis.Horizontal, spacing, default, align);
        (stack.FitWidth, stack.FitHeight) = (true, true);
        return row;
    }

    /// <summary>
    /// Cells <paramref name="height"/> tall in rows of <paramref name="columns"/>, sharing the grid's width
    /// <paramref name="spacing"/> apart, the grid as tall as its rows: buttons that narrow with the window.
    /// </summary>
    public static Grid Cells(Transform parent, string name, int columns, float height, float spacing)
    {
        var grid = RectTransform.Create(name, parent).SceneObject.AddComponent<Grid>();
        (grid.Columns, grid.CellSize, grid.Spacing, grid.FitHeight) = (columns, new Vector2(0, height), new Vector2(spacing), true);
        return grid;
    }

    /// <summary>
    /// A column inside <paramref name="panel"/> (inset by <paramref name="inset"/>) that scrolls up and down when its
    /// children are taller than the room, as they can be with large text: returns the column to fill.
    /// </summary>
    public static RectTransform Scrolling(Transform panel, string name, Edges inset, float spacing, LayoutAlign align = LayoutAlign.Stretch)
    {
        var view = RectTransform.Create(name, panel).Stretch();
        view.AnchoredPosition = new Vector2(inset.Left - inset.Right, inset.Top - inset.Bottom) / 2;
        view.SizeDelta = -inset.Size;
        // the viewport takes the drags between the rows, so it must be hit, though it shows nothing
        view.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Inertia = true;
        var content = Column(view.Transform, name + " Rows", spacing, default, align);
        scroll.Content = content;
        return content;
    }

    /// <summary>
    /// A <see cref="Scrolling"/> column laid out by the stack of <paramref name="card"/>: it takes the height the
    /// card's other rows leave, and <paramref name="width"/> where the card is as wide (less where it is not); returns
    /// the column to fill.
    /// </summary>
    public static Transform ScrollingRoom(RectTransform card, string name, float width, float spacing)
    {
        var rows = Scrolling(card.Transform, name, default, spacing, LayoutAlign.Center);
        rows.ParentRect!.Sized(width, 0).Grows();
        return rows.Transform;
    }

    /// <summary>An empty widget that keeps <paramref name="length"/> units free in a stack, or shares what is left when growing.</summary>
    public static RectTransform Gap(Transform parent, float length, float grow = 0)
    {
        var gap = RectTransform.Create("Gap", parent);
        gap.SizeDelta = new Vector2(length);
        LayoutItem.Of(gap).Grow = grow;
        return gap;
    }

    /// <summary>Text in a stack: as large as its text (wrapped at the stack's width when <paramref name="wrap"/>).</summary>
    public static Label Line(Transform parent, string text, float fontSize, Color color, bool wrap = false)
    {
        var label = Text(parent, text, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, fontSize, color);
        label.Wrap = wrap;
        LayoutItem.Of(label.RectTransform).FitText = true;
        return label;
    }

    /// <summary>Sets the size a widget asks for in a stack or has where it is anchored.</summary>
    public static T Sized<T>(this T widget, float width, float height) where T : Component
    {
        RectTransform.Of(widget.SceneObject).SizeDelta = new Vector2(width, height);
        return widget;
    }

    /// <summary>The widget is as large as its label's text, which may change as it shows.</summary>
    public static Label Fitted(this Label label)
    {
        LayoutItem.Of(label.RectTransform).FitText = true;
        return label;
    }

    /// <summary>The widget's share of the room its stack has left over.</summary>
    public static T Grows<T>(this T widget, float share = 1) where T : Component
    {
        LayoutItem.Of(RectTransform.Of(widget.SceneObject)).Grow = share;
        return widget;
    }

    /// <summary>Its stack leaves the widget where its anchors put it (a badge over a card, a backdrop).</summary>
    public static T Unstacked<T>(this T widget) where T : Component
    {
        LayoutItem.Of(RectTransform.Of(widget.SceneObject)).Ignored = true;
        return widget;
    }
}
