namespace Engine.Audio;

/// <summary>The host's sound output.</summary>
public sealed class AudioSystem : IDisposable
{
    internal AudioSystem(GameHostOptions options) => _ = options;

    public void Dispose() { }
}
