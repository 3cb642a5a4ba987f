using Tarnwick.Content.Audio;

namespace Tarnwick.Content.Tests.Audio;

/// <summary>The game's sounds, made once for every test of a class: making them all takes a moment.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibrary Library { get; } = SoundLibrary.Build();
}
