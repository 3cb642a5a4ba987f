using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The start screen: the start panel (title, best score, tap to start, free gold and the panels' buttons) and the
/// shop, options and statistics panels it opens, on one canvas; the banner strip above it.
/// </summary>
public static class StartScreen
{
    /// <summary>Gold a watched free-gold advert pays.</summary>
    public const int FreeGoldPrize = 5;

    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 Bottom = new(0.5f, 1);

    public static StartUI Build(GameAssets assets, MusicSelecter music, SceneObject virtualControls)
    {
        var canvas = Canvas.Create("Start Screen", sortOrder: 5);
        Clicks(canvas, assets);
        var ui = canvas.SceneObject.AddComponent<StartUI>();
        ui.levelEvent = assets.LevelEvent;
        ui.powerups = [assets.Protection, assets.CashBooster];
        ui.music = music;
        ui.virtualControls = virtualControls;

        StartPanel(canvas, ui, assets);
        ui.optionsAnimator = OptionsPanel.Build(canvas.Transform, assets, ui.OpenStart);
        ui.statisticsAnimator = StatisticsPanel.Build(canvas.Transform, ui.OpenStart, out ui.statistics);
        ui.missionsAnimator = MissionsPanel.Build(canvas.Transform, assets, ui.OpenStart);
        ui.leaderboardAnimator = LeaderboardPanel.Build(canvas.Transform, ui, ui.OpenStart);
        ui.achievementsAnimator = AchievementsPanel.Build(canvas.Transform, assets.Achievements, ui, ui.OpenStart);
        ShopScreen.Build(canvas.Transform, assets, ui.OpenStart, out var shop);
        ui.shopAnimator = shop;
        BannerStrip.Build();
        QuitCard.Build(assets, ui);
        return ui;
    }

    private static void StartPanel(Canvas canvas, StartUI ui, GameAssets assets)
    {
        var panel = RectTransform.Create("Start Panel", canvas.Transform).Stretch();
        ui.startAnimator = Widgets.Animate(panel, new Vector2(0, 240));

        // the whole screen is the start button; the buttons below sit on top of it
        var tap = RectTransform.Create("Tap To Start", panel.Transform).Stretch();
        tap.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        ui.tapToStart = tap.SceneObject.AddComponent<Button>();
        ui.tapToStart.Clicked += ui.StartGame;
        // Enter or a pad's A starts a run at once, but Tab never stops on the invisible whole screen
        ui.tapToStart.Navigable = false;
        canvas.DefaultSelection = ui.tapToStart;
        // back from a panel, Enter starts a run again at once
        Widgets.FocusFirst(ui.startAnimator, ui.tapToStart);

        // the runner stands in the middle, head at about 40 % of the height and feet at 62 % in portrait (33 % and
        // 70 % in landscape): the cards stay above his tallest hat, the call to start below his feet
        var title = Widgets.Text(panel.Transform, "TARNWICK", Top, new Vector2(0, 175), new Vector2(1000, 210), 190, Palette.HazardYellow);
        title.Shadow = true;
        var line = Widgets.Text(panel.Transform, "Run the streets. Mind the zombies.", Top, new Vector2(0, 385), new Vector2(960, 64), 46, Color.White);
        line.Shadow = true;

        var best = Widgets.Box(panel.Transform, "Best", ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(-245, 470), new Vector2(450, 170));
        best.GetComponent<Image>()!.RaycastTarget = false;
        best.Landscape = new LandscapePlacement(Position: new Vector2(-720, 560));
        Widgets.Text(best.Transform, "BEST SCORE", Top, new Vector2(0, 14), new Vector2(410, 50), 42, Palette.HazardYellow);
        ui.bestScore = Widgets.Text(best.Transform, "0", Top, new Vector2(0, 64), new Vector2(410, 96), 90, Color.White);
        Money(panel.Transform, assets);

        var hint = Widgets.Text(panel.Transform, "TAP TO START", Bottom, new Vector2(0, -600), new Vector2(900, 100), 88, Color.White);
        hint.Shadow = true;
        hint.RectTransform.Landscape = new LandscapePlacement(Position: new Vector2(0, -330));
        var keys = Widgets.Text(panel.Transform, "click, Enter, Space or pad A", Bottom, new Vector2(0, -545), new Vector2(900, 56), 40, Color.White);
        keys.Shadow = true;
        keys.RectTransform.Landscape = new LandscapePlacement(Position: new Vector2(0, -275));

        // two rows under the runner in portrait, one row along the bottom in landscape
        var size = new Vector2(240, 150);
        var wide = new Vector2(480, 150);
        Row(Widgets.Button(panel.Transform, "SHOP", Widgets.Go, Bottom, new Vector2(-390, -90), size, ui.OpenShop), -390);
        Row(Widgets.Button(panel.Transform, "OPTIONS", Widgets.Calm, Bottom, new Vector2(-130, -90), size, ui.OpenOptions), -130);
        Row(Widgets.Button(panel.Transform, "STATS", Widgets.Calm, Bottom, new Vector2(130, -90), size, ui.OpenStatistics), 130);
        ui.freeCashUI = FreeGold(panel.Transform, assets, new Vector2(390, -90), size);
        Row(ui.freeCashUI, 390);
        ui.buttonMissions = MissionsButton.Build(panel.Transform, assets, new Vector2(-255, -270), wide, ui.OpenMissions);
        Row(ui.buttonMissions, -770);
        Row(LeaderboardButton.Build(panel.Transform, assets, new Vector2(255, -270), wide), 770);
        DailyButton(panel.Transform, ui);
        // every caption of the menu at one size: the longest word sets it
        foreach (var caption in new[] { "SHOP", "OPTIONS", "STATS", "FREE" })
        {
            var label = panel.Transform.Find(caption)!.SceneObject.GetComponentInChildren<Label>()!;
            label.FontSize = MenuCaption;
        }
    }

    /// <summary>
    /// The daily run, between the call to start and the menu (under the best score in landscape): the same streets for
    /// every player today, with today's best on its right.
    /// </summary>
    private static void DailyButton(Transform panel, StartUI ui)
    {
        var size = new Vector2(580, 100);
        var button = Widgets.Button(panel, "DAILY RUN", Palette.HazardOrange, Bottom, new Vector2(0, -413), size, ui.StartDaily);
        // landscape: under the best score, the other best the player chases
        RectTransform.Of(button.SceneObject).Landscape = new LandscapePlacement(Anchor: Top, Position: new Vector2(-720, 755), Size: new Vector2(580, 110));
        var caption = button.GetComponentInChildren<Label>()!;
        caption.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(330, 90));
        caption.FontSize = 54;
        var today = Widgets.Named(button.Transform, "Daily Caption", "TODAY", new Vector2(1, 0), new Vector2(-28, 6), new Vector2(220, 36), 32);
        today.Color = Widgets.Ink;
        ui.dailyBest = Widgets.Named(button.Transform, "Daily Best", "0", new Vector2(1, 1), new Vector2(-28, -4), new Vector2(220, 60), 54);
        ui.dailyBest.Shadow = true;
    }

    /// <summary>Letter height of the small menu buttons' captions: what "OPTIONS" fits in at.</summary>
    private const float MenuCaption = 44;

    /// <summary>The landscape spot of a menu button along the bottom row, by its centre's distance from the middle.</summary>
    private static void Row(Component button, float centre) =>
        RectTransform.Of(button.SceneObject).Landscape = new LandscapePlacement(Position: new Vector2(centre, -60));

    /// <summary>The player's cash and gold, with the icons the run's display shows them by, kept up as they change.</summary>
    private static void Money(Transform parent, GameAssets assets)
    {
        var card = Widgets.Box(parent, "Money", ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(245, 470), new Vector2(450, 170));
        card.GetComponent<Image>()!.RaycastTarget = false;
        card.Landscape = new LandscapePlacement(Position: new Vector2(720, 560));
        var row = card.Transform;
        Widgets.Icon(row, "Cash Icon", ImageShape.Coin, Widgets.Coin, new Vector2(0, 0), new Vector2(40, 14), 66, Widgets.CoinDetail);
        var cash = Widgets.Named(row, "Cash", "0", Vector2.Zero, new Vector2(130, 10), new Vector2(290, 74), 64, HorizontalAlignment.Left);
        Widgets.Icon(row, "Gold Icon", ImageShape.GoldBar, Widgets.Gold, new Vector2(0, 1), new Vector2(40, -14), 66, Widgets.GoldDetail);
        var gold = Widgets.Named(row, "Gold", "0", new Vector2(0, 1), new Vector2(130, -10), new Vector2(290, 74), 64, HorizontalAlignment.Left);
        Bind.Listen(card.SceneObject, assets.CashChanged, cash.SceneObject.AddComponent<UICash>().OnCacheChanged);
        Bind.Listen(card.SceneObject, assets.GoldChanged, gold.SceneObject.AddComponent<UIGold>().OnGoldChanged);
    }

    private static FreeCash FreeGold(Transform parent, GameAssets assets, Vector2 position, Vector2 size)
    {
        FreeCash? freeCash = null;
        var button = Widgets.Button(parent, "FREE", Widgets.Go, Bottom, position, size, () => freeCash!.WatchAd());
        var caption = button.GetComponentInChildren<Label>()!;
        caption.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(120, 90));
        Widgets.Icon(button.Transform, ImageShape.GoldBar, Palette.HazardYellow, new Vector2(0, 0.5f), new Vector2(18, 0), 84).DetailColor = Color.Hex(0xA86E10);
        freeCash = button.SceneObject.AddComponent<FreeCash>();
        freeCash.prize = FreeGoldPrize;
        freeCash.playerData = assets.PlayerData;
        return freeCash;
    }
}
