namespace Engine.Randomness;

/// <summary>Draws from the current host's shared generator.</summary>
public static class Rng
{
    /// <summary>An integer in [a, b); see <see cref="SharedRandom.Range(int, int)"/>.</summary>
    public static int Range(int a, int b) => GameHost.Current.Random.Range(a, b);

    /// <summary>A float in [a, b], both included.</summary>
    public static float Range(float a, float b) => GameHost.Current.Random.Range(a, b);

    /// <summary>A float in [0, 1], both included.</summary>
    public static float Value => GameHost.Current.Random.Value;

    /// <summary>The generator of what the player's actions cause; see <see cref="GameHost.EffectsRandom"/>.</summary>
    public static SharedRandom Effects => GameHost.Current.EffectsRandom;
}
