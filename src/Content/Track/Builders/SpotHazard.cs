namespace Tarnwick.Content.Track;

/// <summary>
/// One hazard a random spot can draw: its name (the template it will be made from), its class, the whole metres of
/// lane it needs, and the height it fills above the street. A compound hazard brings parts that stand around it.
/// </summary>
public sealed record SpotHazard(string Name, DangerClass Class, int Metres, float Bottom, float Top)
{
    /// <summary>Objects placed with it at fixed offsets from the spot (x and z negated when it is turned round).</summary>
    public SpotPart[] Parts { get; init; } = [];

    public bool IsCompound => Parts.Length > 0;
}

/// <summary>A part of a compound hazard, its offset from the spot along the world's axes, and how far it reaches around that.</summary>
public sealed record SpotPart(string Name, Vector3 Offset, float Radius);
