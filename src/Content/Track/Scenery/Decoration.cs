namespace Tarnwick.Content.Track;

/// <summary>A kind of verge decoration and the ground it needs: x across the verge, y along it, in metres.</summary>
public sealed record DecorationKind(string Name, Vector2 Footprint);

/// <summary>How many of a kind a verge area gets: from <see cref="Min"/> to <see cref="Max"/>, drawn for each copy.</summary>
public sealed record Decoration(DecorationKind Kind, int Min, int Max);
