namespace tarnwick.fsm;

internal static class GroundRoutine
{
    /// <summary>The physics step of the states on foot: collisions, then stand on the ground or start falling.</summary>
    public static void Step(Runner runner, CharacterPhysics physics)
    {
        runner.CheckForCollision();
        if (physics.FindGround() is { } point) physics.HitGround(point);
        else runner.SetState(CharacterStates.Fall);
    }
}
