namespace Engine.Services.Ads;

/// <summary>Where a banner sits; it always spans the full width, at a height the platform chooses.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
