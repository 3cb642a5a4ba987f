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

    // the middle of a widget's left or right edge: where a card sits in its half of the row
    private static readonly Vector2 LeftEdge = new(0, 0.5f);
    private static readonly Vector2 RightEdge = new(1, 0.5f);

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

        // one column from under the banner to the bottom edge: the title and the cards at the top, the call to start
        // and the menu at the bottom, and the runner in the room left between them. With large text the room goes
        // first, then the title's extra height; the cards keep beside his head, as he stands at about 40 % of the
        // height upright (33 % in landscape)
        var layout = RectTransform.Create("Start Layout", panel.Transform).Stretch();
        Stacks(layout, StackAxis.Vertical, 0, new Edges(PanelMargin, BannerStrip.Height, PanelMargin, 0), LayoutAlign.Center);

        var title = Heading(layout.Transform, "TARNWICK", 190, Palette.HazardYellow).Sized(1000, 96).Grows(0.176f);
        title.Color = Palette.HazardYellow;
        Heading(layout.Transform, "Run the streets. Mind the zombies.", 46, Color.White).Sized(960, 64);
        Gap(layout.Transform, 21);
        var bestSide = Cards(layout.Transform, ui, assets);
        Gap(layout.Transform, 0, grow: 1);

        Heading(layout.Transform, "TAP TO START", 88, Color.White).Sized(900, 100);
        Heading(layout.Transform, "click, Enter, Space or pad A", 40, Color.White).Sized(900, 56);
        Gap(layout.Transform, 16);
        DailyButton(layout.Transform, bestSide, ui);
        Menu(layout.Transform, ui, assets);
        // keeps the menu off the window's bottom edge, further where there is room
        Gap(layout.Transform, 24, grow: 0.07f);
    }

    /// <summary>Shadowed text over the street, in the start panel's column.</summary>
    private static Label Heading(Transform column, string text, float fontSize, Color color)
    {
        var label = Widgets.Text(column, text, fontSize, color);
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// The best score and the money side by side with the runner's head between them: above his head upright at the
    /// designed text size, beside it when text is large, left and right of him in a landscape window.
    /// </summary>
    private static RectTransform Cards(Transform column, StartUI ui, GameAssets assets)
    {
        // as wide as the column lets it, which is much less than this upright
        var cards = RectTransform.Create("Cards", column).Sized(1890, 170);
        Stacks(cards, StackAxis.Horizontal, 0);
        var left = RectTransform.Create("Best Side", cards.Transform).Sized(0, 0).Grows();
        Gap(cards.Transform, 100);
        var right = RectTransform.Create("Money Side", cards.Transform).Sized(0, 0).Grows();

        var best = Card(left, "Best", RightEdge, LeftEdge);
        Stacks(best, StackAxis.Vertical, 0, new Edges(20, 14, 20, 10));
        Widgets.Text(best.Transform, "BEST SCORE", 42, Palette.HazardYellow).Sized(0, 50);
        ui.bestScore = Widgets.Text(best.Transform, "0", 90, Color.White).Sized(0, 96);

        var money = Card(right, "Money", LeftEdge, RightEdge);
        Stacks(money, StackAxis.Vertical, 2, new Edges(40, 10, 20, 10));
        var cash = Amount(money.Transform, "Cash", Icons.Coin, Widgets.Coin, Widgets.CoinDetail);
        var gold = Amount(money.Transform, "Gold", Icons.GoldBar, Widgets.Gold, Widgets.GoldDetail);
        Bind.Listen(money.SceneObject, assets.CashChanged, cash.SceneObject.AddComponent<UICash>().OnCacheChanged);
        Bind.Listen(money.SceneObject, assets.GoldChanged, gold.SceneObject.AddComponent<UIGold>().OnGoldChanged);
        return left;
    }

    /// <summary>A shaded card at one edge of its half of the row, at its design size or as much of the half as there is.</summary>
    private static RectTransform Card(RectTransform half, string name, Vector2 edge, Vector2 landscapeEdge)
    {
        var card = Widgets.Box(half.Transform, name, ImageShape.RoundedRectangle, Widgets.Shade, edge, Vector2.Zero, Vector2.Zero).Sized(450, 170);
        card.Landscape = new LandscapePlacement(Anchor: landscapeEdge);
        LayoutItem.Of(card).ParentMargin = 0;
        card.GetComponent<Image>()!.RaycastTarget = false;
        return card;
    }

    /// <summary>An icon and the amount beside it, as the run's display shows the money; returns the amount.</summary>
    private static Label Amount(Transform card, string name, ImageShape icon, Color color, Color detail)
    {
        var row = Row(card, name + " Row", 24);
        Widgets.Icon(row.Transform, name + " Icon", icon, color, Vector2.Zero, Vector2.Zero, 66, detail);
        return Widgets.Named(row.Transform, name, "0", 64, HorizontalAlignment.Left).Sized(0, 74).Grows();
    }

    /// <summary>
    /// The menu under the call to start: the missions and scores over the four small buttons upright, all six in one
    /// row along the bottom in a landscape window. The buttons narrow with the room, and the small ones go to fewer
    /// columns where their captions would no longer fit.
    /// </summary>
    private static void Menu(Transform column, StartUI ui, GameAssets assets)
    {
        var menu = RectTransform.Create("Menu", column).Sized(2040, 0);
        var stack = Stacks(menu, StackAxis.Vertical, 20, default, LayoutAlign.Center);
        (stack.LandscapeAxis, stack.FitHeight) = (StackAxis.Horizontal, true);

        // the missions and the scores share a row upright and stand at either end of the one row in landscape
        var first = LandscapeSlot(menu.Transform, "Missions Slot");
        var wide = Cells(menu.Transform, "Wide Buttons", 2, ButtonHeight, 30).Sized(990, 0);
        ui.buttonMissions = MissionsButton.Build(wide.Transform, assets, ui.OpenMissions);
        var scores = LeaderboardButton.Build(wide.Transform, assets);

        var small = Cells(menu.Transform, "Small Buttons", 4, ButtonHeight, 20).Sized(1020, 0);
        // four across up to a little larger text, fewer where "OPTIONS" would shrink much further: two rows of two with the largest
        small.MinCellWidth = 210;
        Widgets.Button(small.Transform, "SHOP", Widgets.Go, ui.OpenShop);
        Widgets.Button(small.Transform, "OPTIONS", Widgets.Calm, ui.OpenOptions);
        Widgets.Button(small.Transform, "STATS", Widgets.Calm, ui.OpenStatistics);
        ui.freeCashUI = FreeGold(small.Transform, assets);
        // every caption of the small buttons at one size: the longest word sets it
        for (var i = 0; i < small.Transform.ChildCount; i++)
            small.Transform.GetChild(i).SceneObject.GetComponentInChildren<Label>()!.FontSize = MenuCaption;
        var last = LandscapeSlot(menu.Transform, "Scores Slot");
        // in this order, so that back upright the missions come first in their row again
        LandscapeDock.Attach(menu.SceneObject, RectTransform.Of(ui.buttonMissions.SceneObject), RectTransform.Of(wide.SceneObject), first, WideButton);
        LandscapeDock.Attach(menu.SceneObject, RectTransform.Of(scores.SceneObject), RectTransform.Of(wide.SceneObject), last, WideButton);
    }

    /// <summary>A wide menu button's size where a landscape slot holds it.</summary>
    private static readonly Vector2 WideButton = new(480, ButtonHeight);

    /// <summary>A place in the landscape menu row for a button that sits elsewhere upright; empty and off until then.</summary>
    private static RectTransform LandscapeSlot(Transform menu, string name)
    {
        var slot = RectTransform.Create(name, menu);
        slot.SizeDelta = WideButton;
        slot.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>The daily run's size under the best score in landscape, and its gap below the card.</summary>
    private static readonly Vector2 DailyLandscape = new(580, 110), DailyGap = new(0, 25);

    /// <summary>Height of the menu's buttons.</summary>
    private const float ButtonHeight = 140;

    /// <summary>Letter height of the small menu buttons' captions: what "OPTIONS" fits in at.</summary>
    private const float MenuCaption = 44;

    /// <summary>
    /// The daily run, between the call to start and the menu: the same streets for every player today, with today's
    /// best on its right.
    /// </summary>
    private static void DailyButton(Transform column, RectTransform bestSide, StartUI ui)
    {
        // upright in the column; in landscape under the best score, the other best the player chases
        var upright = RectTransform.Create("Daily Slot", column).Sized(580, 100);
        var beside = RectTransform.Create("Daily Slot Landscape", bestSide.Transform).Place(LeftEdge, Vector2.Zero, DailyLandscape);
        beside.AnchorMin = beside.AnchorMax = Vector2.UnitY;
        beside.Pivot = Vector2.Zero;
        beside.AnchoredPosition = DailyGap;
        beside.SceneObject.SetActive(false);
        var button = Widgets.Button(upright.Transform, "DAILY RUN", Palette.HazardOrange, ui.StartDaily).Sized(580, 100);
        LandscapeDock.Attach(button.SceneObject, button.RectTransform, upright, beside, DailyLandscape);
        Stacks(button.RectTransform, StackAxis.Horizontal, 0, new Edges(28, 4, 28, 0));
        var caption = button.GetComponentInChildren<Label>()!.Sized(0, 0).Grows();
        caption.FontSize = 54;
        var best = Widgets.Column(button.Transform, "Daily Today", 0).Sized(220, 0);
        var today = Widgets.Named(best.Transform, "Daily Caption", "TODAY", 32).Sized(0, 36);
        today.Color = Widgets.Ink;
        today.Shadow = false;
        ui.dailyBest = Widgets.Named(best.Transform, "Daily Best", "0", 54).Sized(0, 60);
    }

    private static FreeCash FreeGold(Transform parent, GameAssets assets)
    {
        FreeCash? freeCash = null;
        var button = Widgets.Button(parent, "FREE", Widgets.Go, () => freeCash!.WatchAd());
        // the caption in what the gold bar leaves
        Stacks(button.RectTransform, StackAxis.Horizontal, 0, new Edges(18 + 84, 0, 18, 0), LayoutAlign.Center);
        button.GetComponentInChildren<Label>()!.Sized(0, 90).Grows();
        Widgets.Icon(button.Transform, Icons.GoldBar, Palette.HazardYellow, LeftEdge, new Vector2(18, 0), 84).Unstacked().DetailColor = Color.Hex(0xA86E10);
        freeCash = button.SceneObject.AddComponent<FreeCash>();
        freeCash.prize = FreeGoldPrize;
        freeCash.playerData = assets.PlayerData;
        return freeCash;
    }
}
