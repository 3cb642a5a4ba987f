/// <summary>Something a channel hands its raised values to.</summary>
public interface IMessageEvent<in T>
{
    void OnRaised(T value);
}
