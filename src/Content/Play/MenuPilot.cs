using tarnwick;

namespace Tarnwick.Content.Play;

/// <summary>
/// The attract mode's hand on the start screen: after a short look at it, the pilot presses tap to start as a
/// player would, so every run it plays begins through the screen. When the missions button shows a waiting prize,
/// it first opens the missions panel, takes the prize and comes back.
/// </summary>
public sealed class MenuPilot : Component
{
    /// <summary>Seconds the start screen is shown before the pilot starts a run.</summary>
    public const float LookSeconds = 2;

    /// <summary>Seconds on the missions panel before the prize is taken, and before going back.</summary>
    public const float PrizeAfter = 1;
    public const float BackAfter = 2.5f;

    public StartUI startUI = null!;

    private float shownFor;
    private bool visitedMissions;

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        switch (startUI.currentState)
        {
            case StartUI.State.Start when !visitedMissions && PrizeWaits():
                visitedMissions = true;
                shownFor = 0;
                startUI.OpenMissions();
                break;
            case StartUI.State.Start when shownFor >= LookSeconds:
                startUI.tapToStart.Press();
                break;
            case StartUI.State.Missions:
                if (shownFor >= PrizeAfter && Panel() is { takePrizeButton.Interactable: true } panel) panel.takePrizeButton.Press();
                if (shownFor < BackAfter) break;
                shownFor = 0;
                startUI.OpenStart();
                break;
        }
    }

    private bool PrizeWaits() => shownFor >= LookSeconds / 2 && startUI.buttonMissions is { } button && button.prize.ActiveSelf;

    private MissionsUI? Panel() => startUI.missionsAnimator?.GetComponent<MissionsUI>();
}
