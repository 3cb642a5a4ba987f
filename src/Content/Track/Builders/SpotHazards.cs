using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>The hazards random spots draw from, by class; the layout rules count on each being passed as its class says.</summary>
public static class SpotHazards
{
    private const float BarTop = Barriers.SlideBarBottom + Barriers.SlideBarHeight;

    public static IReadOnlyList<SpotHazard> All { get; } =
    [
        new("barrier", DangerClass.Jump, 1, 0, Barriers.JumpBarrierHeight),
        new("crate_stack", DangerClass.Jump, 1, 0, Barriers.CrateHeight),
        new("trestle", DangerClass.Jump, 1, 0, Barriers.JumpBarrierHeight),
        new("bar", DangerClass.Slide, 1, Barriers.SlideBarBottom, BarTop),
        new("pipe", DangerClass.Slide, 1, Barriers.SlideBarBottom, BarTop),
        new("plank", DangerClass.Slide, 1, Barriers.SlideBarBottom, BarTop),
        new("skip", DangerClass.Lethal, 3, 0, float.PositiveInfinity),
        new("car", DangerClass.Lethal, 4, 0, float.PositiveInfinity),
        new("van", DangerClass.Lethal, 5, 0, float.PositiveInfinity),
        new("roadworks_van", DangerClass.Lethal, 6, 0, float.PositiveInfinity)
        {
            Parts = [new("cone", new Vector3(-0.45f, 0, -2.7f), 0.2f), new("cone", new Vector3(0.45f, 0, -2.7f), 0.2f), new("works_sign", new Vector3(0, 0, 2.7f), 0.25f)],
        },
        new("skip_with_cones", DangerClass.Lethal, 4, 0, float.PositiveInfinity)
        {
            Parts = [new("cone", new Vector3(-0.45f, 0, 1.75f), 0.2f), new("cone", new Vector3(0.45f, 0, -1.75f), 0.2f)],
        },
    ];

    public static SpotHazard? Named(string name) => All.FirstOrDefault(h => h.Name == name);

    /// <summary>What a spot of the class draws when its group names none: every plain hazard of it (compounds are named).</summary>
    public static SpotHazard[] Plain(DangerClass danger) => [.. All.Where(h => h.Class == danger && !h.IsCompound)];
}
