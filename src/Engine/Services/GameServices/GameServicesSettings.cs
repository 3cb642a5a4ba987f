namespace Engine.Services.GameServices;

/// <summary>How the local game services answer.</summary>
public sealed record GameServicesSettings
{
    /// <summary>Sign-in is refused, as when the player declines it: every feature stays off.</summary>
    public bool RefuseSignIn { get; init; }
}
