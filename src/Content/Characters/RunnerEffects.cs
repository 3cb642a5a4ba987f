using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content.Art;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Characters;

/// <summary>
/// What a crash, a landing and a lane change look and sound like: sparks when he loses a hit point, a puff of dust
/// when he lands, a soft swish when he changes lane.
/// </summary>
public sealed class RunnerEffects : Component
{
    public Runner runner = null!;
    public AudioClip? laneSwish;
    public PrefDatasOptions? options;

    private ParticleEmitter dust = null!;
    private ParticleEmitter sparks = null!;
    private CharacterStates last;
    private int lastHp = -1;

    /// <summary>Bound to the hit-points channel: a hit point lost throws sparks.</summary>
    public void OnHpChanged(int hp)
    {
        if (lastHp >= 0 && hp < lastHp) sparks.Burst(24);
        lastHp = hp;
    }

    /// <summary>Bound to the track-change channel.</summary>
    public void OnTrackChanged(int track)
    {
        _ = track;
        if (laneSwish != null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(laneSwish, 0.4f * (options?.VolumeSound ?? 1));
    }

    protected override void Awake()
    {
        dust = new ParticleLook(Palette.Pavement.WithAlpha(220), Palette.Pavement.WithAlpha(0), 0.2f, 0.55f, 0.55f, 1.8f, 75, -0.3f)
            .Emitter(Transform, "Dust", new Vector3(0, 0.05f, 0.1f), 48);
        sparks = new ParticleLook(Palette.LampLight, Palette.HazardOrange.WithAlpha(0), 0.09f, 0.03f, 0.45f, 4.5f, 60, 1.5f)
            .Emitter(Transform, "Sparks", new Vector3(0, 1.1f, 0.3f), 48);
    }

    protected override void Update()
    {
        var now = runner.CurrentState;
        if (last is CharacterStates.Fall or CharacterStates.Kick && now is CharacterStates.Run or CharacterStates.Slide) dust.Burst(14);
        last = now;
    }
}
