/// <summary>A channel whose receivers can be counted without knowing what it carries.</summary>
public interface IChannel
{
    int ReceiverCount { get; }
}
