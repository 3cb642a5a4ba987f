/*
 * Builds the HUD canvas with HudScreen.Build over a fresh GameAssets and checks what its labels,
 * icons and places show once the game's state changes. The constructor gives each test case its
 * own TestGame, assets and canvas, while the sound library comes from a class fixture they share.
 * A test changes PlayerData or a powerup, or raises a channel such as LevelEvent or GuyHpChanged,
 * runs frames where time matters, then finds scene objects by name and reads them. The last test
 * raises nothing: it lays the canvas out at several window sizes and text scales and compares
 * rectangles.
 */
using Engine.Preferences;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Screens;
using Tarnwick.Content.Tests.Audio;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The HUD as the game scene builds it, fed through the channels the run raises.</summary>
public sealed class HudTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    private readonly TestGame game = new();
    private readonly GameAssets assets;
    private readonly Canvas hud;

    public HudTests(SoundLibraryFixture sounds)
    {
        // The order matters: the assets need the game's host, and the HUD is built from the
        // assets. One frame then passes, so no test meets a canvas that has never been updated.
        assets = new GameAssets(game.Host, sounds.Library);
        hud = HudScreen.Build(assets, new SceneObject("Bindings"));
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row holds the name of a label's object, the change to make and the text expected after
    /// it. The change takes the assets as an argument because this static data has no test instance
    /// to draw on.
    /// </summary>
    public static TheoryData<string, Action<GameAssets>, string> Numbers => new()
    {
        { "Cash", a => a.PlayerData.AddCash(1250), "1250" },
        { "Gold", a => a.PlayerData.AddGold(37), "37" },
        { "Kills", a => a.PlayerData.AddKills(12), "12" },
        { "Distance", a => a.PlayerData.UpdateDistance(412), "412" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_number_shows_what_its_channel_last_said(string display, Action<GameAssets> change, string shown)
    {
        // The zero is part of the test: it shows that the later text comes from the change. No
        // frame runs between the change and the second reading, so the label has to follow within
        // the call itself.
        Assert.Equal("0", Text(display));
        change(assets);
        Assert.Equal(shown, Text(display));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Gold_picked_up_sparkles_for_a_moment_and_gold_spent_does_not(int change, bool sparkles)
    {
        // Two gold come first so that the row with -1 has something to spend. The 60 frames let
        // the sparkle of that first gain run out, so what is read next belongs to the second
        // change alone: 2 to 3 lights the flash, 2 to 1 leaves it dark.
        assets.PlayerData.AddGold(2);
        game.RunFrames(60);
        assets.PlayerData.AddGold(change);
        var flash = hud.Transform.FindDeep("Gold Flash")!.SceneObject;

        Assert.Equal(sparkles, flash.ActiveSelf);
        game.RunFrames(60);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void Nothing_shows_before_a_run_starts()
    {
        // The HUD is hidden through its group's alpha, so its objects can be active while nothing
        // is seen. The start of the level brings the alpha to 1 without waiting for a frame.
        Assert.Equal(0, hud.GetComponent<CanvasGroup>()!.Alpha);
        assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        Assert.Equal(1, hud.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// The calls are played from left to right. In "3 protection 2" the bar goes 1110, 1111, 1100:
    /// a new hit point count redraws the whole bar and takes the protection heart away with it,
    /// even when the count rises, as in "1 protection 3".
    /// </summary>
    [Theory]
    [InlineData("", "0000")]
    [InlineData("3", "1110")]
    [InlineData("3 protection", "1111")]
    [InlineData("3 protection 2", "1100")]
    [InlineData("1 protection 3", "1110")]
    // killed outright he keeps his hit points, but the dead have no hearts; a continue brings three back
    [InlineData("3 protection dies", "0000")]
    [InlineData("2 dies 3", "1110")]
    public void Hearts_follow_the_hit_points_and_the_fourth_stands_for_protection(string calls, string hearts)
    {
        var hp = hud.GetComponent<GuyHpUI>()!;
        // The empty row stands for no calls at all. Without RemoveEmptyEntries the split would
        // yield one empty string, and int.Parse would throw on it.
        foreach (var call in calls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (call == "protection") hp.ShowProtectionHealth();
            else if (call == "dies") assets.UIGameOver.Raise(new SceneObject("Guy"));
            else assets.GuyHpChanged.Raise(int.Parse(call, System.Globalization.CultureInfo.InvariantCulture));
        }
        // One digit for each heart in bar order, 1 for shown; the last digit, index 3, is the
        // protection heart.
        Assert.Equal(hearts, string.Concat(hp.lifeBar.Select(h => h.Enabled ? '1' : '0')));
    }

    /// <summary>
    /// "Hide" and "Hidden" differ on purpose: a count that falls to zero plays the way out, while a
    /// zero with nothing shown before it leaves the row in its resting state. "3 0 8" checks that
    /// it can come back after hiding.
    /// </summary>
    [Theory]
    [InlineData("5", "Show", 5)]
    [InlineData("5 4", "Show", 4)]
    [InlineData("5 0", "Hide", 0)]
    [InlineData("0", "Hidden", 0)]
    [InlineData("3 0 8", "Show", 8)]
    public void The_rounds_slide_in_with_the_first_and_out_with_the_last(string counts, string state, int shown)
    {
        var ammo = hud.GetComponentInChildren<AmmoLeftUI>()!;
        foreach (var count in counts.Split(' '))
        {
            assets.AmmoChanged.Raise(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
            // A frame after each count lets the animator meet every change separately, so "5 0" is
            // a show followed by a hide.
            game.RunFrames(1);
        }
        Assert.Equal(state, ammo.animatorCache!.CurrentStateName);
        Assert.Equal(shown, ammo.ammoBar.Count(r => r.Enabled));
    }

    /// <summary>
    /// Names are matched by exact case, so "pistol" finds no icon, and a name without an icon
    /// leaves the place empty.
    /// </summary>
    [Theory]
    [InlineData("Pistol", "Pistol")]
    [InlineData("Bat", "Bat")]
    [InlineData("pistol", "")]
    [InlineData("Crossbow", "")]
    public void Only_the_icon_named_like_the_held_weapon_shows(string weapon, string shown)
    {
        // Another weapon is held first, so that the change under test also has to clear whatever
        // that one left showing.
        assets.WeaponChange.Raise("Rifle");
        assets.WeaponChange.Raise(weapon);
        var guns = hud.GetComponent<GunsUI>()!;
        // The names of all the active icons are joined, so a second icon left on would spoil the
        // text as surely as a missing one.
        Assert.Equal(shown, string.Concat(guns.weapons.Where(w => w.ActiveSelf).Select(w => w.Name)));
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(3, 4, true, true)]
    public void A_run_offers_a_button_for_each_powerup_owned_for_three_seconds(int protection, int cashBooster, bool protectionOffered, bool cashBoosterOffered)
    {
        // The powerups are added before the level starts, because the start is the moment the
        // offers are made from what is owned. Adding 0 leaves none, and so no button.
        assets.Protection.Add(protection);
        assets.CashBooster.Add(cashBooster);
        var offer = hud.GetComponent<PowerupActivationUI>()!;

        assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        game.RunFrames(1);
        Assert.Equal((protectionOffered, cashBoosterOffered), (offer.protectionUI.SceneObject.ActiveSelf, offer.cashBoosterUI.SceneObject.ActiveSelf));
        Assert.False(offer.protectionUI.Navigable);
        // Three seconds at 60 frames each, on top of the frame already run, after which both
        // offers must be gone although neither was pressed.
        game.RunFrames(3 * 60);

        Assert.False(offer.protectionUI.SceneObject.ActiveSelf || offer.cashBoosterUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_powerup_spends_one_switches_it_on_and_shows_its_icon_once()
    {
        assets.Protection.Add(2);
        var offer = hud.GetComponent<PowerupActivationUI>()!;
        assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        // The hit points have to come before the press: a count raised after it would wipe the
        // fourth heart that is checked below.
        assets.GuyHpChanged.Raise(3);

        // The second press must change nothing, since the first one makes the button
        // uninteractable. Of two owned one is left; a press counted twice would leave 0.
        offer.protectionUI.Press();
        offer.protectionUI.Press();

        Assert.Equal((1, true), (assets.Protection.Count, assets.Protection.IsActive));
        Assert.Equal("1", offer.protectionCounter.Text);
        Assert.False(offer.protectionUI.Interactable);
        Assert.True(offer.powerupGameUI.protectionUI.ActiveSelf);
        Assert.False(offer.powerupGameUI.cashBoosterUI.ActiveSelf);
        Assert.True(hud.GetComponent<GuyHpUI>()!.lifeBar[3].Enabled);
        // The new count must also be stored. The default of 0 cannot pass for the 1 expected, so a
        // count that was not written fails here.
        Assert.Equal(1, Prefs.GetInt("powerup_protection_count", 0));
    }

    [Fact]
    public void Protection_used_up_takes_its_icon_off_and_leaves_the_booster_s()
    {
        assets.Protection.Add(1);
        assets.CashBooster.Add(1);
        // The runner is given the same powerup object the HUD was built with, which is how its
        // deactivation reaches the icon.
        var runner = new SceneObject("Runner").AddComponent(new RunnerPowerup { protectionPowerup = assets.Protection });
        var offer = hud.GetComponent<PowerupActivationUI>()!;
        assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        game.RunFrames(1);
        offer.protectionUI.Press();
        // The booster is switched on too, so that the test can tell taking one icon off from
        // clearing them both.
        offer.cashBoosterUI.Press();

        runner.DeactivateProtectionPowerup();

        Assert.False(offer.powerupGameUI.protectionUI.ActiveSelf);
        Assert.True(offer.powerupGameUI.cashBoosterUI.ActiveSelf);
    }

    [Fact]
    public void A_kill_shows_a_rising_plus_one_by_the_skull_and_kills_close_together_add_up()
    {
        var gain = hud.Transform.FindDeep("Kills Gain")!.SceneObject;
        var rect = gain.GetComponent<RectTransform>()!;
        // The resting height is kept for comparison. Y shrinks as the label rises, so higher on
        // the screen means a smaller number.
        var y = rect.AnchoredPosition.Y;
        Assert.False(gain.ActiveSelf);

        assets.PlayerData.AddKills(1);
        Assert.Equal((true, "+1"), (gain.ActiveSelf, Text("Kills Gain")));
        game.RunFrames(30);
        Assert.True(rect.AnchoredPosition.Y < y - 40);
        Assert.True(gain.GetComponent<Label>()!.Alpha < 1);

        // This kill comes while the first gain is still showing, so the count grows to 2 and the
        // label jumps back to its resting height to rise again.
        assets.PlayerData.AddKills(1);
        Assert.Equal(("+2", y), (Text("Kills Gain"), rect.AnchoredPosition.Y));
        // Once the gain has hidden itself its sum is forgotten: the third kill reads "+1", not
        // "+3".
        game.RunFrames(60);
        Assert.False(gain.ActiveSelf);
        assets.PlayerData.AddKills(1);
        Assert.Equal("+1", Text("Kills Gain"));
    }

    [Fact]
    public void The_opening_pose_says_get_ready_then_go_with_the_controls_hint_on_the_first_three_runs_only()
    {
        var cue = hud.Transform.FindDeep("Ready Cue")!.SceneObject;
        var hint = hud.Transform.FindDeep("Controls Hint")!.SceneObject;
        Assert.False(cue.ActiveSelf || hint.ActiveSelf);
        // The arrows are the default lane keys, and the text is in place before any run has begun.
        Assert.Contains("\u2190/\u2192 or drag to change lanes", hint.GetComponentInChildren<Label>()!.Text, StringComparison.Ordinal);

        // Four runs, one more than the hint is meant for. The stored count goes 1, 2, 3 and then
        // stays at 3, which keeps the hint off in the fourth run while the cue still shows.
        for (var run = 1; run <= 4; run++)
        {
            assets.LevelEvent.Raise(LevelEvents.LevelStarted);
            game.RunFrames(60);
            Assert.Equal((true, "GET READY", run <= 3), (cue.ActiveSelf, Text("Ready Cue"), hint.ActiveSelf));
            // ChunkStart ends the opening pose and turns the cue to GO. The cue must be gone 60
            // frames later, the hint by 180.
            assets.ChunkStart.Raise(new SceneObject("Guy"));
            Assert.Equal("GO", Text("Ready Cue"));
            game.RunFrames(60);
            Assert.False(cue.ActiveSelf);
            game.RunFrames(120);
            Assert.False(hint.ActiveSelf);
            Assert.Equal(Math.Min(run, 3), Prefs.GetInt(ReadyCueUI.HintRunsKey, 0));
        }

        // a continue starts the street again, but the run is no new one
        assets.ChunkStart.Raise(new SceneObject("Guy"));
        Assert.False(cue.ActiveSelf);
    }

    /// <summary>
    /// Width, height and text scale: an upright and a wide window at large and normal text, and the
    /// upright one at small text too.
    /// </summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 1.5f }, { 1280, 720, 1.5f }, { 540, 960, 1 }, { 1280, 720, 1 }, { 540, 960, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_corners_the_cues_the_offers_the_pads_and_the_banner_keep_apart_and_inside_the_window_at_every_text_size(int width, int height, float scale)
    {
        var pads = VirtualButtons.Build(assets);
        // The pads and the banner are switched on by hand, as no run is there to do it, and before
        // the layout whose rectangles are read below.
        pads.SetActive(true);
        var banner = MissionsBanner.Build(assets).Transform;
        banner.FindDeep("Mission Done")!.SceneObject.SetActive(true);
        var ui = game.Host.Rendering.UI;
        // The scale has to be set before Layout, and the canvas size read after it. The window is
        // therefore measured in canvas units, the same as the rectangles compared with it, not in
        // pixels.
        ui.UiScale = scale;
        ui.Layout(width, height);

        var window = new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y);
        string[] left = ["Hearts", "Cash Row", "Gold Row", "Kills Row", "Powerups Place"];
        string[] right = ["Distance Row", "Weapon", "Ammo Place"];
        var buttons = new[] { "Lane Pads", "Punch Pad", "Move Pads" }.SelectMany(g => Children(pads.Transform.FindDeep(g)!)).ToArray();
        var middle = Rects.Of(hud.Transform, "Middle");
        foreach (var name in left.Concat(right).Append("Middle")) Assert.True(Rects.Inside(window, Rects.Of(hud.Transform, name)), name + " leaves the window");
        // Each left place is held against the middle and every right place. Places on the same
        // side are not compared with one another.
        foreach (var a in left)
        {
            Assert.False(Rects.Overlap(Rects.Of(hud.Transform, a), middle), a + " runs into the pause button's place");
            foreach (var b in right) Assert.False(Rects.Overlap(Rects.Of(hud.Transform, a), Rects.Of(hud.Transform, b)), a + " runs into " + b);
        }
        foreach (var b in right) Assert.False(Rects.Overlap(Rects.Of(hud.Transform, b), middle), b + " runs into the pause button's place");
        Assert.Equal(5, buttons.Length);
        for (var i = 0; i < buttons.Length; i++)
        {
            var pad = Round(buttons[i]);
            Assert.True(Rects.Inside(window, pad), i + " leaves the window");
            // Starting at i + 1 takes each pair once and never holds a pad against itself: ten
            // pairs for five pads.
            for (var j = i + 1; j < buttons.Length; j++) Assert.False(Rects.Overlap(pad, Round(buttons[j])), "pad " + i + " runs into pad " + j);
        }
        // the hint and the offers show together at the start of a run, over the pads
        string[] cues = ["Hint Place", "Use Protection Place", "Use Cash Booster Place"];
        // "Cue Place" joins only for this loop; the overlap checks after it use just the hint and
        // the two offers.
        foreach (var name in cues.Append("Cue Place"))
        {
            var cue = Rects.Of(hud.Transform, name);
            Assert.True(Rects.Inside(window, cue), name + " leaves the window");
            foreach (var pad in buttons) Assert.False(Rects.Overlap(cue, Round(pad)), name + " runs into a pad");
        }
        Assert.False(Rects.Overlap(Rects.Of(hud.Transform, cues[0]), Rects.Of(hud.Transform, cues[1])), "the hint runs into an offer");
        Assert.False(Rects.Overlap(Rects.Of(hud.Transform, cues[0]), Rects.Of(hud.Transform, cues[2])), "the hint runs into an offer");
        var strip = Rects.Of(banner, "Mission Done");
        Assert.True(Rects.Inside(window, strip) && Rects.Inside(strip, Rects.Of(banner, "Mission Done Text")), "the banner leaves the window");
    }

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    /// <summary>A pad is drawn round in the largest square of its place.</summary>
    private static UiRect Round(Transform pad)
    {
        // The square is centred in the place: one 100 wide and 60 high gives a side of 60,
        // starting 20 in from the left. Using the full place would report overlaps where no pad is
        // drawn.
        var r = RectTransform.Of(pad.SceneObject).Rect;
        var side = MathF.Min(r.Width, r.Height);
        return new UiRect(r.Center.X - side / 2, r.Center.Y - side / 2, side, side);
    }

    /// <summary>
    /// Reads the label on the first object found by that name anywhere under the HUD. A renamed
    /// object or a missing label ends in an exception, not in a failed assert.
    /// </summary>
    private string Text(string display) =>
        hud.Transform.FindDeep(display)!.SceneObject.GetComponent<Label>()!.Text;
}
