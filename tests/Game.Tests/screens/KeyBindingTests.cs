/*
 * Drives the key bindings from the start screen through a ScreensRig: OpenCard goes through the
 * options to the keys card, a row is pressed, and the next key sent is bound to it. Bindings are
 * kept in Prefs, so a test can check them in the card's own KeyBindings, in the store, or through
 * a new KeyBindings that reads the store again. Two tests go on to start a run and steer or pause
 * it with the chosen keys. The last one skips the card and writes bad values straight into Prefs.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using tarnwick;
using tarnwick.fsm;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The keys card of the options, worked with keys as a player does, and the keys it stores driving a run.</summary>
public sealed class KeyBindingTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    private KeyBindingsUI Card => rig.Component<KeyBindingsUI>();

    private KeyBindings Bindings => Card.bindings;

    /// <summary>
    /// Steps are action and key pairs, played in order. In "Jump:Space Jump:W" Jump first takes
    /// Space from Punch, which gets Up in exchange; Jump then moves to W, which was free, so Punch
    /// keeps Up. The note speaks only of the last step.
    /// </summary>
    [Theory]
    [InlineData("Jump:Down", "LaneLeft=Left LaneRight=Right Jump=Down Slide=Up Punch=Space Pause=P", "Jump and Slide swapped keys.")]
    [InlineData("Punch:F", "LaneLeft=Left LaneRight=Right Jump=Up Slide=Down Punch=F Pause=P", "Punch is on F.")]
    [InlineData("LaneLeft:Escape", "LaneLeft=Left LaneRight=Right Jump=Up Slide=Down Punch=Space Pause=P", KeyBindingsUI.NoteText)]
    [InlineData("Jump:Space Jump:W", "LaneLeft=Left LaneRight=Right Jump=W Slide=Down Punch=Up Pause=P", "Jump is on W.")]
    [InlineData("Pause:Left LaneRight:Enter", "LaneLeft=P LaneRight=Enter Jump=Up Slide=Down Punch=Space Pause=Left", "Lane right is on Enter.")]
    public void ARowTakesTheNextKeyEscCancelsAndAKeyTakenSwapsTheTwo(string steps, string expected, string note)
    {
        OpenCard();
        foreach (var step in steps.Split(' '))
        {
            var (action, key) = (Enum.Parse<KeyAction>(step.Split(':')[0]), Enum.Parse<Key>(step.Split(':')[1]));
            rig.Press("Key " + action);
            Assert.Equal(action, Card.Waiting);
            // The texts are indexed by the action's enum value, so the card's rows must stay in
            // the order of KeyAction.
            Assert.Equal(KeyBindingsUI.WaitText, Card.keyTexts[(int)action].Text);
            rig.Key(key);
            Assert.Null(Card.Waiting);
        }

        // The same result is checked in memory, in the store and on the card. An action with
        // nothing stored counts as its default, so untouched ones need no entry.
        Assert.Equal(expected, string.Join(' ', KeyBindings.All.Select(a => $"{a}={Bindings.KeyOf(a)}")));
        Assert.Equal(expected, string.Join(' ', KeyBindings.All.Select(a => $"{a}={Prefs.GetString(KeyBindings.StoreKeyOf(a), KeyBindings.DefaultOf(a).ToString())}")));
        Assert.Equal(KeyBindings.All.Select(a => KeyNames.Of(Bindings.KeyOf(a))), Card.keyTexts.Select(t => t.Text));
        Assert.Equal(note, Card.note!.Text);
        // the key that was bound, Esc too, went to the card alone: the card and the options under it stay open
        Assert.True(rig.Object("Keys Shade").ActiveSelf);
        Assert.Equal(StartUI.State.Options, rig.Start.currentState);
    }

    [Fact]
    public void EscWithNoRowWaitingShutsOnlyTheCardAndTheNextEscLeavesTheOptions()
    {
        OpenCard();
        rig.Key(Key.Escape);
        Assert.False(rig.Object("Keys Shade").ActiveSelf);
        Assert.Equal(StartUI.State.Options, rig.Start.currentState);
        // The focus goes back to the button that opened the card, so a player on the keyboard
        // carries on from there.
        Assert.Same(rig.Object("KEYS").GetComponent<Engine.UI.Button>(), rig.Host.Rendering.UI.Focused);

        rig.Key(Key.Escape);
        Assert.Equal(StartUI.State.Start, rig.Start.currentState);
    }

    [Fact]
    public void AStoredBindingSurvivesAReloadAndDrivesTheRunner()
    {
        OpenCard();
        rig.Press("Key LaneLeft");
        rig.Key(Key.J);
        rig.Press("DONE");
        rig.Key(Key.Escape);
        // The options need time to leave before Enter can start the run from the start screen.
        rig.Seconds(1.2f);

        // a fresh copy reads what the card stored
        Assert.Equal(Key.J, new KeyBindings().KeyOf(KeyAction.LaneLeft));
        Assert.StartsWith("J/\u2192 or drag", ReadyCueUI.ControlsHint(Bindings), StringComparison.Ordinal);

        rig.Key(Key.Enter);
        rig.Seconds(4);
        var runner = rig.Component<Runner>();
        // Waits up to 240 more frames, four seconds, for the opening to end, because steering is
        // tested in the Run state. The loop gives up quietly; the asserts after it do the failing.
        for (var frame = 0; frame < 240 && runner.CurrentState != CharacterStates.Run; frame++) rig.Seconds(1f / 60);
        // The run begins on track 1. J must lead to 0 and D back to 1, so the Left arrow in
        // between has room to show if it still steered.
        Assert.Equal(1, runner.CurrentTrackIndex);
        // the arrow no longer steers; the chosen key and the spare letter do
        rig.Key(Key.Left);
        rig.Seconds(0.5f);
        Assert.Equal(1, runner.CurrentTrackIndex);
        rig.Key(Key.J);
        rig.Seconds(0.5f);
        Assert.Equal(0, runner.CurrentTrackIndex);
        rig.Key(Key.D);
        rig.Seconds(0.5f);
        Assert.Equal(1, runner.CurrentTrackIndex);
    }

    [Fact]
    public void TheChosenPauseKeyPausesTheRunAndTheOldOneNoLongerDoes()
    {
        OpenCard();
        rig.Press("Key Pause");
        rig.Key(Key.K);
        rig.Press("DONE");
        rig.Key(Key.Escape);
        rig.Seconds(1.2f);
        rig.Key(Key.Enter);
        rig.Seconds(4);

        // The old key is tried first, while the run is not paused, so any effect of it would show.
        // The new key then has to work both ways.
        rig.Key(Key.P);
        Assert.False(rig.Pause.IsPaused);
        rig.Key(Key.K);
        Assert.True(rig.Pause.IsPaused);
        rig.Key(Key.K);
        Assert.False(rig.Pause.IsPaused);
    }

    /// <summary>
    /// Besides a word that names no key, these cover a wrong case, a bare number, which enum
    /// parsing would otherwise accept, and Escape, which the card keeps for cancelling.
    /// </summary>
    [Theory]
    [InlineData("Banana")]
    [InlineData("up")]
    [InlineData("5")]
    [InlineData("Escape")]
    [InlineData("")]
    public void AStoredValueThatIsNoKeyFallsBackToTheDefaultWithOneLogLine(string stored)
    {
        Prefs.SetString("key_jump_pref", stored);
        Prefs.SetString("key_punch_pref", "F");
        // Capture must be on before the bindings are made, since the warning is logged while they
        // read the store.
        rig.Host.Log.Capture = true;

        var bindings = new KeyBindings();
        Assert.Equal(Key.Up, bindings.KeyOf(KeyAction.Jump));
        Assert.Equal(Key.F, bindings.KeyOf(KeyAction.Punch));
        // Slide has nothing stored and takes its default without a warning, which is why only one
        // line is expected below.
        Assert.Equal(Key.Down, bindings.KeyOf(KeyAction.Slide));

        var lines = rig.Host.Log.Captured.Where(l => l.Level >= LogLevel.Warning).ToList();
        Assert.Single(lines);
        Assert.Contains("key_jump_pref", lines[0].Message, StringComparison.Ordinal);
        // the stored value is left for the player to see, not overwritten
        Assert.Equal(stored, Prefs.GetString("key_jump_pref"));
    }

    /// <summary>
    /// Expects the start screen to be showing. The half second lets the options come in before
    /// their KEYS button is pressed.
    /// </summary>
    private void OpenCard()
    {
        rig.Press("OPTIONS");
        rig.Seconds(0.5f);
        rig.Press("KEYS");
        Assert.True(rig.Object("Keys Shade").ActiveSelf);
    }
}
