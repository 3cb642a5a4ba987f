/*
 * Keys under which CharacterState creates, keeps and enters the runner's states.
 */
namespace tarnwick.fsm;

public enum CharacterStates
{
    Idle = 0,
    Start = 1,
    Run = 2,
    Jump = 3,
    Fall = 4,
    Squat = 5,
    Kick = 6,
    Slide = 7,
    Punch = 8,
    Hit = 9,
    Die = 10,
    Respawn = 11,
    None = 12,
}
