using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Platform;
using Engine.Preferences;

namespace Engine.Core;

/// <summary>What a host is built with; everything left empty gets a headless default.</summary>
public sealed class GameHostOptions
{
    /// <summary>Seed of the shared random generator; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The preference store; null gives an empty in-memory store.</summary>
    public IPreferenceStore? Preferences { get; init; }

    public Logger? Logger { get; init; }

    /// <summary>Where input comes from; null gives a scripted source that tests can feed.</summary>
    public IInputSource? InputSource { get; init; }

    /// <summary>Where sound goes; null gives a silent <see cref="RecordingAudioDevice"/>. The host disposes it.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Where web addresses go; null gives a <see cref="RecordingUrlOpener"/> that opens nothing.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Makes physics steps repeat bit for bit across processes (slower).</summary>
    public bool DeterministicPhysics { get; init; }

    public HostServices Services { get; init; } = new();

    /// <summary>Destroyed template copies go back on their template's shelf and are dealt again; off, every copy is built.</summary>
    public bool ReuseCopies { get; init; } = true;

    /// <summary>
    /// An exception out of a component's callback is logged once with the object and the component, which is turned off,
    /// and the game goes on. Off, as tests want it, the exception goes through to the caller of the frame.
    /// </summary>
    public bool ContainComponentFaults { get; init; }
}
