namespace Tarnwick.Content.Characters;

/// <summary>Shorthands for authoring clips in degrees. +x leans forward (a leg at -x swings forward), +z rolls to the left.</summary>
internal static class PoseMath
{
    public static Quaternion Euler(float x, float y = 0, float z = 0)
    {
        const float toRad = MathF.PI / 180;
        return Quaternion.CreateFromYawPitchRoll(y * toRad, x * toRad, z * toRad);
    }
}
