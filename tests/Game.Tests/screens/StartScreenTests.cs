/*
 * Plays the start screen through simulated keys, pad buttons, clicks and passing time, then checks
 * which panel is current, what is shown and what is stored. Nearly every test acts through the
 * shared rig, lets enough seconds pass for slides to end, and compares the state, the scene
 * objects and the preferences. The waits are part of the checks: the state changes at once, while
 * a closed panel stays active for about a second more. Tests that need a restart or a second
 * launch build further rigs of their own beside the shared one.
 */
using Engine.Animation;
using Engine.Input;
using Engine.Preferences;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class StartScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each theory row starts on its
    /// own rig and Dispose closes it afterwards.
    /// </summary>
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_game_opens_on_the_start_panel_with_the_best_score_under_a_banner()
    {
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.Equal("0", rig.Start.bestScore.Text);
        Assert.NotNull(rig.Overlay.Banner);
        Assert.True(rig.Object("Banner Strip").ActiveSelf);
    }

    /// <summary>
    /// The words run in order with no frame between them unless "/" stands there. "options / start
    /// options" opens the options, waits 0.33 s, then calls OpenStart and OpenOptions back to back,
    /// so the options must be what remains.
    /// </summary>
    public static TheoryData<string, StartUI.State> QuickChanges => new()
    {
        // calls in one frame, "/" a third of a second between them
        { "options", StartUI.State.Options },
        { "options / start", StartUI.State.Start },
        { "leaderboard / start options start", StartUI.State.Start },
        { "options / start leaderboard start", StartUI.State.Start },
        { "leaderboard / start / leaderboard", StartUI.State.Leaderboard },
        { "options / start / options", StartUI.State.Options },
        { "options / start options", StartUI.State.Options },
    };

    [Theory]
    [MemberData(nameof(QuickChanges))]
    public void Panels_changed_faster_than_they_slide_end_with_the_last_one_shown(string steps, StartUI.State expected)
    {
        var ui = rig.Start;
        var panels = new Dictionary<string, (Action Open, Animator Panel)>
        {
            // The keys serve both as the words of the step strings and, further down, as the
            // lower-case names of the states, so a new panel needs the same spelling in both
            // places.
            ["start"] = (ui.OpenStart, ui.startAnimator),
            ["options"] = (ui.OpenOptions, ui.optionsAnimator),
            ["leaderboard"] = (ui.OpenLeaderboard, ui.leaderboardAnimator!),
        };
        foreach (var step in steps.Split(' '))
        {
            if (step == "/") rig.Seconds(0.33f);
            else panels[step].Open();
        }
        // The panels are judged only once the last slide has had ample time to end; earlier, two
        // of them may rightly be visible together.
        rig.Seconds(2);

        Assert.Equal(expected, ui.currentState);
        foreach (var (name, (_, panel)) in panels)
        {
            var shown = name == expected.ToString().ToLowerInvariant();
            // Compares two truths: the expected panel must be active and almost opaque, and the
            // others must fail at least one of these. A hidden panel may therefore be inactive or
            // merely faded out.
            Assert.True(shown == (panel.SceneObject.ActiveInHierarchy && panel.GetComponent<CanvasGroup>()!.Alpha > 0.99f),
                $"{name}: active {panel.SceneObject.ActiveInHierarchy}, alpha {panel.GetComponent<CanvasGroup>()!.Alpha}");
        }
    }

    [Theory]
    [InlineData("OPTIONS", "Options Panel", StartUI.State.Options, Key.Escape)]
    [InlineData("STATS", "Statistics Panel", StartUI.State.Statistics, Key.Escape)]
    [InlineData("OPTIONS", "Options Panel", StartUI.State.Options, Key.None)]
    [InlineData("STATS", "Statistics Panel", StartUI.State.Statistics, Key.None)]
    [InlineData("MISSIONS", "Missions Panel", StartUI.State.Missions, Key.Escape)]
    [InlineData("SCORES", "Leaderboard Panel", StartUI.State.Leaderboard, Key.None)]
    [InlineData("SHOP", "Shop Panel", StartUI.State.Shop, Key.Escape)]
    public void The_back_key_or_pad_leads_from_a_panel_to_the_start_panel_and_the_panel_goes_off_a_second_later(
        string button, string panel, StartUI.State state, Key back)
    {
        rig.Press(button);
        Assert.Equal(state, rig.Start.currentState);
        Assert.True(rig.Object(panel).ActiveSelf);
        Assert.Null(rig.Overlay.Banner);

        // Key.None in a row stands for the pad's East button, so the same steps cover both ways of
        // going back.
        if (back == Key.None) rig.Pad(GamepadButton.East);
        else rig.Key(back);
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.NotNull(rig.Overlay.Banner);
        rig.Seconds(0.5f);
        // Half a second after going back the panel must still be active, as it is sliding out; at
        // 1.1 s in all it must be off. Switching it off at once would fail here.
        Assert.True(rig.Object(panel).ActiveSelf);
        rig.Seconds(0.6f);
        Assert.False(rig.Object(panel).ActiveSelf);
        Assert.False(rig.Host.QuitRequested);
    }

    [Theory]
    [InlineData("SHOP", "OPTIONS", StartUI.State.Shop, "Shop Panel")]
    [InlineData("OPTIONS", "Tap To Start", StartUI.State.Options, "Options Panel")]
    public void A_second_quick_click_on_the_start_panel_sliding_away_opens_nothing_and_back_leaves_no_panel_behind(
        string first, string second, StartUI.State state, string panel)
    {
        // The centre is read before the first click, because the button moves away with the start
        // panel and the second press has to land where it used to be.
        var at = RectTransform.Of(rig.Object(second)).Rect.Center;
        rig.Click(first);
        rig.Seconds(0.1f);
        var ui = rig.Host.Rendering.UI;
        // Turns canvas units into pointer pixels and flips the vertical axis, as the canvas counts
        // up from the bottom and the pointer down from the top. At scale 2 in a window 960 high, a
        // centre of (100, 50) becomes (200, 860).
        var (x, y) = (at.X * ui.Scale, ui.ScreenHeight - at.Y * ui.Scale);
        rig.Send(InputEvent.PointerDown(x, y), InputEvent.PointerUp(x, y));
        rig.Seconds(1);

        // The state must still be that of the first click, which shows that the second one neither
        // opened another panel nor started a run.
        Assert.Equal(state, rig.Start.currentState);
        rig.Key(Key.Escape);
        rig.Seconds(1.2f);
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.False(rig.Object(panel).ActiveSelf);
        // The first row's second click aims at OPTIONS, so a panel activated by it without a
        // change of state would show up here.
        Assert.False(rig.Object("Options Panel").ActiveSelf || rig.Object("Missions Panel").ActiveSelf);
    }

    [Theory]
    [InlineData("SHOP", "Shop Panel")]
    [InlineData("MISSIONS", "Missions Panel")]
    [InlineData("OPTIONS", "Options Panel")]
    public void In_a_landscape_window_the_shop_missions_and_options_panels_read_at_least_as_large_as_upright_and_use_the_width(string button, string name)
    {
        var ui = rig.Host.Rendering.UI;
        var panel = RectTransform.Of(rig.Object(name));
        rig.Send(InputEvent.Resize(540, 960));
        rig.Click(button);
        rig.Seconds(1);
        // Taken in the upright window before the resize, as the lower limit for the landscape
        // scale.
        var upright = panel.WorldScale * ui.Scale;
        rig.Send(InputEvent.Resize(1280, 720));
        rig.Seconds(0.5f);

        // pixels per canvas unit, which every label of the panel is drawn at
        Assert.True(panel.WorldScale * ui.Scale >= upright, $"{panel.WorldScale * ui.Scale} against {upright} upright");
        // The limit is 0.6 × 720 = 432 pixels, measured against the window's height of 720 and not
        // its width of 1280.
        Assert.True(panel.Rect.Width * ui.Scale >= 0.6f * 720, $"{panel.Rect.Width * ui.Scale} pixels wide");
        // The height is compared in pixels and the width in canvas units, each against a limit in
        // the same unit.
        Assert.True(panel.Rect.Height * ui.Scale <= 720 && panel.Rect.Width <= ui.CanvasSize.X);
        if (name == "Options Panel")
        {
            // the switches stand in a column beside the sound and controls
            var (sound, ghost) = (RectTransform.Of(rig.Object("Sound")).Rect, RectTransform.Of(rig.Object("Ghost")).Rect);
            Assert.True(ghost.X >= sound.Right, $"the ghost switch at {ghost.X}, the sound slider ending at {sound.Right}");
        }
        else if (name == "Missions Panel")
        {
            // the cards side by side
            var (first, third) = (RectTransform.Of(rig.Object("Mission 1")).Rect, RectTransform.Of(rig.Object("Mission 3")).Rect);
            Assert.Equal(first.Y, third.Y, 1);
            Assert.True(third.X >= first.Right);
        }
        else
        {
            // the card in the middle and one either side show whole
            var view = RectTransform.Of(rig.Object("Melee List")).Rect;
            // A card counts as whole only if both its left and right edges lie inside the list's
            // view. The count must be exactly 3, so a fourth whole card fails as much as a missing
            // one.
            var whole = rig.Component<ShopUI>().meleeUI.weaponUIs.Count(c => RectTransform.Of(c.SceneObject).Rect is var r && r.X >= view.X && r.Right <= view.Right);
            Assert.Equal(3, whole);
        }
    }

    // steps 0.4 s apart, once the card has settled; "B" is the pad's back button, STAY and QUIT are clicks
    [Theory]
    [InlineData("Esc", StartUI.State.Quitting, false)]
    [InlineData("B", StartUI.State.Quitting, false)]
    [InlineData("Esc Esc", StartUI.State.Start, false)]
    [InlineData("B B", StartUI.State.Start, false)]
    [InlineData("Esc Enter", StartUI.State.Start, false)]
    [InlineData("Esc Left Enter", StartUI.State.Quitting, true)]
    [InlineData("Esc Tab Enter", StartUI.State.Quitting, true)]
    [InlineData("Esc STAY", StartUI.State.Start, false)]
    [InlineData("Esc QUIT", StartUI.State.Quitting, true)]
    [InlineData("Esc Esc Esc Left Enter", StartUI.State.Quitting, true)]
    public void The_back_key_on_the_start_panel_opens_the_quit_card_on_stay_and_only_its_quit_button_quits(string steps, StartUI.State expected, bool quits)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "B": rig.Pad(GamepadButton.East); break;
                case "STAY" or "QUIT": rig.Click(step); break;
                // Only "Esc" needs translating; "Enter", "Left" and "Tab" are parsed as the key
                // names they already are, and a misspelt step throws.
                default: rig.Key(Enum.Parse<Key>(step == "Esc" ? "Escape" : step)); break;
            }
            rig.Seconds(0.4f);
            // Checked only when the step has opened the card; the second "Esc" of "Esc Esc" closes
            // it and is passed over. With STAY focused first, a plain Enter stays, and Left or Tab
            // must come before Enter to quit.
            if (step is "Esc" or "B" && rig.Start.currentState == StartUI.State.Quitting)
                Assert.Same(rig.Object("STAY").GetComponent<Button>(), rig.Host.Rendering.UI.Focused);
        }

        Assert.Equal((expected, quits), (rig.Start.currentState, rig.Host.QuitRequested));
        rig.Seconds(1.1f);
        // After 1.1 s a dismissed card must have taken its shade with it, while an open one keeps
        // it, even once quitting has been requested.
        Assert.Equal(expected == StartUI.State.Quitting, rig.Object("Quit Shade").ActiveSelf);
        // No row expects None, so the start panel has to remain active in all of them, under the
        // open card too.
        Assert.Equal(expected != StartUI.State.None, rig.Start.startAnimator.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_quit_card_covers_the_start_panel_so_no_press_or_tab_reaches_what_lies_under_it()
    {
        rig.Key(Key.Escape);
        rig.Seconds(0.5f);
        var reached = new HashSet<string>();
        // Six presses go round the card's two buttons three times, so a tab stop outside the card
        // would turn up in the set.
        for (var i = 0; i < 6; i++)
        {
            rig.Key(Key.Tab);
            reached.Add(rig.Host.Rendering.UI.Focused!.SceneObject.Name);
        }
        rig.Click("Tap To Start");

        // Order sorts the names, since a set promises no order of its own.
        Assert.Equal(["QUIT", "STAY"], reached.Order());
        Assert.Equal(StartUI.State.Quitting, rig.Start.currentState);
    }

    [Theory]
    [InlineData(Key.Tab, false)]
    [InlineData(Key.Tab, true)]
    public void Tab_on_the_start_panel_stops_only_on_buttons_that_show_and_Enter_still_starts_a_run_from_no_focus(Key key, bool back)
    {
        var reached = new List<string>();
        for (var i = 0; i < 14; i++)
        {
            // Shift is held down around the key, which walks the focus backwards.
            if (back) rig.Send(InputEvent.KeyDown(Key.LeftShift), InputEvent.KeyDown(key), InputEvent.KeyUp(key), InputEvent.KeyUp(Key.LeftShift));
            else rig.Key(key);
            var focused = rig.Host.Rendering.UI.Focused!;
            // Checked after each press, so a stop on a faded or switched-off button fails with
            // that button's name.
            Assert.True(focused.RectTransform.Alpha > 0.99f && focused.CanInteract, focused.SceneObject.Name);
            reached.Add(focused.SceneObject.Name);
        }

        Assert.DoesNotContain("Tap To Start", reached);
        Assert.Contains("OPTIONS", reached);
        // Clicking the money display is meant to leave no button focused, so the Enter that
        // follows reaches the screen itself and not the last tab stop.
        rig.Click("Money");
        rig.Key(Key.Enter);
        Assert.Equal(StartUI.State.None, rig.Start.currentState);
    }

    [Fact]
    public void The_back_key_leads_from_the_achievements_to_the_leaderboard_they_were_opened_on_then_to_the_start_panel()
    {
        rig.Press("SCORES");
        rig.Press("ACHIEVEMENTS");
        Assert.Equal(StartUI.State.Achievements, rig.Start.currentState);

        rig.Key(Key.Escape);
        Assert.Equal(StartUI.State.Leaderboard, rig.Start.currentState);
        rig.Seconds(1.2f);
        // Going back from the achievements must leave the leaderboard active even after the
        // closing slide has had time to end, not just name it as the state.
        Assert.True(rig.Object("Leaderboard Panel").ActiveSelf);
        Assert.False(rig.Object("Achievements Panel").ActiveSelf);
        rig.Key(Key.Escape);
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        rig.Seconds(1.2f);
        Assert.False(rig.Object("Leaderboard Panel").ActiveSelf);
        Assert.False(rig.Host.QuitRequested);
    }

    [Fact]
    public void The_back_key_that_closes_an_advert_over_the_start_panel_is_the_adverts_alone()
    {
        rig.Press("FREE");
        Assert.NotNull(rig.Overlay.FullScreen);

        rig.Key(Key.Escape);

        Assert.Null(rig.Overlay.FullScreen);
        rig.Seconds(0.5f);
        // Escape on the start panel opens the quit card, so a key press used twice would leave the
        // state at Quitting here.
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
        Assert.False(rig.Host.QuitRequested);
    }

    [Theory]
    [InlineData(0.2f, 0.9f)]
    [InlineData(0f, 1f)]
    public void Volume_sliders_store_at_once_and_reach_music_sounds_and_clicks(float sound, float music)
    {
        rig.Press("OPTIONS");
        var options = rig.Component<OptionUI>();
        options.sound.Value = sound;
        options.music.Value = music;
        // The stored values are written at once, but the playing music gets four seconds to reach
        // its new volume and is compared to two decimals only.
        rig.Seconds(4);

        Assert.Equal(sound, Prefs.GetFloat("_volumeSound"), 3);
        Assert.Equal(music, Prefs.GetFloat("_volumeMusic"), 3);
        Assert.Equal(music, rig.Component<MusicSelecter>().musicMenu.music!.Volume, 2);
        Assert.Equal(sound, rig.Start.GetComponent<Canvas>()!.Sounds.Volume, 3);
    }

    [Fact]
    public void The_options_panel_shows_the_stored_volumes_each_time_it_opens()
    {
        rig.Press("OPTIONS");
        rig.Key(Key.Escape);
        rig.Seconds(1.2f);
        // Changed behind the closed panel's back, so the slider can show 0.3 only if the panel
        // reads the stored volumes again on opening.
        rig.Component<OptionUI>().dataSound.VolumeMusic = 0.3f;

        rig.Press("OPTIONS");

        Assert.Equal(0.3f, rig.Component<OptionUI>().music.Value, 3);
        // The sound volume was never set in this test, so its slider must keep the starting 0.5
        // and not follow the music.
        Assert.Equal(0.5f, rig.Component<OptionUI>().sound.Value, 3);
    }

    [Fact]
    public void The_colour_safe_hazards_switch_starts_off_stores_each_press_and_is_still_on_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-colour-safe-").FullName;
        var log = new Engine.Logging.Logger { WriteToConsole = false };
        try
        {
            using (var store = SqlitePreferenceStore.Open(folder, log))
            using (var first = new ScreensRig(store))
            {
                OpenOptions(first);
                Assert.Equal("Colour-safe hazards: off", first.Component<OptionUI>().hazardPatterns!.Text);

                first.Click("Colour-safe Hazards");

                Assert.Equal(("Colour-safe hazards: on", 1), (first.Component<OptionUI>().hazardPatterns!.Text, Prefs.GetInt(HazardPatterns.Key)));
            }
            using (var store = SqlitePreferenceStore.Open(folder, log))
            using (var again = new ScreensRig(store))
            {
                // Read before the options are opened, so the choice must take effect at launch and
                // not when the panel first shows it.
                Assert.True(HazardPatterns.On);
                OpenOptions(again);
                Assert.Equal("Colour-safe hazards: on", again.Component<OptionUI>().hazardPatterns!.Text);

                again.Click("Colour-safe Hazards");

                Assert.Equal(("Colour-safe hazards: off", 0), (again.Component<OptionUI>().hazardPatterns!.Text, Prefs.GetInt(HazardPatterns.Key)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes the rig as a parameter because the restart test opens the options on rigs of its own.
    /// </summary>
    private static void OpenOptions(ScreensRig screens)
    {
        screens.Press("OPTIONS");
        // a panel's buttons take no press while it slides in
        screens.Seconds(0.5f);
    }

    [Fact]
    public void Statistics_show_the_stored_figures()
    {
        Prefs.SetInt("best_score_pref", 1234);
        Prefs.SetInt("kills_pref", 56);
        Prefs.SetInt("total_distance_pref", 7890);
        // 3725.9 s is one hour and 125.9 s over, which gives two whole minutes; the rest is
        // dropped, not rounded.
        Prefs.SetFloat("time_played_pref", 3725.9f);

        rig.Press("STATS");

        var statistics = rig.Component<StatisticsUI>();
        Assert.Equal(["1234", "56", "7890", "1h 2m"],
            new[] { statistics.yourBest, statistics.totalKills, statistics.totalDistance, statistics.timePlayed }.Select(l => l.Text));
    }

    [Theory]
    [InlineData(3725.9f, "1h 2m")]
    [InlineData(59f, "0h 0m")]
    [InlineData(3600f, "1h 0m")]
    [InlineData(0f, "0h 0m")]
    public void Time_played_shows_whole_hours_and_minutes(float seconds, string expected) =>
        Assert.Equal(expected, StatisticsUI.HoursAndMinutes(seconds));

    [Theory]
    [InlineData(1, ControlsType.Virtual, true)]
    [InlineData(2, ControlsType.Swipe, false)]
    public void The_controls_switch_stores_the_choice_and_a_run_shows_the_buttons_only_when_chosen(int presses, ControlsType expected, bool buttonsShown)
    {
        rig.Press("OPTIONS");
        var choose = rig.Component<ChooseControlsUI>();
        // The first press turns the starting swipe controls to the buttons and the second turns
        // them back, hence one press for Virtual and two for Swipe.
        for (var i = 0; i < presses; i++) choose.GetComponent<Button>()!.Press();

        Assert.Equal(expected, PlayerData.ControlsType);
        Assert.Equal(buttonsShown, choose.virtualUI.ActiveSelf);
        Assert.Equal(!buttonsShown, choose.swipeUI.ActiveSelf);

        rig.Key(Key.Escape);
        rig.Seconds(1.2f);
        rig.Key(Key.Enter);
        Assert.Equal(StartUI.State.None, rig.Start.currentState);
        Assert.Equal(buttonsShown, rig.Object("Virtual Controls").ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Tap_to_start_starts_a_run_once_and_the_start_screen_goes_away(Key key)
    {
        rig.Key(key);

        Assert.Equal(StartUI.State.None, rig.Start.currentState);
        // Switched off in the same step as the start, while the screen is still sliding away, so a
        // second tap cannot start another run.
        Assert.False(rig.Start.tapToStart.Interactable);
        Assert.Null(rig.Overlay.Banner);
        rig.Seconds(1.1f);
        Assert.False(rig.Object("Start Screen").ActiveSelf);
    }

    [Theory]
    [InlineData(100, "Text Larger", 1, 110)]
    [InlineData(100, "Text Smaller", 1, 90)]
    [InlineData(140, "Text Larger", 2, 150)]
    [InlineData(90, "Text Smaller", 3, 80)]
    [InlineData(150, "Text Smaller", 7, 80)]
    public void The_text_size_steps_store_the_size_draw_every_screen_at_it_and_switch_off_at_the_ends(int stored, string button, int clicks, int expected)
    {
        Prefs.SetInt(TextSize.Key, stored);
        // The rig is already running when the size is stored, so it has to be applied by hand.
        TextSize.Apply();
        rig.Send(InputEvent.Resize(1280, 720));
        OpenOptions(rig);
        var options = rig.Component<OptionUI>();
        Assert.Equal($"Text size: {stored} %", options.textSize!.Text);

        // Clicks past an end must change nothing: from 90, three clicks on the smaller step give
        // 80 and stay there.
        for (var i = 0; i < clicks; i++)
        {
            rig.Click(button);
            rig.Seconds(0.1f);
        }

        Assert.Equal(($"Text size: {expected} %", expected), (options.textSize.Text, Prefs.GetInt(TextSize.Key)));
        Assert.Equal(expected / 100f, rig.Host.Rendering.UI.UiScale);
        // At 80 only the larger step can be pressed, at 150 only the smaller one, and in between
        // both.
        Assert.Equal((expected > TextSize.Smallest, expected < TextSize.Largest), (options.textSmaller!.Interactable, options.textLarger!.Interactable));
    }

    [Fact]
    public void A_text_size_step_that_reaches_the_end_hands_the_keyboard_focus_to_the_other_step()
    {
        Prefs.SetInt(TextSize.Key, 140);
        TextSize.Apply();
        OpenOptions(rig);
        var (ui, options) = (rig.Host.Rendering.UI, rig.Component<OptionUI>());
        ui.Focus(options.textLarger, show: true);

        rig.Key(Key.Enter);
        // Reaching 150 switches off the larger step that held the focus, so the focus moves to the
        // smaller one and the next Enter steps back to 140.
        Assert.Equal((150, options.textSmaller), (TextSize.Percent, ui.Focused));
        rig.Key(Key.Enter);
        Assert.Equal((140, options.textSmaller), (TextSize.Percent, ui.Focused));
        rig.Key(Key.Right);
        // a button switched on again takes no press until it has settled, as one that comes into view
        rig.Seconds(0.5f);
        rig.Key(Key.Enter);
        Assert.Equal((150, options.textSmaller), (TextSize.Percent, ui.Focused));
    }

    [Fact]
    public void The_ghost_switch_in_the_options_stores_its_choice_and_says_it()
    {
        rig.Press("OPTIONS");
        var caption = rig.Component<OptionUI>().ghost!;
        Assert.Equal("Ghost: on", caption.Text);

        rig.Press("Ghost");
        // The fallback of 1 means on, so reading 0 proves that the choice was really written.
        Assert.Equal(("Ghost: off", 0), (caption.Text, Prefs.GetInt("ghost_pref", 1)));
        Assert.False(GhostOption.On);
        rig.Press("Ghost");
        Assert.Equal(("Ghost: on", 1), (caption.Text, Prefs.GetInt("ghost_pref", 1)));
    }

    [Fact]
    public void The_daily_run_deals_the_days_streets_whatever_was_played_before_and_its_ghost_runs_beside()
    {
        // this game looks round the menu first, running frames the other never does
        rig.Press("OPTIONS");
        rig.Key(Key.Escape);
        rig.Seconds(3);
        // The run carries the key of today's streets, as the shelf hands it out only for that key.
        var best = new GhostRun(DailyRun.StreetsOf(DailyRun.Today), 400,
            [new GhostSample(0, 0, 0, 0), new GhostSample(1, 1.5f, 0, 0), new GhostSample(3, 1.5f, 0, 20)]);
        rig.Host.Services.Add<IGhostShelf>(new Shelf(best));
        var dealt = Daily(rig);

        rig.Seconds(2);
        var ghost = rig.Component<GhostRunner>();
        var recorder = rig.Component<GhostRecorder>();
        Assert.True(ghost.model.ActiveInHierarchy);
        var at = best.At(recorder.Elapsed);
        // The ghost is placed relative to the runner: at distance 20 with the runner at 15 it
        // stands 5 ahead.
        Assert.Equal(new System.Numerics.Vector3(at.X, at.Y, at.Distance - recorder.Distance), ghost.Transform.Position);
        var gap = rig.Object("Ghost Gap").GetComponent<Label>()!;
        Assert.True(gap.SceneObject.ActiveInHierarchy);
        Assert.Equal(GhostRunner.GapText(ghost.Gap), gap.Text);

        // another launch, on another seed
        using var other = new ScreensRig();
        // A different seed and no visit to the menu: equal hashes then mean that the daily run
        // sets the generator from the day alone.
        other.Host.Random.Reseed(5);
        Assert.Equal(dealt, Daily(other));
    }

    [Fact]
    public void The_leaderboards_tabs_show_all_time_scores_or_todays_daily_runs()
    {
        Vessiq.Game.SocialCenter.SocialCenterManager.SetResultToLeaderboard(PlayerData.BestScoreLeaderboardId, 900, null);
        DailyRun.Finish(DailyRun.Today, 350);
        // Yesterday's higher score must stay out of today's tab, where 350 comes first and the
        // second row is hidden.
        DailyRun.Finish(DailyRun.Today - 1, 5000);

        rig.Press("SCORES");
        var board = rig.Component<LeaderboardUI>();
        Assert.Equal("900", board.scores[0].Text);
        rig.Press("TODAY'S DAILY");
        Assert.Equal(("350", false), (board.scores[0].Text, board.scores[1].SceneObject.Transform.Parent!.SceneObject.ActiveSelf));
        rig.Press("ALL TIME");
        Assert.Equal("900", board.scores[0].Text);
    }

    /// <summary>Presses the daily run and gives the generator's state once the run is under way.</summary>
    private static uint Daily(ScreensRig game)
    {
        game.Press("DAILY RUN");
        Assert.Equal(StartUI.State.None, game.Start.currentState);
        game.Seconds(1.5f);
        // the scene came again and the run began without the menu
        Assert.Equal(StartUI.State.None, game.Start.currentState);
        var streets = game.Host.Services.Get<RunStreets>()!;
        Assert.Equal((DailyRun.Today, DailyRun.StreetsOf(DailyRun.Today)), (streets.Daily, streets.Key));
        return game.Host.Random.StateHash;
    }

    private sealed class Shelf(GhostRun best) : IGhostShelf
    {
        public GhostRun? Best(string streets) => streets == best.Streets ? best : null;

        /// <summary>
        /// Runs are dropped, so the ghost prepared by the test stays the best one throughout.
        /// </summary>
        public void Keep(GhostRun run)
        {
        }
    }
}
