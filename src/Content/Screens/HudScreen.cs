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

    private static readonly Color HeartRed = new(226, 52, 64);
    private static readonly Color ProtectionBlue = new(90, 170, 240);
    private static readonly Color Metal = new(215, 220, 228);
    private static readonly Color Grip = new(80, 60, 45);

    /// <summary>The weapons' icons, by weapon name.</summary>
    private static readonly (string Weapon, ImageShape Shape)[] WeaponIcons =
    [
        ("Fists", ImageShape.Fist), ("Bat", ImageShape.Bat), ("Machete", ImageShape.Sword), ("Sledgehammer", ImageShape.Hammer),
        ("Pistol", ImageShape.Pistol), ("Shotgun", ImageShape.Shotgun), ("Rifle", ImageShape.Rifle), ("Launcher", ImageShape.Launcher),
    ];

    /// <param name="pause">The pause panel the HUD's pause button opens; none, no button.</param>
    public static Canvas Build(GameAssets assets, SceneObject bindings, PauseUI? pause = null)
    {
        var canvas = Canvas.Create("HUD");
        Clicks(canvas, assets);
        var root = canvas.Transform;
        // nothing of the run shows on the start screen
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var hearts = new Image[Hearts];
        for (var i = 0; i < Hearts; i++)
            hearts[i] = Icon(root, "Heart" + i, ImageShape.Heart, i < Hearts - 1 ? HeartRed : ProtectionBlue, Vector2.Zero, new Vector2(30 + i * 95, 30), 85);
        var hp = canvas.SceneObject.AddComponent(new GuyHpUI { lifeBar = hearts, protectionPowerup = assets.Protection });

        var cash = Counter(root, "Cash", ImageShape.Coin, new Color(250, 200, 40), new Color(190, 120, 20), 135).AddComponent<UICash>();
        var gold = Counter(root, "Gold", ImageShape.GoldBar, Gold, GoldDetail, 220).AddComponent<UIGold>();
        var kills = Counter(root, "Kills", ImageShape.Skull, new Color(220, 226, 210), new Color(40, 40, 40), 305).AddComponent<UIKills>();
        kills.playerData = assets.PlayerData;
        kills.gain = Gain(root, "Kills Gain", new Vector2(265, 300));

        var distance = Named(root, "Distance", "0", new Vector2(1, 0), new Vector2(-105, 25), new Vector2(420, 100), 88, HorizontalAlignment.Right)
            .SceneObject.AddComponent<DistanceUI>();
        Named(root, "Metres", "m", new Vector2(1, 0), new Vector2(-30, 40), new Vector2(70, 80), 64, HorizontalAlignment.Left);
        GhostGapLabel(root);

        var guns = canvas.SceneObject.AddComponent<GunsUI>();
        guns.weapons = new SceneObject[WeaponIcons.Length];
        for (var i = 0; i < WeaponIcons.Length; i++)
        {
            var icon = Icon(root, WeaponIcons[i].Weapon, WeaponIcons[i].Shape, Metal, new Vector2(1, 0), new Vector2(-30, 140), 150, Grip);
            icon.SceneObject.SetActive(false);
            guns.weapons[i] = icon.SceneObject;
        }
        var ammo = AmmoBar(root);

        var shown = PowerupPanel(root);
        var cue = ReadyCue(root, assets.KeyBindings);
        var offer = Activation(root, assets, shown, hp);
        if (pause != null) PauseButton(root, pause);
        CaptionsStrip.Build(root, assets, bindings);

        Bind.Listen(bindings, assets.CashChanged, cash.OnCacheChanged);
        Bind.Listen(bindings, assets.GoldChanged, gold.OnGoldChanged);
        var flash = GoldFlash(root);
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
    public static Label GhostGap(Canvas hud) => hud.Transform.Find(GhostGapName)!.SceneObject.GetComponent<Label>()!;

    private static void GhostGapLabel(Transform root)
    {
        // under the weapon and its rounds, so it never covers what the run depends on
        var label = Named(root, GhostGapName, "+0 m", new Vector2(1, 0), new Vector2(-30, 390), new Vector2(300, 70), 58, HorizontalAlignment.Right);
        label.Shadow = true;
        label.SceneObject.SetActive(false);
    }

    /// <summary>An icon with a number beside it, on the left edge at <paramref name="y"/>; gives the number's object.</summary>
    private static SceneObject Counter(Transform root, string name, ImageShape shape, Color color, Color detail, float y)
    {
        Icon(root, name + " Icon", shape, color, Vector2.Zero, new Vector2(30, y), 70, detail);
        return Named(root, name, "0", Vector2.Zero, new Vector2(115, y - 5), new Vector2(300, 80), 68, HorizontalAlignment.Left).SceneObject;
    }

    /// <summary>A gain by a counter ("+1"), rising and fading when played.</summary>
    private static FxCollectUI Gain(Transform root, string name, Vector2 position)
    {
        var label = Named(root, name, "+1", Vector2.Zero, position, new Vector2(180, 70), 58, HorizontalAlignment.Left);
        label.Color = Gold;
        var gain = label.SceneObject.AddComponent(new FxCollectUI { liveTime = 0.8f, rise = 70 });
        label.SceneObject.SetActive(false);
        return gain;
    }

    /// <summary>"GET READY" and "GO" over the street, and the controls' hint on a card under them.</summary>
    private static ReadyCueUI ReadyCue(Transform root, KeyBindings keys)
    {
        var cue = Named(root, "Ready Cue", ReadyCueUI.ReadyText, new Vector2(0.5f, 0), new Vector2(0, 470), new Vector2(1000, 190), 150);
        cue.Color = Gold;
        var card = Box(root, "Controls Hint", ImageShape.RoundedRectangle, Shade, new Vector2(0.5f, 0), new Vector2(0, 680), new Vector2(980, 190));
        var look = card.GetComponent<Image>()!;
        look.CornerRadius = 40;
        // a hint to read, never something to press
        look.RaycastTarget = false;
        var words = Named(card.Transform, "Hint", ReadyCueUI.ControlsHint(keys), new Vector2(0.5f), Vector2.Zero, new Vector2(920, 160), 56);
        var hint = card.SceneObject.AddComponent<CanvasGroup>();
        hint.BlocksPresses = false;
        return root.SceneObject.AddComponent(new ReadyCueUI { cue = cue, hint = hint, hintText = words, keyBindings = keys });
    }

    /// <summary>A round pause button at the top in the middle, for mouse and touch; it never takes the keyboard's focus.</summary>
    private static void PauseButton(Transform root, PauseUI pause)
    {
        var box = Box(root, "Pause Button", ImageShape.Circle, new Color(20, 22, 30, 140), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(120));
        Icon(box.Transform, ImageShape.Pause, new Color(255, 255, 255, 230), new Vector2(0.5f), Vector2.Zero, 64);
        var button = box.SceneObject.AddComponent<Button>();
        // arrows and Space steer the runner
        button.Navigable = false;
        button.Clicked += pause.OnPauseButton;
        pause.pauseButton = button;
        box.SceneObject.SetActive(false);
    }

    /// <summary>A star that shines by the gold for a moment and goes out by itself.</summary>
    private static SceneObject GoldFlash(Transform root)
    {
        var star = Icon(root, "Gold Flash", ImageShape.Star, new Color(255, 240, 150), Vector2.Zero, new Vector2(300, 225), 60).SceneObject;
        star.SetActive(false);
        star.AddComponent<FxCollectUI>().liveTime = 0.8f;
        return star;
    }

    /// <summary>Rounds in a row under the weapon icon, the first at the right edge; it slides in from the right.</summary>
    private static AmmoLeftUI AmmoBar(Transform root)
    {
        var bar = RectTransform.Create("Ammo", root).Place(new Vector2(1, 0), new Vector2(-30, 300), new Vector2(MaxRounds * 45, 70));
        bar.SceneObject.AddComponent<CanvasGroup>();
        var rounds = new Image[MaxRounds];
        for (var i = 0; i < MaxRounds; i++)
            rounds[i] = Icon(bar.Transform, "Round" + i, ImageShape.Bullet, Gold, new Vector2(1, 0.5f), new Vector2(-i * 45, 0), 70, GoldDetail);
        bar.SceneObject.AddComponent<Animator>().Controller = PanelClips.SlideAndFade(bar, hiddenOffset: new Vector2(500, 0), seconds: 0.25f);
        return bar.SceneObject.AddComponent(new AmmoLeftUI { ammoBar = rounds });
    }

    /// <summary>The active powerups under the money; the panel slides in from the left with the first.</summary>
    private static PowerupGameUI PowerupPanel(Transform root)
    {
        var panel = RectTransform.Create("Powerups", root).Place(Vector2.Zero, new Vector2(30, 400), new Vector2(200, 90));
        panel.SceneObject.AddComponent<CanvasGroup>();
        var ui = panel.SceneObject.AddComponent<PowerupGameUI>();
        ui.protectionUI = PowerupIcon(panel.Transform, Powerups.Protection, 0).SceneObject;
        ui.cashBoosterUI = PowerupIcon(panel.Transform, Powerups.CashBooster, 100).SceneObject;
        ui.protectionUI.SetActive(false);
        ui.cashBoosterUI.SetActive(false);
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = PanelClips.SlideAndFade(panel, hiddenOffset: new Vector2(-500, 0), seconds: 0.25f);
        ui.animatorCache = animator;
        return ui;
    }

    private static Image PowerupIcon(Transform parent, Powerups powerup, float x) => powerup == Powerups.Protection
        ? Icon(parent, "Protection", ImageShape.Shield, ProtectionBlue, Vector2.Zero, new Vector2(x, 0), 90, new Color(30, 70, 130))
        : Icon(parent, "Cash Booster", ImageShape.Bolt, Gold, Vector2.Zero, new Vector2(x, 0), 90);

    private static PowerupActivationUI Activation(Transform root, GameAssets assets, PowerupGameUI shown, GuyHpUI hp)
    {
        var ui = root.SceneObject.AddComponent<PowerupActivationUI>();
        ui.protection = assets.Protection;
        ui.cashBooster = assets.CashBooster;
        ui.powerupGameUI = shown;
        ui.guyHpUI = hp;
        (ui.protectionUI, ui.protectionCounter) = Offer(root, "Use Protection", ImageShape.Shield, ProtectionBlue, Vector2.Zero, ui.OnProtectionClick);
        (ui.cashBoosterUI, ui.cashBoosterCounter) = Offer(root, "Use Cash Booster", ImageShape.Bolt, Gold, Vector2.One, ui.OnCashBoosterClick);
        return ui;
    }

    /// <summary>A square button at one side, a little below halfway down (under the controls' hint): the powerup's icon and how many are owned.</summary>
    private static (Button, Label) Offer(Transform root, string name, ImageShape shape, Color color, Vector2 side, Action clicked)
    {
        var anchor = new Vector2(side.X, 0.5f);
        var position = new Vector2(side.X == 0 ? 30 : -30, 150);
        var button = Button(root, name, new Color(30, 36, 48, 210), anchor, position, new Vector2(260, 300), clicked);
        button.Navigable = false;
        button.GetComponent<Image>()!.OutlineColor = color;
        // the caption is the name, for tests and screen readers; the icon says it
        button.RectTransform.Transform.GetChild(0).SceneObject.SetActive(false);
        Icon(button.Transform, "Icon", shape, color, new Vector2(0.5f, 0), new Vector2(0, 30), 150, new Color(30, 70, 130));
        var count = Named(button.Transform, "Count", "0", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(220, 90), 64);
        button.SceneObject.SetActive(false);
        return (button, count);
    }
}
