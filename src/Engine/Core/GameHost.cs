using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Owns everything a running game has: time, the shared random generator, the log, the preference store,
/// input, physics, scenes, the live scene objects and the loaded data assets.
/// Static reads in game code (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Log"/>, ...) reach the host
/// that is current on the calling thread, so tests can run many hosts side by side.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost? current;

    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame time the loop accepts; longer frames are clamped so a stall never tunnels.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Most physics steps run in one frame.</summary>
    public const int MaxStepsPerFrame = 5;

    private SharedRandom? effectsRandom;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        Log = options.Logger ?? new Logger();
        Random = options.Seed is { } seed ? new SharedRandom(seed) : new SharedRandom(Environment.TickCount, fixedSeed: false);
        Preferences = options.Preferences ?? SqlitePreferenceStore.InMemory(Log);
        Input = new InputState(options.InputSource);
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(Clock);
        Assets = new DataAssetRegistry();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this, options.DeterministicPhysics);
        Rendering = new RenderRegistry();
        Audio = new AudioSystem(options);
        UrlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        Services = options.Services;
        ContainsComponentFaults = options.ContainComponentFaults;
        Objects.ReusesCopies = options.ReuseCopies;
    }

    /// <summary>Gives <see cref="EffectsRandom"/> its own sequence from <paramref name="seed"/>; null joins it to the shared generator again.</summary>
    public void SeparateEffects(int? seed) => effectsRandom = seed is { } s ? new SharedRandom(s) : null;

    /// <summary>The host current on this thread; every static read of the engine goes through it.</summary>
    public static GameHost Current =>
        current ?? throw new InvalidOperationException("No game host is current on this thread.");

    /// <summary>The host current on this thread, or null.</summary>
    public static GameHost? CurrentOrNull => current;

    public Logger Log { get; }

    /// <summary>See <see cref="GameHostOptions.ContainComponentFaults"/>.</summary>
    public bool ContainsComponentFaults { get; }

    public SharedRandom Random { get; }

    /// <summary>
    /// Where the draws of what a player's actions cause (a sound's pitch, flying debris, a gun's spread) come from:
    /// the shared generator, unless <see cref="SeparateEffects"/> gave them a sequence of their own, so that a run
    /// that must deal the same world to everyone deals it whatever each player does.
    /// </summary>
    public SharedRandom EffectsRandom => effectsRandom ?? Random;

    public IPreferenceStore Preferences { get; }
    public InputState Input { get; }
    public GameClock Clock { get; }
    public ObjectRegistry Objects { get; }
    public RoutineScheduler Routines { get; }
    public DataAssetRegistry Assets { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public RenderRegistry Rendering { get; }

    public AudioSystem Audio { get; }

    /// <summary>Opens web addresses on the platform.</summary>
    public IUrlOpener UrlOpener { get; }

    /// <summary>Extra platform services (audio device, ...), looked up by type.</summary>
    public HostServices Services { get; }

    /// <summary>Set by <see cref="Quit"/>: the platform's loop ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the platform to close the game once the current frame is over.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Grows whenever the world pose of any transform of this host changes; a node checks its world version once per change.</summary>
    internal uint PoseVersion;

    /// <summary>Grows whenever a transform that a body or collider hangs on moves; physics skips its scan while it stays the same.</summary>
    internal uint PhysicsPoseVersion;

    /// <summary>What the host keeps alive now; cheap enough for a log line, not meant for every frame.</summary>
    public HostCensus Census()
    {
        var (bodies, shapes, contacts) = Physics.Census();
        return new HostCensus(Objects.LiveObjects, Objects.TickingCount, Routines.Count, bodies, shapes, contacts,
            Rendering.Meshes.Count, Rendering.UI.Widgets.Count);
    }

    /// <summary>Makes this host current on the calling thread until the returned scope is disposed.</summary>
    public HostScope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new HostScope(previous);
    }

    public void Dispose()
    {
        using (MakeCurrent())
        {
            Scenes.UnloadAll();
            Physics.Dispose();
            Audio.Dispose();
            Preferences.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>Restores the previously current host when disposed.</summary>
    public readonly struct HostScope(GameHost? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
