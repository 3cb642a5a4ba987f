using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Fades a widget and everything under it together, and can switch their interaction off. Clips may animate "alpha".
/// A group at alpha 0 takes no presses.
/// </summary>
public sealed class CanvasGroup : Component, IAnimatableProperties
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    /// <summary>When false, no selectable under it can be pressed or focused.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses go through everything under it to whatever lies beneath.</summary>
    public bool BlocksPresses { get; set; } = true;

    public bool TrySetFloat(string property, float value) => FloatProperty.TrySet(property, AlphaProperty, ref alpha, value);

    public bool TryGetFloat(string property, out float value) => FloatProperty.TryGet(property, AlphaProperty, alpha, out value);

    /// <summary>The name clips drive <see cref="Alpha"/> by.</summary>
    public const string AlphaProperty = "alpha";
}
