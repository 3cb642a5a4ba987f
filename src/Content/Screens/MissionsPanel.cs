using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The missions panel: the current pack's three cards with their progress, the pack's prize, and once the pack is
/// done a strip with the take-prize button; after the last pack, a line that says every mission is done. In a
/// landscape window the cards stand in two columns, the prize and the pack's strip under the third, so the panel
/// is short enough to grow as large as on a phone held upright. The list scrolls when large text makes it taller
/// than the window.
/// </summary>
public static class MissionsPanel
{
    private const float Spacing = 20;

    private const float StripWidth = 880;

    public static Animator Build(Transform parent, GameAssets assets, Action back)
    {
        var panel = Widgets.Panel(parent, "Missions Panel", new Vector2(960, 1560), new Vector2(1400, 0));
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 1000), Grow: Widgets.LandscapeGrow);
        var card = RectTransform.Of(panel.SceneObject);
        Widgets.Stacks(card, StackAxis.Vertical, Spacing, Edges.All(40), LayoutAlign.Center);
        Widgets.Line(card.Transform, "MISSIONS", 100, Widgets.Ink);
        // the room between the title and BACK, as wide as the card lets it be (wider in a landscape window): the list
        // slides and scrolls in it, and the line for when every mission is done takes its place
        var room = RectTransform.Create("Missions Room", card.Transform).Sized(1780, 0).Grows();

        var ui = panel.SceneObject.AddComponent<MissionsUI>();
        ui.data = assets.Missions;
        var list = Widgets.Scrolling(room.Transform, "Mission List", default, Spacing, LayoutAlign.Center);
        ui.missionsAnimator = Widgets.Animate(list.ParentRect!, new Vector2(0, 60));
        var halves = Widgets.Halves(list.Transform, "Missions", StripWidth, Spacing, Spacing);
        ui.mission1 = Mission(halves[0], 0);
        ui.mission2 = Mission(halves[0], 1);
        ui.mission3 = Mission(halves[1], 2);
        Prize(halves[1], ui);
        Complete(halves[1], ui);
        ui.playerData = assets.PlayerData;
        ui.powerupProtectionData = assets.Protection;
        ui.powerupCashBoostData = assets.CashBooster;

        var none = Widgets.CardText(room.Transform, "No Missions", "Every mission is done. Well run!", 70);
        none.RectTransform.Stretch(40);
        none.Wrap = true;
        ui.noMissions = none.SceneObject;
        ui.noMissions.SetActive(false);

        // over the list, so it stays while the list fades out with the prize taken
        var fx = Widgets.Icon(room.Transform, "Collect", Icons.Star, Widgets.Gold, new Vector2(0.5f), Vector2.Zero, 200, Widgets.GoldDetail);
        fx.SceneObject.AddComponent<FxCollectUI>();
        ui.collectFX = fx.SceneObject;
        ui.collectFX.SetActive(false);

        ui.backButton = Widgets.Button(card.Transform, "BACK", Widgets.Calm, back).Sized(420, 130);
        Widgets.FocusFirst(panel, ui.backButton);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A card: number, icon, what to do, and a bar with the count toward the target.</summary>
    private static MissionUI Mission(Transform list, int index)
    {
        var strip = Widgets.Strip(list, "Mission " + (index + 1), Widgets.Shade, StripWidth, 250, 24, 16);
        strip.SceneObject.AddComponent<CanvasGroup>();
        var card = strip.SceneObject.AddComponent<MissionUI>();
        var badge = Widgets.Icon(strip.Transform, "Badge", ImageShape.Circle, Palette.HazardYellow, Vector2.Zero, Vector2.Zero, 96);
        card.missionOrderNumber = Widgets.CardText(badge.Transform, "Number", "1", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, 56);
        card.missionOrderNumber.RectTransform.Stretch(8);
        card.image = Widgets.Icon(strip.Transform, "Icon", Icons.Star, Color.White, Vector2.Zero, Vector2.Zero, 100, Widgets.Ink);

        // what to do with the tick beside it, and under both the bar with the count
        var words = Widgets.Column(strip.Transform, "Words", 10).Grows();
        var task = Row(words.Transform, "Task", 120);
        card.text = Widgets.Named(task, "Description", "", 50, HorizontalAlignment.Left).Sized(0, 120).Grows();
        card.text.Wrap = true;
        card.text.Color = Widgets.Paper;
        card.completedImage = Widgets.Icon(task, "Done", Icons.Check, Widgets.Go, Vector2.Zero, Vector2.Zero, 90).SceneObject;
        var progress = Row(words.Transform, "Progress Row", 60);
        card.progressSlider = Widgets.Bar(progress, "Progress", Color.Hex(0x4A4A55), Palette.HazardOrange).Sized(0, 44).Grows();
        card.progressText = Widgets.Named(progress, "Count", "0", 50, HorizontalAlignment.Right).Fitted();
        card.targetText = Widgets.Named(progress, "Target", "/ 0", 44, HorizontalAlignment.Left).Fitted();
        return card;
    }

    /// <summary>A row across its column, <paramref name="height"/> tall, left to right.</summary>
    private static Transform Row(Transform column, string name, float height)
    {
        var row = RectTransform.Create(name, column).Sized(0, height);
        Widgets.Stacks(row, StackAxis.Horizontal, 16, default, LayoutAlign.Center);
        return row.Transform;
    }

    /// <summary>The prize row: one icon per prize kind, only the pack's shown, and its amount.</summary>
    private static void Prize(Transform list, MissionsUI ui)
    {
        var row = Widgets.Strip(list, "Prize", Widgets.Shade, StripWidth, 130, 36, 24).Transform;
        var caption = Widgets.Named(row, "Prize Caption", "PACK PRIZE", 54, HorizontalAlignment.Left).Sized(0, 80).Grows();
        caption.Color = Palette.HazardYellow;
        ui.prizeCash = PrizeIcon(row, "Prize Cash", Icons.Coin, Widgets.Coin, Widgets.CoinDetail);
        ui.prizeGold = PrizeIcon(row, "Prize Gold", Icons.GoldBar, Widgets.Gold, Widgets.GoldDetail);
        ui.prizeProtection = PrizeIcon(row, "Prize Protection", Icons.Shield, new Color(90, 170, 240), Color.White);
        ui.prizeCashBoost = PrizeIcon(row, "Prize Cash Boost", Icons.Bolt, Palette.HazardOrange, Color.White);
        ui.prizeCountText = Widgets.Named(row, "Prize Count", "0", 70, HorizontalAlignment.Right).Fitted();
    }

    private static SceneObject PrizeIcon(Transform row, string name, ImageShape shape, Color color, Color detail) =>
        Widgets.Icon(row, name, shape, color, Vector2.Zero, Vector2.Zero, 96, detail).SceneObject;

    /// <summary>The strip that comes up once all three are done, with the button that takes the prize.</summary>
    private static void Complete(Transform list, MissionsUI ui)
    {
        // the strip slides within a place kept for it, which the list lays out
        var place = RectTransform.Create("Pack Complete Place", list).Sized(StripWidth, 180);
        var strip = Widgets.Box(place.Transform, "Pack Complete", ImageShape.RoundedRectangle, Palette.HazardYellow).Stretch();
        strip.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Stacks(strip, StackAxis.Horizontal, 20, Edges.Symmetric(24, 0), LayoutAlign.Center);
        ui.missionCompleteAnimator = Widgets.Animate(strip, new Vector2(0, 80));
        var caption = Widgets.CardText(strip.Transform, "Pack Done", "PACK DONE!", 62, HorizontalAlignment.Left).Sized(0, 90).Grows();
        caption.Color = Widgets.Ink;
        ui.takePrizeButton = Widgets.Button(strip.Transform, "TAKE PRIZE", Widgets.Go, ui.TakePrize).Sized(420, 130);
        ui.takePrizeButton.Interactable = false;
    }
}
