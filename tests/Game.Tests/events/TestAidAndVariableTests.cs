/*
 * Checks the values TestRaise sends on integer and bool channels, and that variable assets return
 * to their initial value when reloaded. The tests load assets into a registry of their own, use or
 * change them, reload and look again.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Events;

public sealed class TestAidAndVariableTests
{
    /// <summary>
    /// A bare registry is enough here, so there is no host to dispose.
    /// </summary>
    private readonly DataAssetRegistry assets = new();

    [Fact]
    public void IntegerTestRaise_CountsFromOneAfterEachLoad()
    {
        var channel = assets.Load(new IntegerEvent());
        var heard = Recorder<int>.On(channel);

        channel.TestRaise();
        channel.TestRaise();
        channel.TestRaise();
        // Restarts the count but keeps the receivers, which is why the recorder still hears the
        // final 1.
        assets.Reload(channel);
        channel.TestRaise();

        Assert.Equal([1, 2, 3, 1], heard.Values);
    }

    [Fact]
    public void BoolTestRaise_RaisesTrue()
    {
        var channel = assets.Load(new BoolEvent());
        var heard = Recorder<bool>.On(channel);

        channel.TestRaise();

        Assert.Equal([true], heard.Values);
    }

    [Fact]
    public void Variables_StartAtTheirInitialValue_AndGoBackToItOnReload()
    {
        var integer = assets.Load(new IntegerVariable { initialValue = 4 });
        var flag = assets.Load(new BoolVariable { InitialValue = true });
        var position = assets.Load(new Vector3Variable { InitialValue = new Vector3(1, 2, 3) });
        Assert.Equal(4, integer.runtimeValue);
        Assert.True(flag.RuntimeValue);
        Assert.Equal(new Vector3(1, 2, 3), position.RuntimeValue);

        // Only runtime values change here: the integer goes from 4 to 9, and the reload brings
        // back 4 while initialValue stays put.
        integer.runtimeValue = 9;
        flag.RuntimeValue = false;
        position.RuntimeValue = Vector3.Zero;
        assets.ReloadAll();

        Assert.Equal((4, 4), (integer.runtimeValue, integer.initialValue));
        Assert.Equal((true, true), (flag.RuntimeValue, flag.InitialValue));
        Assert.Equal(new Vector3(1, 2, 3), position.RuntimeValue);
        Assert.Equal(new Vector3(1, 2, 3), position.InitialValue);
    }
}
