/*
 * Pins down how an event channel treats its receivers: calling order, repeats, nested raises, list
 * changes during a raise, and exceptions. The tests put Probe receivers on an IntegerEvent, raise
 * a number and compare the shared list of calls. A probe writes its name and the value, such as
 * "A1", before it runs its optional callback, so the call is on record even when the callback
 * throws or upsets the raise.
 */
namespace Tarnwick.Game.Tests.Events;

public sealed class BaseEventTests
{
    private readonly IntegerEvent channel = new() { name = "Channel" };
    private readonly List<string> calls = [];

    [Fact]
    public void Raise_CallsReceiversInRegistrationOrder_IgnoringRepeatsAndStrangers()
    {
        var a = Receiver("A");
        var b = Receiver("B");
        var c = Receiver("C");
        channel.Add(a);
        channel.Add(b);
        // The repeat neither adds a second entry nor moves A from first place.
        channel.Add(a);
        channel.Add(c);
        channel.Remove(Receiver("Stranger"));

        channel.Raise(1);

        Assert.Equal(["A1", "B1", "C1"], calls);
        Assert.Equal([a, b, c], channel.Messages);
    }

    [Fact]
    public void Raise_AfterRemoveAndAdd_CallsTheReceiverLast()
    {
        var a = Receiver("A");
        var b = Receiver("B");
        var c = Receiver("C");
        channel.Add(a);
        channel.Add(b);
        channel.Add(c);

        channel.Remove(b);
        // Coming back means joining at the end, so the order turns from A, B, C into A, C, B.
        channel.Add(b);
        channel.Raise(1);

        Assert.Equal(["A1", "C1", "B1"], calls);
    }

    [Fact]
    public void Raise_AcceptsReceiversOfAWiderType()
    {
        var strings = new StringEvent();
        // A receiver of object can stand in for one of string through contravariance, which C#
        // grants for reference types only.
        var anything = new Recorder<object>();
        strings.Add(anything);

        strings.Raise("hello");

        Assert.Equal(["hello"], anything.Values);
    }

    [Fact]
    public void Raise_FromAReceiver_RunsTheInnerRaiseToTheEndFirst()
    {
        channel.Add(Receiver("A", value =>
        {
            // Without this condition the inner raise would call A again without end. Raising 1
            // logs A1, the inner raise runs A2, B2 and C2, and only then does the outer one go on
            // to B1 and C1.
            if (value == 1) channel.Raise(2);
        }));
        channel.Add(Receiver("B"));
        channel.Add(Receiver("C"));

        channel.Raise(1);

        Assert.Equal(["A1", "A2", "B2", "C2", "B1", "C1"], calls);
    }

    /// <summary>
    /// The flag says whether the change really alters the list. Adding a registered receiver or
    /// removing an unknown one leaves it as it was, so the raise carries on.
    /// </summary>
    public static TheoryData<string, bool> ChangesDuringRaise => new()
    {
        { "add new", true },
        { "remove later", true },
        { "remove self", true },
        { "add registered", false },
        { "remove stranger", false },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringRaise))]
    public void Raise_WhenAReceiverChangesTheList_StopsBeforeTheNextReceiverButKeepsTheChange(string change, bool stops)
    {
        var late = Receiver("Late");
        var newcomer = Receiver("New");
        // Declared ahead of its assignment so that the lambda can refer to the receiver it belongs
        // to; it is set by the time the raise runs.
        IMessageEvent<int>? self = null;
        self = Receiver("A", _ =>
        {
            switch (change)
            {
                case "add new": channel.Add(newcomer); break;
                case "remove later": channel.Remove(late); break;
                case "remove self": channel.Remove(self!); break;
                case "add registered": channel.Add(late); break;
                case "remove stranger": channel.Remove(newcomer); break;
            }
        });
        channel.Add(self);
        channel.Add(late);
        // A copy, so that changes made during the raise cannot show up in it.
        var before = channel.Messages.ToList();

        var error = Record.Exception(() => channel.Raise(1));

        if (stops)
        {
            Assert.IsType<InvalidOperationException>(error);
            Assert.Equal(["A1"], calls);
            Assert.NotEqual(before, channel.Messages);
        }
        else
        {
            Assert.Null(error);
            Assert.Equal(["A1", "Late1"], calls);
            Assert.Equal(before, channel.Messages);
        }
    }

    [Fact]
    public void Raise_WhenTheLastReceiverChangesTheList_StillFails()
    {
        // No receiver follows A, yet the raise still notices the change when it looks for the next
        // one. The new entry stays, which makes two.
        channel.Add(Receiver("A", _ => channel.Add(Receiver("New"))));

        Assert.Throws<InvalidOperationException>(() => channel.Raise(1));
        Assert.Equal(2, channel.Messages.Count);
    }

    [Fact]
    public void Raise_WhenAReceiverThrows_SkipsTheRestAndPassesTheErrorOn()
    {
        channel.Add(Receiver("A", _ => throw new FormatException("bad")));
        channel.Add(Receiver("B"));

        // Throws accepts only the exact type, so the receiver's exception must arrive unwrapped.
        Assert.Throws<FormatException>(() => channel.Raise(1));
        Assert.Equal(["A1"], calls);
    }

    private Probe Receiver(string name, Action<int>? then = null) => new(name, calls, then);
}

internal sealed class Probe(string name, List<string> calls, Action<int>? then) : IMessageEvent<int>
{
    public void OnRaised(int value)
    {
        calls.Add(name + value);
        then?.Invoke(value);
    }
}
