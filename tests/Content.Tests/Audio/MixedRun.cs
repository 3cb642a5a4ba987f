using System.Buffers.Binary;
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests.Audio;

/// <summary>
/// The whole game played by the pilot with its sound mixed into memory. After each frame it notes what the game did
/// (the runner's moves, pickups, shots, kills, button clicks, the level starting), the sounds it started and stopped,
/// and the music sources' volumes, each at the mix sample where that frame's sounds begin.
/// </summary>
internal sealed class MixedRun : IDisposable
{
    public const int Rate = SoundLibrary.SampleRate;
    public const float Frame = 1f / 60;

    private readonly MemoryStream file = new();
    private readonly RecordingAudioDevice device;
    private readonly HashSet<Button> buttons = [];
    private readonly List<(string Name, long At)> pending = [];
    private Runner? runner;
    private CharacterStates state;
    private int lane;
    private int rounds;
    private int distance;
    private long cash, gold, kills, weaponBoxes;

    // a seed whose run holds every action and ends within three minutes; another placement of the chunks' content gives another run
    public MixedRun(float soundVolume, float musicVolume, int seed = 12)
    {
        device = new RecordingAudioDevice(callCapacity: 4096, mix: new AudioMix(file, Rate, leaveOpen: true));
        Host = new GameHost(new GameHostOptions { Seed = seed, AudioDevice = device });
        Host.Log.WriteToConsole = false;
        Content = GameContent.Install(Host, autoplay: true);
        using var scope = Host.MakeCurrent();
        var assets = Content.Assets;
        assets.Options.VolumeSound = soundVolume;
        assets.Options.VolumeMusic = musicVolume;
        assets.LevelEvent.Add(new Heard<LevelEvents>(e => { if (e == LevelEvents.LevelStarted) pending.Add(("level started", Now)); }));
        assets.AmmoChanged.Add(new Heard<int>(OnAmmo));
        assets.DistanceChanged.Add(new Heard<int>(d =>
        {
            if (d > TrackAssembly.MidLevelDistance && distance <= TrackAssembly.MidLevelDistance) pending.Add(("past the middle", Now));
            distance = d;
        }));
        Host.Scenes.Load(GameContent.SplashScene);
    }

    public GameHost Host { get; }

    public GameContent Content { get; }

    /// <summary>What the game did, in order.</summary>
    public List<(string Name, long At)> Events { get; } = [];

    /// <summary>Every sound started and every one stopped, in order.</summary>
    public List<(AudioCall Call, long At)> Plays { get; } = [];

    public List<(AudioCall Call, long At)> Stops { get; } = [];

    /// <summary>After each frame: where its sounds start, whether sound was held, and each music loop's volume.</summary>
    public List<(long At, bool Paused, float[] Music)> Frames { get; } = [];

    public AudioMix Mix => device.Mix!;

    /// <summary>The mix sample the sounds of the next frame start at.</summary>
    public long Now => Mix.SampleCount;

    public void Seconds(float seconds)
    {
        using var scope = Host.MakeCurrent();
        for (var i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            Host.RunFrame(Frame);
            Note();
        }
    }

    /// <summary>A key pressed for one frame.</summary>
    public void Tap(Key key)
    {
        var input = (ScriptedInput)Host.Input.Source;
        input.Push(InputEvent.KeyDown(key));
        Seconds(Frame);
        input.Push(InputEvent.KeyUp(key));
    }

    /// <summary>The mix so far, as the WAV holds it.</summary>
    public float[] Samples()
    {
        var bytes = file.GetBuffer().AsSpan(WavEncoder.HeaderSize, (int)file.Length - WavEncoder.HeaderSize);
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(i * 2)..]) / (float)short.MaxValue;
        return samples;
    }

    public void Dispose()
    {
        Host.Dispose();
        file.Dispose();
    }

    private void OnAmmo(int left)
    {
        if (left == rounds - 1) pending.Add(("shot", Now));
        rounds = left;
    }

    private void Note()
    {
        var at = Now;
        foreach (var call in device.Calls)
        {
            if (call.Kind == AudioCallKind.Play) Plays.Add((call, at));
            if (call.Kind == AudioCallKind.Stop) Stops.Add((call, at));
        }
        device.ClearCalls();

        NoteRunner(at);
        var totals = Content.Totals;
        if (totals.Cash > cash) Events.Add(("cash", at));
        if (totals.Gold > gold) Events.Add(("gold", at));
        if (totals.Kills > kills) Events.Add(("kill", at));
        if (totals.WeaponBoxes > weaponBoxes)
        {
            Events.Add(("weapon box", at));
            // a gun taken up announces its load, which may be just a round fewer than the last one had left
            pending.RemoveAll(e => e.Name == "shot");
        }
        (cash, gold, kills, weaponBoxes) = (totals.Cash, totals.Gold, totals.Kills, totals.WeaponBoxes);
        Events.AddRange(pending);
        pending.Clear();

        // a button can only be clicked once it is laid out
        foreach (var widget in Host.Rendering.UI.Widgets)
            if (widget.SceneObject.GetComponent<Button>() is { } button && buttons.Add(button)) button.Clicked += () => pending.Add(("click", Now));
        Frames.Add((at, Host.Audio.Paused, [.. SoundNames.Music.Select(MusicVolume)]));
    }

    private void NoteRunner(long at)
    {
        var now = SceneObject.FindWithTag(Tags.Player)?.GetComponent<Runner>();
        if (now != runner)
        {
            runner = now;
            state = now?.CurrentState ?? CharacterStates.None;
            lane = now?.CurrentTrackIndex ?? 1;
        }
        if (runner == null) return;
        if (runner.CurrentTrackIndex != lane) Events.Add(("lane change", at));
        lane = runner.CurrentTrackIndex;
        if (runner.CurrentState != state) Events.Add((runner.CurrentState.ToString().ToLowerInvariant(), at));
        state = runner.CurrentState;
    }

    private float MusicVolume(string loop)
    {
        foreach (var root in Host.Scenes.Active.Roots)
            if (root.Name == "Music") return root.Transform.Find(loop)?.SceneObject.GetComponent<AudioSource>()?.Volume ?? 0;
        return 0;
    }

    private sealed class Heard<T>(Action<T> handler) : IMessageEvent<T>
    {
        public void OnRaised(T value) => handler(value);
    }
}
