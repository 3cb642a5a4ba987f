/// <summary>
/// Registers itself on <see cref="baseEvent"/> exactly while it is enabled and forwards each raised value to
/// <see cref="eventResponse"/>. Disabling and enabling again moves it to the end of the channel's order.
/// </summary>
public abstract class BaseEventListener<T, E, U> : Component, IMessageEvent<T>
    where E : BaseEvent<T>
    where U : CallbackList<T>
{
    public E? baseEvent;

    public U? eventResponse;

    public void OnRaised(T value) => eventResponse?.Invoke(value);

    protected sealed override void OnEnable() => baseEvent?.Add(this);

    protected sealed override void OnDisable() => baseEvent?.Remove(this);
}
