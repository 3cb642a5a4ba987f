namespace tarnwick;

/// <summary>
/// The runner's weapon slot. For now he fights with his fists only: the held model is <see cref="mesh"/> (may be
/// empty) and the weapon's name is its scene object's name.
/// </summary>
public sealed class RunnerWeapon : Component
{
    /// <summary>The scene object of the held unit; its name is the weapon's name.</summary>
    public SceneObject? heldUnit;

    /// <summary>The held model, hidden while the runner blinks.</summary>
    public SceneObject? mesh;

    public string WeaponName => heldUnit?.Name ?? "Fists";

    public void ShowWeaponMeshRenderer(bool enable) => mesh?.SetActive(enable);

    /// <summary>Bound to the runner's punch. Fists have no weapon unit yet, so a punch is only its animation.</summary>
    public void OnPunch() { }
}
