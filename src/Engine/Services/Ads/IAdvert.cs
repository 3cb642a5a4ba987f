namespace Engine.Services.Ads;

/// <summary>
/// One advert of the platform. Its events are raised on the main thread, at the start of a frame, never from
/// inside the call that caused them.
/// </summary>
public interface IAdvert
{
    string UnitId { get; }

    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>Starts loading; a load already under way or done is started again.</summary>
    void Load(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Takes the advert off the screen for good and stops it raising events.</summary>
    void Destroy();
}
