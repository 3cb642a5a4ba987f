using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The run's heads-up display: hearts, cash, gold and kills down the left edge, the distance, the weapon in hand and
/// its rounds down the right, a pause button at the top in the middle, the active powerups under the money, and for
/// the first seconds of a run a button at each side for every powerup owned, over the "GET READY" and "GO" of the
/// runner's opening pose with the controls' hint, and the sound captions over it all. It shows once a run starts.
/// </summary>
public static class HudScreen
{
    public const int Hearts = 4;
    public const int MaxRounds = 8;

    /// <summary>Canvas units the HUD keeps from the window's sides.</summary>
    private const float Edge = 30;

    private const float HeartSize = 85;
    private const float PauseSize = 120;
    private const float CounterWidth = 385;
    private const float RoundStep = 45;

    /// <summary>Where "GET READY" starts down the window, as a share of its height.</summary>
    private const float CuesTop = 470f / 1920;

    private static readonly Color HeartRed = new(226, 52, 64);
    private static readonly Color ProtectionBlue = new(90, 170, 240);
    private static readonly Color Metal = new(215, 220, 228);
    private static readonly Color Grip = new(80, 60, 45);

    /// <param name="pause">The pause panel the HUD's pause button opens; none, no button.</param>
    public static Canvas Build(GameAssets assets, SceneObject bindings, PauseUI? pause = null)
    {
        var canvas = Canvas.Create("HUD");
        Clicks(canvas, assets);
        var root = canvas.Transform;
        // nothing of the run shows on the start screen
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        // along the top: the hearts and the money down the left, the distance and the weapon down the right, and the
        // pause button between them; the two sides share the width, so with larger text they narrow, not meet
        var top = RectTransform.Create("Top", root);
        (top.AnchorMin, top.AnchorMax, top.Pivot, top.SizeDelta) = (Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        var bar = Stacks(top, StackAxis.Horizontal, 20, new Edges(Edge, 25, Edge, 0), LayoutAlign.Start);
        bar.FitHeight = true;
        var left = Side(top, "Left", LayoutAlign.Start);
        var centre = Column(top.Transform, "Middle", 0, default, LayoutAlign.Center);
        centre.SizeDelta = Vector2.UnitX * PauseSize;
        var right = Side(top, "Right", LayoutAlign.End);

        var heartRow = RectTransform.Create("Hearts", left.Transform).Sized(Hearts * (HeartSize + 10) - 10, HeartSize);
        var heartGrid = heartRow.SceneObject.AddComponent<Grid>();
        (heartGrid.Columns, heartGrid.Spacing) = (Hearts, Vector2.UnitX * 10);
        var hearts = new Image[Hearts];
        for (var i = 0; i < Hearts; i++)
            hearts[i] = Icon(heartRow.Transform, "Heart" + i, Icons.Heart, i < Hearts - 1 ? HeartRed : ProtectionBlue, default, default, HeartSize);
        var hp = canvas.SceneObject.AddComponent(new GuyHpUI { lifeBar = hearts, protectionPowerup = assets.Protection });
        Gap(left.Transform, 15);

        var cash = Counter(left, "Cash", Icons.Coin, Coin, CoinDetail).SceneObject.AddComponent<UICash>();
        var goldRow = Counter(left, "Gold", Icons.GoldBar, Gold, GoldDetail);
        var gold = goldRow.SceneObject.AddComponent<UIGold>();
        var killsRow = Counter(left, "Kills", Icons.Skull, new Color(220, 226, 210), new Color(40, 40, 40));
        var kills = killsRow.SceneObject.AddComponent<UIKills>();
        kills.playerData = assets.PlayerData;
        kills.gain = Gain(killsRow.RectTransform.ParentRect!, "Kills Gain");

        var distanceRow = RectTransform.Create("Distance Row", right.Transform).Sized(495, 100);
        Stacks(distanceRow, StackAxis.Horizontal, 5, default, LayoutAlign.End);
        var distanceLabel = Named(distanceRow.Transform, "Distance", "0", default, default, default, 88, HorizontalAlignment.Right).Grows();
        distanceLabel.RectTransform.SizeDelta = Vector2.UnitY * 100;
        var distance = distanceLabel.SceneObject.AddComponent<DistanceUI>();
        Named(distanceRow.Transform, "Metres", "m", default, default, default, 64, HorizontalAlignment.Left).Sized(70, 80);
        Gap(right.Transform, 15);

        var guns = canvas.SceneObject.AddComponent<GunsUI>();
        var weapons = assets.Weapons.Items;
        guns.weapons = new SceneObject[weapons.Count];
        // one weapon shows at a time, in a place of its own so the rounds stay put
        var hand = RectTransform.Create("Weapon", right.Transform).Sized(150, 150);
        for (var i = 0; i < weapons.Count; i++)
        {
            var icon = Icon(hand.Transform, weapons[i].Name, weapons[i].Icon, Metal, default, default, 0, Grip);
            icon.RectTransform.Stretch();
            icon.SceneObject.SetActive(false);
            guns.weapons[i] = icon.SceneObject;
        }
        Gap(right.Transform, 10);
        var ammo = AmmoBar(right);
        Gap(right.Transform, 20);
        GhostGapLabel(right);

        Gap(left.Transform, 20);
        var shown = PowerupPanel(left);
        var middle = Middle(root);
        var cue = ReadyCue(root, middle, assets.KeyBindings);
        var offer = Activation(root, middle, assets, shown, hp);
        // the room under the offers gives way before the room over them, so they keep clear of the pads
        Gap(middle.Transform, 0, grow: 10);
        if (pause != null) PauseButton(centre.Transform, pause);
        CaptionsStrip.Build(root, assets, bindings);

        Bind.Listen(bindings, assets.CashChanged, cash.OnCacheChanged);
        Bind.Listen(bindings, assets.GoldChanged, gold.OnGoldChanged);
        var flash = GoldFlash(goldRow.RectTransform.ParentRect!);
        var goldBefore = PlayerData.Gold;
        Bind.Listen(bindings, assets.GoldChanged, total =>
        {
            // a sparkle by the gold when a bar is picked up, not when gold is spent
            if (total > goldBefore) flash.SetActive(true);
            goldBefore = total;
        });
        Bind.Listen(bindings, assets.KillsChanged, kills.OnKillsChanged);
        Bind.Listen(bindings, assets.DistanceChanged, distance.OnDistanceChanged);
        Bind.Listen(bindings, assets.GuyHpChanged, hp.OnHpChanged);
        Bind.Listen(bindings, assets.UIGameOver, hp.OnGameOver);
        Bind.Listen(bindings, assets.ChunkStart, hp.OnChunksStart);
        Bind.Listen(bindings, assets.LevelEvent, cue.OnLevelEvent);
        Bind.Listen(bindings, assets.ChunkStart, cue.OnChunksStart);
        Bind.Listen(bindings, assets.AmmoChanged, ammo.OnAmmoChanged);
        Bind.Listen(bindings, assets.WeaponChange, guns.OnWeaponChanged);
        Bind.Listen(bindings, assets.LevelEvent, level =>
        {
            if (level != LevelEvents.LevelStarted) return;
            group.Alpha = 1;
            offer.Show();
        });
        return canvas;
    }

    /// <summary>Green ahead of the ghost, red behind it.</summary>
    public static readonly Color AheadGreen = new(120, 230, 140);
    public static readonly Color BehindRed = new(255, 110, 110);

    private const string GhostGapName = "Ghost Gap";

    /// <summary>The figure against the ghost, "+12 m", under the distance; it shows only while a ghost runs.</summary>
    public static Label GhostGap(Canvas hud) => hud.Transform.FindDeep(GhostGapName)!.SceneObject.GetComponent<Label>()!;

    private static void GhostGapLabel(RectTransform side)
    {
        // under the weapon and its rounds, so it never covers what the run depends on
        var label = Named(side.Transform, GhostGapName, "+0 m", default, default, default, 58, HorizontalAlignment.Right).Sized(300, 70);
        label.Shadow = true;
        label.SceneObject.SetActive(false);
    }

    /// <summary>One side of the top: a column as tall as its rows, sharing the width with the other side.</summary>
    private static RectTransform Side(RectTransform top, string name, LayoutAlign align)
    {
        var side = Column(top.Transform, name, 0, default, align).Grows();
        side.SizeDelta = default;
        return side;
    }

    /// <summary>An icon with a number beside it, a row of the left side; gives the number.</summary>
    private static Label Counter(RectTransform side, string name, ImageShape shape, Color color, Color detail)
    {
        var row = RectTransform.Create(name + " Row", side.Transform).Sized(CounterWidth, 85);
        Stacks(row, StackAxis.Horizontal, 15, default, LayoutAlign.Center);
        Icon(row.Transform, name + " Icon", shape, color, default, default, 70, detail);
        var number = Named(row.Transform, name, "0", default, default, default, 68, HorizontalAlignment.Left).Grows();
        number.RectTransform.SizeDelta = Vector2.UnitY * 80;
        return number;
    }

    /// <summary>A gain by a counter ("+1") over its row, rising and fading when played.</summary>
    private static FxCollectUI Gain(RectTransform row, string name)
    {
        var label = Named(row.Transform, name, "+1", Vector2.Zero, new Vector2(235, 0), new Vector2(180, 70), 58, HorizontalAlignment.Left).Unstacked();
        label.Color = Gold;
        var gain = label.SceneObject.AddComponent(new FxCollectUI { liveTime = 0.8f, rise = 70 });
        label.SceneObject.SetActive(false);
        return gain;
    }

    /// <summary>
    /// The column over the street from a quarter of the way down to the on-screen pads: "GET READY", the controls'
    /// hint and the powerup offers, each in a place of its own, as each comes and goes by itself.
    /// </summary>
    private static RectTransform Middle(Transform root)
    {
        var middle = RectTransform.Create("Cues", root);
        (middle.AnchorMin, middle.AnchorMax, middle.Pivot) = (new Vector2(0, CuesTop), Vector2.One, new Vector2(0.5f, 0));
        middle.SizeDelta = -Vector2.UnitY * (VirtualButtons.Size + VirtualButtons.Spacing);
        Stacks(middle, StackAxis.Vertical, 0, Edges.Symmetric(Edge, 0));
        return middle;
    }

    /// <summary>A row of the middle column holding <paramref name="widget"/> over it, no larger than its design.</summary>
    private static void Place(RectTransform middle, RectTransform widget, string name)
    {
        var place = RectTransform.Create(name, middle.Transform).Sized(0, widget.SizeDelta.Y);
        LayoutItem.Of(widget).MaxSize = widget.SizeDelta;
        widget.Transform.SetParent(place.Transform, worldPositionStays: false);
        widget.Stretch();
    }

    /// <summary>"GET READY" and "GO" over the street, and the controls' hint on a card under them.</summary>
    private static ReadyCueUI ReadyCue(Transform root, RectTransform middle, KeyBindings keys)
    {
        var cue = Named(root, "Ready Cue", ReadyCueUI.ReadyText, default, default, new Vector2(1000, 190), 150);
        cue.Color = Gold;
        Place(middle, cue.RectTransform, "Cue Place");
        Gap(middle.Transform, 20);
        var card = Box(root, "Controls Hint", ImageShape.RoundedRectangle, Shade, default, default, new Vector2(980, 190));
        Place(middle, card, "Hint Place");
        var look = card.GetComponent<Image>()!;
        look.CornerRadius = 40;
        // a hint to read, never something to press
        look.RaycastTarget = false;
        var words = Named(card.Transform, "Hint", ReadyCueUI.ControlsHint(keys), default, default, default, 56);
        words.RectTransform.Stretch().SizeDelta = -Vector2.One * Edge;
        var hint = card.SceneObject.AddComponent<CanvasGroup>();
        hint.BlocksPresses = false;
        return root.SceneObject.AddComponent(new ReadyCueUI { cue = cue, hint = hint, hintText = words, keyBindings = keys });
    }

    /// <summary>A round pause button at the top in the middle, for mouse and touch; it never takes the keyboard's focus.</summary>
    private static void PauseButton(Transform root, PauseUI pause)
    {
        var box = Box(root, "Pause Button", ImageShape.Circle, new Color(20, 22, 30, 140), default, default, Vector2.One * PauseSize);
        Icon(box.Transform, Icons.Pause, new Color(255, 255, 255, 230), Vector2.One * 0.5f, Vector2.Zero, 64);
        var button = box.SceneObject.AddComponent<Button>();
        // arrows and Space steer the runner
        button.Navigable = false;
        button.Clicked += pause.OnPauseButton;
        pause.pauseButton = button;
        box.SceneObject.SetActive(false);
    }

    /// <summary>A star that shines by the gold for a moment and goes out by itself.</summary>
    private static SceneObject GoldFlash(RectTransform row)
    {
        var star = Icon(row.Transform, "Gold Flash", Icons.Star, new Color(255, 240, 150), Vector2.Zero, new Vector2(270, 10), 60).Unstacked().SceneObject;
        star.SetActive(false);
        star.AddComponent<FxCollectUI>().liveTime = 0.8f;
        return star;
    }

    /// <summary>Rounds in a row under the weapon icon, the first at the right edge; it slides in from the right.</summary>
    private static AmmoLeftUI AmmoBar(RectTransform side)
    {
        // the bar slides inside a place of its own in the side's column
        var place = RectTransform.Create("Ammo Place", side.Transform).Sized(MaxRounds * RoundStep + 70 - RoundStep, 70);
        var bar = RectTransform.Create("Ammo", place.Transform).Stretch();
        bar.SceneObject.AddComponent<CanvasGroup>();
        // the rounds overlap a little; with larger text in a narrow window they shrink to the room
        var grid = bar.SceneObject.AddComponent<Grid>();
        (grid.Columns, grid.Spacing) = (MaxRounds, Vector2.UnitX * (RoundStep - 70));
        var rounds = new Image[MaxRounds];
        for (var i = MaxRounds - 1; i >= 0; i--)
            rounds[i] = Icon(bar.Transform, "Round" + i, Icons.Bullet, Gold, default, default, 70, GoldDetail);
        bar.SceneObject.AddComponent<Animator>().Controller = PanelClips.SlideAndFade(bar, hiddenOffset: Vector2.UnitX * 500, seconds: 0.25f);
        return bar.SceneObject.AddComponent(new AmmoLeftUI { ammoBar = rounds });
    }

    /// <summary>The active powerups under the money, side by side; the panel slides in from the left with the first.</summary>
    private static PowerupGameUI PowerupPanel(RectTransform side)
    {
        var place = RectTransform.Create("Powerups Place", side.Transform).Sized(200, 90);
        var panel = RectTransform.Create("Powerups", place.Transform).Stretch();
        Stacks(panel, StackAxis.Horizontal, 10, default, LayoutAlign.Center);
        panel.SceneObject.AddComponent<CanvasGroup>();
        var ui = panel.SceneObject.AddComponent<PowerupGameUI>();
        ui.protectionUI = PowerupIcon(panel.Transform, Powerups.Protection).SceneObject;
        ui.cashBoosterUI = PowerupIcon(panel.Transform, Powerups.CashBooster).SceneObject;
        ui.protectionUI.SetActive(false);
        ui.cashBoosterUI.SetActive(false);
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = PanelClips.SlideAndFade(panel, hiddenOffset: Vector2.UnitX * -500, seconds: 0.25f);
        ui.animatorCache = animator;
        return ui;
    }

    private static Image PowerupIcon(Transform parent, Powerups powerup) => powerup == Powerups.Protection
        ? Icon(parent, "Protection", Icons.Shield, ProtectionBlue, default, default, 90, new Color(30, 70, 130))
        : Icon(parent, "Cash Booster", Icons.Bolt, Gold, default, default, 90);

    private static PowerupActivationUI Activation(Transform root, RectTransform middle, GameAssets assets, PowerupGameUI shown, GuyHpUI hp)
    {
        var ui = root.SceneObject.AddComponent<PowerupActivationUI>();
        ui.protection = assets.Protection;
        ui.cashBooster = assets.CashBooster;
        ui.powerupGameUI = shown;
        ui.guyHpUI = hp;
        Gap(middle.Transform, 40);
        Gap(middle.Transform, 0, grow: 1);
        // one at each side, a little below halfway down (under the controls' hint)
        var row = RectTransform.Create("Offers", middle.Transform);
        var stack = Stacks(row, StackAxis.Horizontal, 0);
        (stack.FitHeight, stack.Justify) = (true, Justify.SpaceBetween);
        (ui.protectionUI, ui.protectionCounter) = Offer(row, "Use Protection", Icons.Shield, ProtectionBlue, ui.OnProtectionClick);
        (ui.cashBoosterUI, ui.cashBoosterCounter) = Offer(row, "Use Cash Booster", Icons.Bolt, Gold, ui.OnCashBoosterClick);
        return ui;
    }

    /// <summary>A square button in a place of its own: the powerup's icon and how many are owned.</summary>
    private static (Button, Label) Offer(RectTransform row, string name, ImageShape shape, Color color, Action clicked)
    {
        var place = RectTransform.Create(name + " Place", row.Transform).Sized(260, 300);
        var button = Button(place.Transform, name, new Color(30, 36, 48, 210), default, default, default, clicked);
        button.RectTransform.Stretch();
        button.Navigable = false;
        button.GetComponent<Image>()!.OutlineColor = color;
        // the caption is the name, for tests and screen readers; the icon says it
        button.RectTransform.Transform.GetChild(0).SceneObject.SetActive(false);
        Stacks(button.RectTransform, StackAxis.Vertical, 0, new Edges(0, 30, 0, 20), LayoutAlign.Center);
        Icon(button.Transform, "Icon", shape, color, default, default, 150, new Color(30, 70, 130));
        Gap(button.Transform, 0, grow: 1);
        var count = Named(button.Transform, "Count", "0", default, default, default, 64).Sized(220, 90);
        button.SceneObject.SetActive(false);
        return (button, count);
    }
}
