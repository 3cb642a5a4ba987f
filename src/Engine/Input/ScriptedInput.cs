namespace Engine.Input;

/// <summary>Input fed by a test or a pilot: queued events are delivered at the start of the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputEvent> queued = [];

    public void Push(InputEvent e) => queued.Add(e);

    public void Poll(List<InputEvent> events)
    {
        events.AddRange(queued);
        queued.Clear();
    }
}
