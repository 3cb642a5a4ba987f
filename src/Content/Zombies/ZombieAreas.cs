using tarnwick;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// How a chunk template gets zombies: a zombie area under the chunk's root (or under one of its difficulty layers,
/// which sit where the root does), which fills itself when its chunk copy starts, or when its layer is switched on.
/// </summary>
public static class ZombieAreas
{
    /// <summary>What a zombie must not stand in: obstacles that kill or hurt, items and gates, and other zombies.</summary>
    public const int CollidingMask = (1 << TrackLayers.Lethal) | (1 << TrackLayers.Obstacle) | (1 << Layers.Item) | (1 << Layers.Enemy);

    /// <summary>
    /// Adds an area named <paramref name="name"/> under <paramref name="parent"/> (the chunk's root or a difficulty
    /// layer) whose rectangle has the corners <paramref name="cornerA"/> and <paramref name="cornerB"/> (x across, z along
    /// the chunk, in the chunk's own metres, the zombies standing at <paramref name="height"/>: 0 for the street, the
    /// roof height on the roofs). Every lane
    /// whose centre lies within the rectangle's x, ends included, can get zombies; <paramref name="count"/> are tried,
    /// each a random pick of <paramref name="templates"/>.
    /// </summary>
    public static ZombieArea Add(Transform parent, string name, Vector2 cornerA, Vector2 cornerB, int count,
        IReadOnlyList<ObjectTemplate> templates, float minDistance = 1, int collidingMask = CollidingMask, float height = 0)
    {
        var area = new SceneObject(name, parent);
        area.Transform.LocalPosition = new Vector3(0, height, 0);
        Corner(area.Transform, "Corner A", cornerA);
        Corner(area.Transform, "Corner B", cornerB);
        var zombies = area.AddComponent<ZombieArea>();
        zombies.zombieCount = count;
        zombies.zombieTemplates = [.. templates];
        zombies.minDistance = minDistance;
        zombies.collidingMask = collidingMask;
        return zombies;
    }

    private static void Corner(Transform area, string name, Vector2 at) =>
        new SceneObject(name, area).Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
}
