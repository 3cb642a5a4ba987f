namespace Tarnwick.Content.Track;

/// <summary>The kinds of decoration verge areas are filled with, by the name a zone file gives them.</summary>
public static class Decorations
{
    public static IReadOnlyList<DecorationKind> Kinds { get; } =
    [
        new("bin", new Vector2(0.6f, 0.6f)),
        new("bench", new Vector2(0.6f, 1.8f)),
        new("bollard", new Vector2(0.3f, 0.3f)),
        new("leaves", new Vector2(1.2f, 1.2f)),
        new("bike", new Vector2(0.6f, 1.8f)),
    ];

    public static DecorationKind? Named(string name) => Kinds.FirstOrDefault(k => k.Name == name);
}
