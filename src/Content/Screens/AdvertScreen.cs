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
    public const int SortOrder = 100;

    public static FullScreenAdUI Build()
    {
        var canvas = Canvas.Create("Advert", SortOrder);
        Settles(canvas);
        var card = RectTransform.Create("Card", canvas.Transform).Stretch();
        var background = card.SceneObject.AddComponent<Image>();
        // the business's sign, lighter than its colour, under its name and line
        var sign = Box(card.Transform, "Sign", ImageShape.RoundedRectangle, new Color(255, 255, 255, 40), new Vector2(0.5f), new Vector2(0, -150), new Vector2(1000, 640));
        sign.SceneObject.GetComponent<Image>()!.OutlineWidth = 10;
        sign.SceneObject.GetComponent<Image>()!.OutlineColor = new Color(255, 255, 255, 160);
        Icon(card.Transform, "Star", Icons.Star, Gold, new Vector2(0.5f), new Vector2(0, -470), 130);
        var kind = Named(card.Transform, "Kind", "", new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(960, 90), 60);
        var business = Named(card.Transform, "Business", "", new Vector2(0.5f), new Vector2(0, -230), new Vector2(920, 300), 120);
        business.Wrap = true;
        var line = Named(card.Transform, "Line", "", new Vector2(0.5f), new Vector2(0, 40), new Vector2(880, 200), 64);
        line.Wrap = true;
        var note = Named(card.Transform, "Reward Note", "", new Vector2(0.5f), new Vector2(0, 240), new Vector2(700, 90), 56);
        var ring = Box(card.Transform, "Countdown", ImageShape.Circle, new Color(0, 0, 0, 90), new Vector2(0.5f), new Vector2(0, 400), new Vector2(220, 220));
        ring.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var seconds = Named(ring.Transform, "Seconds", "5", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200), 120);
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
        var close = Button(card.Transform, "Close", new Color(30, 30, 30, 220), new Vector2(1, 0), new Vector2(-40, 40), new Vector2(300, 140), ui.Close);
        ui.close = close;
        ui.closeText = close.RectTransform.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
        canvas.SceneObject.AddComponent(ui);
        canvas.DefaultSelection = close;
        return ui;
    }

    /// <summary>A dark pill in the middle of the screen with the reward in gold; it lets every press through.</summary>
    private static void Confirmation(Transform canvas, FullScreenAdUI ui)
    {
        var strip = Box(canvas, "Reward Confirmation", ImageShape.RoundedRectangle, new Color(20, 22, 30, 215), new Vector2(0.5f), new Vector2(0, -140), new Vector2(620, 170));
        var image = strip.SceneObject.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.OutlineWidth = 6;
        image.OutlineColor = Gold;
        var text = Named(strip.Transform, "Reward", "", new Vector2(0.5f), Vector2.Zero, new Vector2(580, 140), 96);
        text.Color = Gold;
        ui.confirmation = strip.SceneObject;
        ui.confirmationText = text;
    }
}
