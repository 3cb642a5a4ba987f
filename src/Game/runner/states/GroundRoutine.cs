namespace tarnwick.fsm;

internal static class GroundRoutine
{
    /// <summary>
    /// The physics step of the states on foot: collisions, then stand on the ground or start falling. A collision
    /// that changed the state ends the step, so a death over a gap never turns into a fall.
    /// </summary>
    public static void Step(Runner runner, CharacterPhysics physics)
    {
        if (!CollisionKept(runner)) return;
        if (physics.FindGround() is { } point) physics.HitGround(point);
        else runner.SetState(CharacterStates.Fall);
    }

    /// <summary>Handles the latest collision; false when that moved the runner into another state.</summary>
    public static bool CollisionKept(Runner runner)
    {
        var before = runner.StateMachine?.CurrentState;
        runner.CheckForCollision();
        return runner.StateMachine?.CurrentState == before;
    }
}
