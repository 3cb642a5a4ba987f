namespace Engine.Services;

/// <summary>
/// A platform service that needs the frame's time: the host updates it at the start of every frame, on the main
/// thread, so whatever it reports to the game arrives there.
/// </summary>
public interface IFrameService
{
    void Update(float deltaTime);
}
