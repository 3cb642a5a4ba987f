using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// The zombies a chunk can hold, each with its death objects: blows and bullets leave a ragdoll, blades and blasts
/// leave the pieces.
/// </summary>
public sealed class ZombieTemplates
{
    public ZombieTemplates(GameAssets assets)
    {
        Met = GameHost.Current.Assets.Load(new IntegerEvent { name = "Zombie Met" });
        Walker = Make(WalkerZombie.Kind, assets);
        Brute = Make(BruteZombie.Kind, assets);
        Lean = Make(LeanZombie.Kind, assets);
        All = [Walker, Brute, Lean];
    }

    /// <summary>"zombie_walker": the common shambler.</summary>
    public ObjectTemplate Walker { get; }

    /// <summary>"zombie_brute": big and slow, four hit points.</summary>
    public ObjectTemplate Brute { get; }

    /// <summary>"zombie_lean": small and quick, one hit point, strikes from further off.</summary>
    public ObjectTemplate Lean { get; }

    public IReadOnlyList<ObjectTemplate> All { get; }

    /// <summary>Raised with 1 by each zombie the runner meets: within its reach, or struck at arm's length.</summary>
    public IntegerEvent Met { get; }

    private ObjectTemplate Make(ZombieKind kind, GameAssets assets)
    {
        var ragdoll = ZombieDeaths.Ragdoll(kind, assets);
        var pieces = ZombieDeaths.Pieces(kind, assets);
        DieType[] deaths =
        [
            new() { weaponType = WeaponType.Hit, dieTemplate = ragdoll },
            new() { weaponType = WeaponType.Shoot, dieTemplate = ragdoll },
            new() { weaponType = WeaponType.Cut, dieTemplate = pieces },
            new() { weaponType = WeaponType.Explode, dieTemplate = pieces },
        ];
        return ZombieBuilder.Template(kind, assets, deaths, Met);
    }
}
