namespace Engine.UI;

/// <summary>How a selectable's graphic changes with its state: brightness factors, and the alpha when disabled.</summary>
public readonly record struct SelectionLook(float Hovered, float Pressed, float DisabledAlpha, float DisabledBrightness)
{
    public static readonly SelectionLook Default = new(1.15f, 0.75f, 0.5f, 0.7f);
}
