namespace Tarnwick.Game.Tests;

/// <summary>A receiver that keeps every value it is handed.</summary>
internal sealed class Recorder<T> : IMessageEvent<T>
{
    public List<T> Values { get; } = [];

    public static Recorder<T> On(BaseEvent<T> channel)
    {
        var recorder = new Recorder<T>();
        channel.Add(recorder);
        return recorder;
    }

    public void OnRaised(T value) => Values.Add(value);
}
