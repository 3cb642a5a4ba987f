using Tarnwick.Content.Characters;

namespace Tarnwick.Content.Zombies;

/// <summary>What code makes of a kind of zombie: its colours, how it stands, the parts it adds to a humanoid, its clips.</summary>
/// <param name="Dress">Adds the kind's own parts to a built humanoid model.</param>
public sealed record ZombieBody(HumanoidLook Look, ZombieStance Stance, Action<Transform> Dress, ZombieClipSet Clips)
{
    /// <summary>The bodies the zombie file can name.</summary>
    public static readonly IReadOnlyDictionary<string, ZombieBody> Named = new Dictionary<string, ZombieBody>
    {
        ["walker"] = WalkerZombie.Body,
        ["brute"] = BruteZombie.Body,
        ["lean"] = LeanZombie.Body,
    };
}
