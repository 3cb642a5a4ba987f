namespace Engine.Services.Ads;

/// <summary>Why an advert failed to load or to show.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
