using Tarnwick.Content.Items;
using Tarnwick.Content.Track;
using Tarnwick.Content.Missions;
using Tarnwick.Content.Weapons;
using Tarnwick.Content.Wear;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content.Scenes;

/// <summary>The content files, read and checked: the zones, and what the data assets are made from.</summary>
public sealed record ContentFiles(
    TrackCatalogue Track,
    PowerupFile Powerups,
    IReadOnlyList<WeaponItem> Weapons,
    WearFile Wear,
    IReadOnlyList<ZombieKind> Zombies,
    IReadOnlyList<MissionPackItem> Missions)
{
    /// <summary>Reads them all; the first that cannot be read stops it with a <see cref="Data.ContentFileException"/>.</summary>
    public static ContentFiles Read() =>
        new(TrackCatalogue.Load(), PowerupFile.Shipped(), WeaponFile.Shipped(), WearFile.Shipped(), ZombieFile.Shipped(), MissionFile.Shipped());
}
