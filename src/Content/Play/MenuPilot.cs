using tarnwick;

namespace Tarnwick.Content.Play;

/// <summary>
/// The attract mode's hand on the start screen: after a short look at it, the pilot presses tap to start as a
/// player would, so every run it plays begins through the screen.
/// </summary>
public sealed class MenuPilot : Component
{
    /// <summary>Seconds the start screen is shown before the pilot starts a run.</summary>
    public const float LookSeconds = 2;

    public StartUI startUI = null!;

    private float shownFor;

    protected override void Update()
    {
        if (startUI.currentState != StartUI.State.Start) return;
        shownFor += Time.DeltaTime;
        if (shownFor >= LookSeconds) startUI.tapToStart.Press();
    }
}
