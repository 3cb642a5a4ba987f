/*
 * Checks that an IntegerListener sits on its channel while it is enabled and leaves when it is
 * disabled, deactivated or destroyed. The Listener helper binds a component to the shared channel
 * and has it write its name and the value into calls. The tests then switch listeners on and off,
 * raise numbers and compare that list.
 */
namespace Tarnwick.Game.Tests.Events;

public sealed class ListenerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly IntegerEvent channel;
    private readonly List<string> calls = [];

    public ListenerTests() => channel = game.Load(new IntegerEvent { name = "Channel" });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Listener_IsRegisteredExactlyWhileEnabled_AndReEnablingMovesItLast()
    {
        var a = Listener("A");
        var b = Listener("B");
        Listener("C");

        // B misses 1, hears 2 after C because enabling puts it at the end, and misses 3 because an
        // inactive object counts as disabled.
        b.Enabled = false;
        channel.Raise(1);
        b.Enabled = true;
        channel.Raise(2);
        b.SceneObject.SetActive(false);
        channel.Raise(3);

        Assert.Equal(["A1", "C1", "A2", "C2", "B2", "A3", "C3"], calls);
        Assert.Same(a, channel.Messages[0]);
    }

    [Fact]
    public void Listener_LeavesTheChannelWhenItsObjectIsDestroyed()
    {
        var a = Listener("A");
        Listener("B");

        SceneObject.Destroy(a.SceneObject);
        // Gives the destruction a frame to be carried out before the raise.
        game.RunFrames(1);
        channel.Raise(1);

        Assert.Equal(["B1"], calls);
    }

    [Fact]
    public void Listener_WithoutChannelOrCallbacks_DoesNothing()
    {
        var unbound = new SceneObject("Unbound").AddComponent<IntegerListener>();
        unbound.Enabled = false;
        unbound.Enabled = true;

        var silent = new SceneObject("Silent").AddComponent<IntegerListener>();
        // The component came alive without a channel, so it has to be switched off and on to
        // register. It has no response set, and the raise must pass over that quietly.
        silent.baseEvent = channel;
        silent.Enabled = false;
        silent.Enabled = true;
        channel.Raise(1);

        Assert.Same(silent, Assert.Single(channel.Messages));
    }

    [Fact]
    public void Callback_DisablingAnotherListenerOfTheChannel_StopsTheRaiseAfterItself()
    {
        // The callback reads this variable only when the raise runs, by which time B exists.
        IntegerListener? b = null;
        Listener("A", _ => b!.Enabled = false);
        b = Listener("B");
        Listener("C");

        Assert.Throws<InvalidOperationException>(() => channel.Raise(1));

        // Disabling B takes it off the list in the middle of the raise, so C is not reached
        // although it is still registered.
        Assert.Equal(["A1"], calls);
        Assert.DoesNotContain(b, channel.Messages);
    }

    // Listeners are made disabled and enabled once bound, as a scene binds them before they come alive.
    private IntegerListener Listener(string name, Action<int>? then = null)
    {
        var listener = new SceneObject(name).AddComponent<IntegerListener>();
        listener.Enabled = false;
        listener.baseEvent = channel;
        listener.eventResponse = new IntegerResponse();
        // Added ahead of the extra callback, so the call is logged before that callback can
        // disturb the raise.
        listener.eventResponse.AddListener(value => calls.Add(name + value));
        if (then != null) listener.eventResponse.AddListener(then);
        listener.Enabled = true;
        return listener;
    }
}
