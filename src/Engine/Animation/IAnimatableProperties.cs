namespace Engine.Animation;

/// <summary>
/// A component whose float properties clips can drive (a UI rectangle's position, a group's alpha, ...).
/// Property names are the component's own; the same string instances are passed every frame, so a switch on them is cheap.
/// </summary>
public interface IAnimatableProperties
{
    /// <summary>Sets <paramref name="property"/>; false when the component has no such property.</summary>
    bool TrySetFloat(string property, float value);

    /// <summary>Reads <paramref name="property"/>; false when the component has no such property.</summary>
    bool TryGetFloat(string property, out float value);
}
