using Tarnwick.Content.Art;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

public sealed class SpotHazardsTests
{
    public static TheoryData<string> Hazards() => [.. SpotHazards.All.Select(h => h.Name)];

    /// <summary>The layout rules pass a spot as the worst of its class: every hazard it can draw must be passed the same way.</summary>
    [Theory]
    [MemberData(nameof(Hazards))]
    public void EveryHazard_IsPassedAsItsClassSays_AndKeepsItsPartsOnItsSpotEitherWayRound(string name)
    {
        var hazard = SpotHazards.Named(name)!;

        switch (hazard.Class)
        {
            case DangerClass.Jump:
                // no higher than a crate, the tallest thing the rules have him jump
                Assert.Equal((0f, true), (hazard.Bottom, hazard.Top <= Barriers.CrateHeight));
                break;
            case DangerClass.Slide:
                Assert.True(hazard.Bottom >= Barriers.SlideBarBottom, $"{name} hangs lower than a bar");
                break;
        }
        Assert.InRange(hazard.Metres, 1, 10);
        foreach (var part in hazard.Parts)
        {
            // turned round, a part's offset is negated in x and z: inside the spot one way is inside it the other
            Assert.True(MathF.Abs(part.Offset.X) + part.Radius <= TrackMetrics.LaneWidth / 2, $"{name}: its {part.Name} sticks out of the lane");
            Assert.True(MathF.Abs(part.Offset.Z) + part.Radius <= hazard.Metres / 2f, $"{name}: its {part.Name} sticks out of its {hazard.Metres} m");
        }
    }
}
