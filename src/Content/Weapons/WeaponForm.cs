namespace Tarnwick.Content.Weapons;

/// <summary>The three kinds of weapon block, each handled by its own unit.</summary>
public enum WeaponForm
{
    Melee,
    Gun,
    Launcher,
}
