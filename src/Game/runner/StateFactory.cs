/*
 * Builds a new state object on each call, choosing the class by key and handing it just the
 * collaborators its constructor takes; it keeps nothing between calls.
 */
using Sound;

namespace tarnwick.fsm;

/// <summary>Makes the state for a key with the collaborators it needs.</summary>
public static class StateFactory
{
    /// <summary>
    /// A key with no arm of its own, Idle and None included, yields an IdleState, so the result is
    /// never null; that state reports Idle as its Key, whatever key was asked for.
    /// </summary>
    public static State GetState(CharacterStates key, Runner runner, CharacterAnimation animation, CharacterPhysics physics,
        RunnerWeapon? weapon, SoundPlayer? soundPlayer, Controls? controls) => key switch
    {
        CharacterStates.Start => new StartState(runner, animation),
        CharacterStates.Run => new RunState(runner, animation, physics, controls),
        CharacterStates.Jump => new JumpState(runner, animation, physics, soundPlayer, controls),
        CharacterStates.Fall => new FallState(runner, animation, physics, soundPlayer, controls),
        CharacterStates.Kick => new KickState(runner, animation, physics, soundPlayer, controls),
        CharacterStates.Slide => new SlideState(runner, animation, physics, soundPlayer, controls),
        CharacterStates.Punch => new PunchState(runner, animation, physics, controls),
        CharacterStates.Hit => new HitState(runner, animation, physics, soundPlayer, controls),
        CharacterStates.Die => new DieState(runner, animation, physics, soundPlayer),
        CharacterStates.Respawn => new RespawnState(runner, animation, physics),
        _ => new IdleState(animation),
    };
}
