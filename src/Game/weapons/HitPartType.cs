/*
 * Labels a hit's body part, as set on the weapon, not read from the struck collider.
 */
namespace tarnwick;

public enum HitPartType
{
    nothing = 0,
    Head = 1,
    Legs = 2,
    Torso = 3,
    Middle = 4,
}
