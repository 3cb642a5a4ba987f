/*
 * Checks how Curve samples between, on and outside its keys, for numbers and for rotations, and
 * that it refuses keys in falling time order.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class CurveTests
{
    // 0 -> 10 over the first second, a jump to 20 at 1 s, then flat
    private static readonly Curve<float> Linear = new((0, 0), (1, 10), (1, 20), (2, 20));
    private static readonly Curve<float> Stepped = new(CurveInterpolation.Step, (0, 0), (1, 10), (2, 30));

    /// <summary>
    /// At 1 s the linear curve has two keys and the later one wins, giving 20, while 0.999 s still
    /// blends to 9.99. Times outside the keys hold the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.25f, 2.5f, 0)]
    [InlineData(0.999f, 9.99f, 0)]
    [InlineData(1, 20, 10)]
    [InlineData(1.5f, 20, 10)]
    [InlineData(5, 20, 30)]
    public void ACurveBlendsBetweenKeysOrHoldsThemWhenStepped(float time, float linear, float stepped)
    {
        Assert.Equal(linear, Linear.Sample(time), 4);
        Assert.Equal(stepped, Stepped.Sample(time), 4);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so a plain blend towards the flipped
    /// key would go the long way round. The absolute dot product accepts either sign in the result.
    /// </summary>
    [Fact]
    public void ARotationCurveTurnsAlongTheShorterArc()
    {
        // the same 90 degree turn written with the end key's sign flipped
        var end = -Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var curve = new Curve<Quaternion>((0, Quaternion.Identity), (1, end));

        var half = curve.Sample(0.5f);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(half, expected)), 4);
    }

    [Fact]
    public void KeysOutOfTimeOrderAreRefused() =>
        Assert.Throws<ArgumentException>(() => new Curve<float>((1, 0), (0, 1)));
}
