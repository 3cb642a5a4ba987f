using System.Drawing;
using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>One kind of object that <see cref="PuttRandomly"/> scatters: how many copies, their footprint, their turn and scale.</summary>
public struct TemplatePut
{
    public ObjectTemplate? unitTemplate;

    /// <summary>Fewest copies.</summary>
    public int amount;

    /// <summary>Most copies, included.</summary>
    public int amountMax;

    /// <summary>Footprint of one copy: x along the area's width, y along its length.</summary>
    public Vector2 sizeMin;

    /// <summary>Range of the turn about the world up axis, in degrees: x the least, y the greatest.</summary>
    public Vector2 initialRotation;

    public bool random90Degree;

    /// <summary>Adds 0 or 180 degrees; wins over <see cref="random90Degree"/>.</summary>
    public bool random180degree;

    /// <summary>Gives each copy a random uniform scale in [<see cref="minScale"/>, <see cref="maxScale"/>].</summary>
    public bool randomScale;

    /// <summary>Scales the copy's direct child named "sprite" rather than the copy.</summary>
    public bool lookForSprite;

    public float minScale;
    public float maxScale;

    /// <summary>A fresh draw of the turn, in degrees about the world up axis.</summary>
    public readonly float RandomRotation => RandomTurn.Degrees(initialRotation, random90Degree, random180degree, out _);

    /// <summary>
    /// The footprint centred on a random point of <paramref name="zone"/> (area coordinates): the zone holds the centres,
    /// so a footprint may stand out of it by half its size, and a zone of no width or length is a line of centres.
    /// </summary>
    public readonly RectangleF GenerateRandomLocation(Size zone)
    {
        var cx = Rng.Range(0, zone.width);
        var cy = Rng.Range(0, zone.length);
        return new RectangleF(cx - sizeMin.X / 2, cy - sizeMin.Y / 2, sizeMin.X, sizeMin.Y);
    }
}
