namespace tarnwick.fsm;

/// <summary>An empty component: landing plays the squat animation and sound from the fall state; no code enters it.</summary>
public sealed class SquatState : Component
{
}
