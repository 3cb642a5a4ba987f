namespace Engine.Input;

/// <summary>Where a host's input comes from. Called once at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Appends what happened since the last call, in order.</summary>
    void Poll(List<InputEvent> events);
}
