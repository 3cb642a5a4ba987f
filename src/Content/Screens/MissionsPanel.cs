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
/// is short enough to grow as large as on a phone held upright.
/// </summary>
public static class MissionsPanel
{
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Color Done = Color.Hex(0x3FA45B);

    /// <summary>Where a column's middle sits from the panel's middle in a landscape window.</summary>
    private const float Column = 450;

    public static Animator Build(Transform parent, GameAssets assets, Action back)
    {
        var panel = Widgets.Panel(parent, "Missions Panel", new Vector2(960, 1560), new Vector2(1400, 0));
        RectTransform.Of(panel.SceneObject).Landscape = new LandscapePlacement(Size: new Vector2(1860, 1000), Grow: Widgets.LandscapeGrow);
        var card = panel.Transform;
        Widgets.Text(card, "MISSIONS", Top, new Vector2(0, 40), new Vector2(800, 120), 100, Widgets.Ink);

        var list = RectTransform.Create("Mission List", card).Stretch();
        var ui = panel.SceneObject.AddComponent<MissionsUI>();
        ui.data = assets.Missions;
        ui.missionsAnimator = Widgets.Animate(list, new Vector2(0, 60));
        ui.mission1 = Mission(list.Transform, 0);
        ui.mission2 = Mission(list.Transform, 1);
        ui.mission3 = Mission(list.Transform, 2);
        Prize(list.Transform, ui);
        ui.playerData = assets.PlayerData;
        ui.powerupProtectionData = assets.Protection;
        ui.powerupCashBoostData = assets.CashBooster;

        var none = Widgets.CardText(card, "No Missions", "Every mission is done. Well run!", new Vector2(0.5f), new Vector2(0, -100), new Vector2(800, 300), 70);
        none.Wrap = true;
        ui.noMissions = none.SceneObject;
        ui.noMissions.SetActive(false);

        Complete(card, ui);
        var fx = Widgets.Icon(card, "Collect", Icons.Star, Widgets.Gold, Top, new Vector2(0, 1060), 200, Widgets.GoldDetail);
        fx.RectTransform.Landscape = new LandscapePlacement(Position: new Vector2(Column, 560));
        fx.SceneObject.AddComponent<FxCollectUI>();
        ui.collectFX = fx.SceneObject;
        ui.collectFX.SetActive(false);

        ui.backButton = Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(420, 130), back);
        Widgets.FocusFirst(panel, ui.backButton);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A card: number, icon, what to do, and a bar with the count toward the target.</summary>
    private static MissionUI Mission(Transform list, int index)
    {
        var strip = Widgets.Box(list, "Mission " + (index + 1), ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, 190 + index * 270), new Vector2(880, 250));
        strip.GetComponent<Image>()!.RaycastTarget = false;
        strip.Landscape = new LandscapePlacement(Position: new Vector2(index < 2 ? -Column : Column, 190 + index % 2 * 270));
        strip.SceneObject.AddComponent<CanvasGroup>();
        var card = strip.SceneObject.AddComponent<MissionUI>();
        var badge = Widgets.Icon(strip.Transform, "Badge", ImageShape.Circle, Palette.HazardYellow, new Vector2(0, 0.5f), new Vector2(24, 0), 96);
        card.missionOrderNumber = Widgets.CardText(badge.Transform, "Number", "1", new Vector2(0.5f), Vector2.Zero, new Vector2(80, 70), 56);
        card.image = Widgets.Icon(strip.Transform, "Icon", Icons.Star, Color.White, new Vector2(0, 0.5f), new Vector2(140, 0), 100, Widgets.Ink);
        card.text = Widgets.Named(strip.Transform, "Description", "", new Vector2(0, 0), new Vector2(270, 22), new Vector2(490, 120), 50, HorizontalAlignment.Left);
        card.text.Wrap = true;
        card.text.Color = Widgets.Paper;
        card.progressSlider = Widgets.Bar(strip.Transform, "Progress", Color.Hex(0x4A4A55), Palette.HazardOrange, new Vector2(0, 1), new Vector2(270, -30), new Vector2(330, 44));
        card.progressText = Widgets.Named(strip.Transform, "Count", "0", new Vector2(0, 1), new Vector2(615, -22), new Vector2(120, 60), 50, HorizontalAlignment.Right);
        card.targetText = Widgets.Named(strip.Transform, "Target", "/ 0", new Vector2(0, 1), new Vector2(757, -22), new Vector2(120, 60), 44, HorizontalAlignment.Left);
        var check = Widgets.Icon(strip.Transform, "Done", Icons.Check, Done, new Vector2(1, 0), new Vector2(-20, 20), 90);
        card.completedImage = check.SceneObject;
        return card;
    }

    /// <summary>The prize row: one icon per prize kind, only the pack's shown, and its amount.</summary>
    private static void Prize(Transform list, MissionsUI ui)
    {
        var row = Widgets.Box(list, "Prize", ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, 1010), new Vector2(880, 130));
        row.GetComponent<Image>()!.RaycastTarget = false;
        row.Landscape = new LandscapePlacement(Position: new Vector2(Column, 460));
        var caption = Widgets.Named(row.Transform, "Prize Caption", "PACK PRIZE", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(380, 80), 54, HorizontalAlignment.Left);
        caption.Color = Palette.HazardYellow;
        var at = new Vector2(-250, 0);
        var right = new Vector2(1, 0.5f);
        ui.prizeCash = Widgets.Icon(row.Transform, "Prize Cash", Icons.Coin, new Color(250, 200, 40), right, at, 96, new Color(190, 120, 20)).SceneObject;
        ui.prizeGold = Widgets.Icon(row.Transform, "Prize Gold", Icons.GoldBar, Widgets.Gold, right, at, 96, Widgets.GoldDetail).SceneObject;
        ui.prizeProtection = Widgets.Icon(row.Transform, "Prize Protection", Icons.Shield, new Color(90, 170, 240), right, at, 96, Color.White).SceneObject;
        ui.prizeCashBoost = Widgets.Icon(row.Transform, "Prize Cash Boost", Icons.Bolt, Palette.HazardOrange, right, at, 96, Color.White).SceneObject;
        ui.prizeCountText = Widgets.Named(row.Transform, "Prize Count", "0", right, new Vector2(-36, 0), new Vector2(200, 90), 70, HorizontalAlignment.Right);
    }

    /// <summary>The strip that comes up once all three are done, with the button that takes the prize.</summary>
    private static void Complete(Transform card, MissionsUI ui)
    {
        var strip = Widgets.Box(card, "Pack Complete", ImageShape.RoundedRectangle, Palette.HazardYellow, Top, new Vector2(0, 1160), new Vector2(880, 180));
        strip.GetComponent<Image>()!.RaycastTarget = false;
        strip.Landscape = new LandscapePlacement(Position: new Vector2(Column, 610));
        ui.missionCompleteAnimator = Widgets.Animate(strip, new Vector2(0, 80));
        var caption = Widgets.CardText(strip.Transform, "Pack Done", "PACK DONE!", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(380, 90), 62, HorizontalAlignment.Left);
        caption.Color = Widgets.Ink;
        ui.takePrizeButton = Widgets.Button(strip.Transform, "TAKE PRIZE", Widgets.Go, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(420, 130), ui.TakePrize);
        ui.takePrizeButton.Interactable = false;
    }
}
