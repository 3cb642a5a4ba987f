namespace Engine.Services.Ads;

/// <summary>An advert that covers the screen when shown, once, until the player closes it.</summary>
public interface IFullScreenAd : IAdvert
{
    event EventHandler? Opening;

    event EventHandler<AdErrorEventArgs>? FailedToShow;

    event EventHandler? Closed;
}
