/// <summary>
/// A channel: an ordered list of receivers that each raised value is handed to, first registered first.
/// A receiver must not change this list while the channel is raising it; the change stays, but the raise stops
/// with an <see cref="InvalidOperationException"/> before the next receiver.
/// </summary>
public abstract class BaseEvent<T> : DataAsset, IChannel
{
    private readonly List<IMessageEvent<T>> messages = [];

    // Grows on every real change of the list, so a raise can tell that its walk went stale.
    private int version;

    /// <summary>The receivers in the order they are called.</summary>
    public IReadOnlyList<IMessageEvent<T>> Messages => messages;

    public int ReceiverCount => messages.Count;

    /// <summary>Appends the receiver unless it is registered already.</summary>
    public void Add(IMessageEvent<T> msg)
    {
        if (messages.Contains(msg)) return;
        messages.Add(msg);
        version++;
    }

    /// <summary>Removes the receiver if it is registered; the others keep their order.</summary>
    public void Remove(IMessageEvent<T> msg)
    {
        if (!messages.Remove(msg)) return;
        version++;
    }

    /// <summary>Hands the value to every receiver in order. A receiver may raise channels again; those raises finish first.</summary>
    public void Raise(T value)
    {
        var walkVersion = version;
        for (var i = 0; ; i++)
        {
            if (version != walkVersion)
                throw new InvalidOperationException("The receivers of channel '" + name + "' changed while it was raising.");
            if (i >= messages.Count) return;
            messages[i].OnRaised(value);
        }
    }
}
