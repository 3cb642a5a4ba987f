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
        ui.optionsAnimator = OptionsPanel.Build(canvas.Transform, assets.Options, ui.OpenStart);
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
        canvas.DefaultSelection = ui.tapToStart;
        // back from a panel, Enter starts a run again at once
        Widgets.FocusFirst(ui.startAnimator, ui.tapToStart);

        var title = Widgets.Text(panel.Transform, "TARNWICK", Top, new Vector2(0, 190), new Vector2(1000, 240), 200, Palette.HazardYellow);
        title.Shadow = true;
        var line = Widgets.Text(panel.Transform, "Run the streets. Mind the zombies.", Top, new Vector2(0, 420), new Vector2(960, 80), 50, Color.White);
        line.Shadow = true;

        var best = Widgets.Box(panel.Transform, "Best", ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, 520), new Vector2(480, 190));
        best.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Text(best.Transform, "BEST SCORE", Top, new Vector2(0, 16), new Vector2(440, 56), 44, Palette.HazardYellow);
        ui.bestScore = Widgets.Text(best.Transform, "0", Top, new Vector2(0, 70), new Vector2(440, 110), 100, Color.White);

        var hint = Widgets.Text(panel.Transform, "TAP TO START", Bottom, new Vector2(0, -740), new Vector2(900, 120), 90, Color.White);
        hint.Shadow = true;
        var keys = Widgets.Text(panel.Transform, "click, Enter, Space or pad A", Bottom, new Vector2(0, -670), new Vector2(900, 60), 40, Color.White);
        keys.Shadow = true;

        var size = new Vector2(240, 150);
        Widgets.Button(panel.Transform, "SHOP", Widgets.Go, Bottom, new Vector2(-390, -250), size, ui.OpenShop);
        Widgets.Button(panel.Transform, "OPTIONS", Widgets.Calm, Bottom, new Vector2(-130, -250), size, ui.OpenOptions);
        Widgets.Button(panel.Transform, "STATS", Widgets.Calm, Bottom, new Vector2(130, -250), size, ui.OpenStatistics);
        ui.freeCashUI = FreeGold(panel.Transform, assets, new Vector2(390, -250), size);
        ui.buttonMissions = MissionsButton.Build(panel.Transform, assets, new Vector2(-255, -430), new Vector2(480, 150), ui.OpenMissions);
        LeaderboardButton.Build(panel.Transform, assets, new Vector2(255, -430), new Vector2(480, 150));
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
