/*
 * Checks the settle time of UI buttons by pressing one at chosen moments after its panel appears.
 * The constructor builds the scene with the panel switched off; a test then calls Open, lets time
 * pass and sends a press, by Press or by hand. The clicks list records what the button accepted,
 * so an ignored press leaves it empty.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A panel's buttons take no click, tap or Enter until it has settled, so a press meant for what was there before is not theirs.</summary>
public sealed class ClickGuardTests : IDisposable
{
    /// <summary>
    /// Lies between the 0.2 and 0.4 seconds the theory waits, so its cases fall on either side of
    /// it.
    /// </summary>
    private const float Settle = 0.35f;

    private readonly UiScene ui = new();
    private readonly List<string> clicks = [];
    private readonly RectTransform panel;
    private readonly Button button;

    public ClickGuardTests()
    {
        ui.Canvas.SettleSeconds = Settle;
        panel = ui.Box("Panel", Vector2.Zero, new Vector2(100, 100), new Vector2(600, 400));
        button = ui.Button("Pay", new Vector2(50, 50), new Vector2(300, 120), clicks, panel.Transform);
        panel.SceneObject.SetActive(false);
        // Runs well past the settle time with the panel off, so that the waits measured later
        // start from Open and not from the making of the scene.
        ui.Seconds(1);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Inside the button, which starts at 150, 150 (the panel's 100 plus its own 50) and is 300 by
    /// 120.
    /// </summary>
    private static readonly Vector2 OnButton = new(300, 200);

    [Theory]
    [InlineData("click", 0.2f, false)]
    [InlineData("click", 0.4f, true)]
    [InlineData("Enter", 0.2f, false)]
    [InlineData("Enter", 0.4f, true)]
    [InlineData("pad", 0.2f, false)]
    [InlineData("pad", 0.4f, true)]
    public void APressSoonAfterThePanelOpensIsIgnoredAndOneAfterItSettledIsTaken(string how, float after, bool taken)
    {
        Open();
        ui.Seconds(after);
        Press(how);

        Assert.Equal(taken ? ["Pay"] : [], clicks);
        // the ignored press was not lost on anything under the panel nor on game code
        Assert.Equal(0, ui.Input.TouchCount);
    }

    [Fact]
    public void APressBegunBeforeThePanelSettledIsNoClickWhenItEndsAfter()
    {
        Open();
        ui.Seconds(0.2f);
        // Goes down about 0.2 seconds after opening and comes up after about 0.5, past the 0.35.
        // The start of the press decides, so it is no click.
        ui.Press(OnButton);
        ui.Seconds(0.3f);
        ui.Release(OnButton);
        ui.Frames(2);

        Assert.Empty(clicks);
    }

    [Fact]
    public void APanelClosedAndOpenedAgainSettlesAgain()
    {
        Open();
        ui.Seconds(1);
        panel.SceneObject.SetActive(false);
        ui.Frames(2);
        Open();
        // The full second spent open before does not carry over: the press 0.2 seconds after
        // reopening is ignored, and the one 0.3 seconds later gives the single click.
        ui.Seconds(0.2f);
        Press("click");
        ui.Seconds(0.3f);
        Press("click");

        Assert.Equal(["Pay"], clicks);
    }

    [Fact]
    public void AButtonMadePressableLaterSettlesFromThen()
    {
        Open();
        button.Interactable = false;
        // The panel has long settled by now, so only the button's own change to pressable can
        // start a new wait.
        ui.Seconds(1);
        button.Interactable = true;
        ui.Frames(1);
        Press("click");

        Assert.Empty(clicks);
    }

    private void Open()
    {
        panel.SceneObject.SetActive(true);
        // The focus is shown from the start because a key may otherwise only reveal it, which
        // would leave clicks empty whether or not the guard works.
        ui.UI.Focus(button, show: true);
        ui.Frames(1);
    }

    private void Press(string how)
    {
        switch (how)
        {
            case "click":
                ui.Press(OnButton);
                ui.Release(OnButton);
                break;
            case "Enter": ui.Key(Key.Enter); break;
            default:
                ui.Push(InputEvent.ButtonDown(GamepadButton.South));
                ui.Push(InputEvent.ButtonUp(GamepadButton.South));
                break;
        }
        ui.Frames(2);
    }
}
