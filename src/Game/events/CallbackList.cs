/// <summary>
/// Callbacks with no argument that a scene binds to handler methods; <see cref="Invoke"/> calls them in the order
/// they were added. Changes made while invoking take effect from the next invoke.
/// </summary>
public class CallbackList
{
    private Action[] callbacks = [];

    public int Count => callbacks.Length;

    public void AddListener(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callbacks = [.. callbacks, callback];
    }

    /// <summary>Removes one binding of <paramref name="callback"/>, if there is one.</summary>
    public void RemoveListener(Action callback)
    {
        var index = Array.IndexOf(callbacks, callback);
        if (index < 0) return;
        callbacks = [.. callbacks.AsSpan(0, index), .. callbacks.AsSpan(index + 1)];
    }

    public void Invoke()
    {
        var current = callbacks;
        for (var i = 0; i < current.Length; i++) current[i]();
    }
}
