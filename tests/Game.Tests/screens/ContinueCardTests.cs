using Engine.Input;
using tarnwick;
using tarnwick.fsm;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The whole game's continue card, paid for with gold the way each kind of player would.</summary>
public sealed class ContinueCardTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("click")]
    public void APlayerWithGoldPaysToRunOnByKeysPadOrClick(string how)
    {
        rig.Component<GameOverUI>().playerData.AddGold(3);
        rig.Key(Key.Enter);
        rig.Seconds(4);
        var runner = rig.Component<Runner>();
        runner.SetState(CharacterStates.Die);
        // the card's breath before its countdown, past its buttons' click guard
        rig.Seconds(1.5f);
        var card = rig.Component<GameOverUI>();
        Assert.True(card.IsActiveAndEnabled);
        Assert.True(card.buttonPay.Interactable);

        switch (how)
        {
            case "keys": rig.Key(Key.Down); rig.Key(Key.Enter); break;
            case "pad": rig.Pad(GamepadButton.DPadDown); rig.Pad(GamepadButton.South); break;
            default: rig.Click(card.buttonPay.SceneObject); break;
        }
        rig.Seconds(2);

        Assert.Equal(2, PlayerData.Gold);
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.NotEqual(CharacterStates.Die, runner.CurrentState);
    }
}
