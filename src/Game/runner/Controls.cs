namespace tarnwick;

/// <summary>
/// A control scheme. The runner's current state hands it five handlers on entry and takes them back on exit;
/// the scheme calls the matching handler when the player acts. A missing handler is skipped.
/// </summary>
public interface Controls
{
    void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap);

    void RemoveCallback();

    /// <summary>Called by the runner once per frame, after his state's frame update.</summary>
    void UpdateControls();
}
