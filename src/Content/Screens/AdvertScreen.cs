using Engine.Rendering;
using Engine.UI;
using tarnwick;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The stand-in full-screen adverts: a town business's card over everything, what it gives, its countdown and close
/// button; and the strip that confirms a reward once the card has gone.
/// </summary>
public static class AdvertScreen
{
    /// <summary>
    /// Above the fades at 90 and 30, the end screen at 25 and game over at 22, so an advert covers
    /// them all.
    /// </summary>
    public const int SortOrder = 100;

    private static readonly Vector2 Top = new(0.5f, 0);

    public static FullScreenAdUI Build()
    {
        var canvas = Canvas.Create("Advert", SortOrder);
        Settles(canvas);
        var card = RectTransform.Create("Card", canvas.Transform).Stretch();
        var background = card.SceneObject.AddComponent<Image>();
        // one column under the close button: what the business gives, its sign with its name and line, the reward and
        // the countdown. The room left over goes above, into the sign and below, so with large text the sign gives
        // some of its height first and nothing runs off the screen
        Stacks(card, StackAxis.Vertical, 0, new Edges(PanelMargin, 190, PanelMargin, 60), LayoutAlign.Center);
        Gap(card.Transform, 0, grow: 0.11f);
        var kind = Named(card.Transform, "Kind", "", 60).Sized(960, 90);
        Gap(card.Transform, 140);
        // the business's sign, lighter than its colour, under its name and line, a star over its top edge
        var sign = Box(card.Transform, "Sign", ImageShape.RoundedRectangle, new Color(255, 255, 255, 40)).Sized(1000, 0).Grows(0.28f);
        Stacks(sign, StackAxis.Vertical, 20, new Edges(40, 90, 40, 30), LayoutAlign.Center).FitHeight = true;
        sign.SceneObject.GetComponent<Image>()!.OutlineWidth = 10;
        sign.SceneObject.GetComponent<Image>()!.OutlineColor = new Color(255, 255, 255, 160);
        Icon(sign.Transform, "Star", Icons.Star, Gold, Top, new Vector2(0, -65), 130).Unstacked();
        var business = Named(sign.Transform, "Business", "", 120).Sized(920, 200).Grows(5);
        business.Wrap = true;
        var line = Named(sign.Transform, "Line", "", 64).Sized(880, 120).Grows(4);
        line.Wrap = true;
        Gap(card.Transform, 25);
        var note = Named(card.Transform, "Reward Note", "", 56).Sized(700, 90);
        Gap(card.Transform, 5);
        var ring = Box(card.Transform, "Countdown", ImageShape.Circle, new Color(0, 0, 0, 90)).Sized(220, 220);
        ring.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var seconds = Named(ring.Transform, "Seconds", "5", 120);
        seconds.RectTransform.Stretch(10);
        Gap(card.Transform, 0, grow: 0.61f);
        var ui = new FullScreenAdUI
        {
            card = card.SceneObject,
            background = background,
            kind = kind,
            business = business,
            line = line,
            rewardNote = note,
            countdownRing = ring.SceneObject,
            countdown = seconds,
        };
        Confirmation(canvas.Transform, ui);
        var close = Button(card.Transform, "Close", new Color(30, 30, 30, 220), new Vector2(1, 0), new Vector2(-40, 40), Vector2.Zero, ui.Close).Sized(300, 140).Unstacked();
        ui.close = close;
        ui.closeText = close.RectTransform.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
        canvas.SceneObject.AddComponent(ui);
        canvas.DefaultSelection = close;
        return ui;
    }

    /// <summary>A dark pill in the middle of the screen with the reward in gold; it lets every press through.</summary>
    private static void Confirmation(Transform canvas, FullScreenAdUI ui)
    {
        var strip = Box(canvas, "Reward Confirmation", ImageShape.RoundedRectangle, new Color(20, 22, 30, 215), new Vector2(0.5f), new Vector2(0, -140), Vector2.Zero).Sized(620, 170);
        LayoutItem.Of(strip).ParentMargin = PanelMargin;
        var image = strip.SceneObject.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.OutlineWidth = 6;
        image.OutlineColor = Gold;
        var text = Named(strip.Transform, "Reward", "", 96);
        text.RectTransform.Stretch(20);
        text.Color = Gold;
        ui.confirmation = strip.SceneObject;
        ui.confirmationText = text;
    }
}
