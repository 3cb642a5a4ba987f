using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// A weapon as the weapon file has it: its name (the key of what the store holds for it), what it is, its icon and
/// model, what it costs and how it strikes. A melee weapon has <see cref="Melee"/>, a gun or a launcher <see cref="Gun"/>.
/// </summary>
/// <param name="Model">Null for the fists.</param>
/// <param name="Push">The box of pushes its hits draw from: ahead of the runner and up, a little to either side.</param>
/// <param name="Run">The runner's run while he holds it; with <see cref="Attack"/>, null for the fists (his own).</param>
public sealed record WeaponItem(
    string Name,
    WeaponForm Form,
    ImageShape Icon,
    WeaponModel? Model,
    int Price,
    bool Owned,
    bool Equipped,
    WeaponType Type,
    int Damage,
    HitPartType Strikes,
    (Vector3 Min, Vector3 Max) Push,
    string? Run,
    string? Attack,
    MeleeTuning? Melee,
    GunTuning? Gun);
