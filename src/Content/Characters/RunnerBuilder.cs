using Tarnwick.Content.Art;

namespace Tarnwick.Content.Characters;

public static class RunnerBuilder
{
    public static readonly HumanoidLook Look = new(Palette.RunnerSkin, Palette.RunnerHair, Palette.RunnerShirt,
        Palette.RunnerTrousers, Palette.RunnerShoes, Palette.RunnerAccent);
}
