using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// The zombies a chunk can hold, the zombie file's kinds in its order, each with its death objects: blows and
/// bullets leave a ragdoll, blades and blasts leave the pieces.
/// </summary>
public sealed class ZombieTemplates
{
    public ZombieTemplates(GameAssets assets, IReadOnlyList<ZombieKind> kinds)
    {
        Met = GameHost.Current.Assets.Load(new IntegerEvent { name = "Zombie Met" });
        All = [.. kinds.Select(k => Make(k, assets))];
    }

    /// <summary>Every kind, in the file's order: what a zone's areas draw from.</summary>
    public IReadOnlyList<ObjectTemplate> All { get; }

    /// <summary>The template of the kind of this name ("zombie_walker").</summary>
    public ObjectTemplate Named(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new KeyNotFoundException("No zombie named " + name);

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
