using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content.Art;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Characters;

/// <summary>
/// What a crash, a landing, a slide and a lane change look and sound like: sparks when he loses a hit point, a puff
/// of dust when he lands, a trail of it behind him while he slides, a soft swish when he changes lane.
/// </summary>
public sealed class RunnerEffects : Component
{
    public Runner runner = null!;
    public AudioClip? laneSwish;
    public PrefDatasOptions? options;

    /// <summary>The pale dust of a dry street, lighter than the road so that it reads against it.</summary>
    private static readonly Color DustColor = Color.Hex(0xCDC4B4);

    private ParticleEmitter dust = null!;
    private ParticleEmitter slideDust = null!;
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
        dust = new ParticleLook(DustColor.WithAlpha(190), DustColor.WithAlpha(0), 0.25f, 0.8f, 0.6f, 1.8f, 80, -0.3f)
            .Emitter(Transform, "Dust", new Vector3(0, 0.08f, 0.1f), 48);
        // thrown back and up from his feet: the street slides away under it
        slideDust = new ParticleLook(DustColor.WithAlpha(150), DustColor.WithAlpha(0), 0.2f, 0.65f, 0.45f, 2.4f, 35, -0.2f)
            .Emitter(Transform, "Slide Dust", new Vector3(0, 0.08f, 0.2f), 48);
        slideDust.Direction = new Vector3(0, 0.45f, -1);
        slideDust.Rate = 30;
        sparks = new ParticleLook(Palette.LampLight, Palette.HazardOrange.WithAlpha(0), 0.09f, 0.03f, 0.45f, 4.5f, 60, 1.5f)
            .Emitter(Transform, "Sparks", new Vector3(0, 1.1f, 0.3f), 48);
    }

    protected override void Update()
    {
        var now = runner.CurrentState;
        if (last is CharacterStates.Fall or CharacterStates.Kick && now is CharacterStates.Run or CharacterStates.Slide) dust.Burst(14);
        if (now == CharacterStates.Slide && last != CharacterStates.Slide) slideDust.Burst(6);
        slideDust.Emitting = now == CharacterStates.Slide;
        last = now;
    }
}
