using Engine.Randomness;
using Engine.Rendering;
using Tarnwick.Content.Art;
using Vessiq.Game.Chunk;

namespace Tarnwick.Content.Track;

/// <summary>The verge decoration, a template for every kind <see cref="Decorations"/> names, and how each may be turned where it stands.</summary>
public sealed class FurnitureTemplates
{
    private static readonly Color[] BinColours = [Palette.BusGreen.Scaled(0.7f), Palette.Concrete.Scaled(0.6f), Palette.CarBlue.Scaled(0.6f)];
    private static readonly Color[] BikeColours = [Palette.CarRed, Palette.CarBlue, Palette.BusGreen, Palette.RunnerAccent];

    private readonly Dictionary<string, ObjectTemplate> byName = [];

    public FurnitureTemplates()
    {
        foreach (var kind in Decorations.Kinds) byName[kind.Name] = ObjectTemplate.Of(kind.Name, Fill(kind.Name));
    }

    /// <summary>
    /// What a verge area on <paramref name="side"/> (-1 left, +1 right) scatters of a decoration. Turns keep a piece
    /// inside its footprint: long ones turn only end for end, and a bench always faces the road.
    /// </summary>
    public TemplatePut Entry(Decoration decoration, float side)
    {
        var entry = new TemplatePut
        {
            unitTemplate = byName[decoration.Kind.Name],
            amount = decoration.Min,
            amountMax = decoration.Max,
            sizeMin = decoration.Kind.Footprint,
        };
        switch (decoration.Kind.Name)
        {
            case "bench":
                // built facing -x, the road from the right verge
                entry.initialRotation = new Vector2(side < 0 ? 180 : 0);
                break;
            case "bike":
                entry.random180degree = true;
                break;
            case "bin":
                entry.random90Degree = true;
                break;
            case "leaves":
                entry.random90Degree = true;
                entry.randomScale = true;
                entry.minScale = 0.7f;
                entry.maxScale = 1;
                break;
        }
        return entry;
    }

    private static Action<SceneObject> Fill(string kind) => kind switch
    {
        "bin" => o => StreetFurniture.Bin(o.Transform, BinColours[Rng.Range(0, BinColours.Length)]),
        "bench" => o => StreetFurniture.Bench(o.Transform),
        "bollard" => o => StreetFurniture.Bollard(o.Transform),
        "leaves" => o => StreetFurniture.Leaves(o.Transform),
        "bike" => o => StreetFurniture.Bike(o.Transform, BikeColours[Rng.Range(0, BikeColours.Length)]),
        _ => throw new InvalidOperationException($"There is no art for the decoration '{kind}'."),
    };
}
