using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Audio;

namespace Tarnwick.Content.Audio;

/// <summary>
/// The game's sound effects and music loops, synthesised when the game starts (no sound files ship with it).
/// Names are in <see cref="SoundNames"/>, and the weapons' own in the weapon file. Building takes a fraction of a second; each sound is made on its own, in parallel.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// Samples per second. The runner, pickup, weapon and zombie classes render at this constant
    /// and Build passes it to each clip, so the two cannot drift apart.
    /// </summary>
    public const int SampleRate = 44100;

    private static readonly (string Name, Func<float[]> Make)[] Recipes =
    [
        (SoundNames.JumpA, () => RunnerSounds.Jump(false)),
        (SoundNames.JumpB, () => RunnerSounds.Jump(true)),
        (SoundNames.LandA, () => RunnerSounds.Land(false)),
        (SoundNames.LandB, () => RunnerSounds.Land(true)),
        (SoundNames.KickA, () => RunnerSounds.Kick(false)),
        (SoundNames.KickB, () => RunnerSounds.Kick(true)),
        (SoundNames.SlideA, () => RunnerSounds.Slide(false)),
        (SoundNames.SlideB, () => RunnerSounds.Slide(true)),
        (SoundNames.GetHitA, () => RunnerSounds.GetHit(false)),
        (SoundNames.GetHitB, () => RunnerSounds.GetHit(true)),
        (SoundNames.DieA, () => RunnerSounds.Die(false)),
        (SoundNames.DieB, () => RunnerSounds.Die(true)),
        (SoundNames.PunchA, () => RunnerSounds.Punch(false)),
        (SoundNames.PunchB, () => RunnerSounds.Punch(true)),
        (SoundNames.ZombieGroanA, () => ZombieSounds.Groan(false)),
        (SoundNames.ZombieGroanB, () => ZombieSounds.Groan(true)),
        (SoundNames.ZombieHurtA, () => ZombieSounds.Hurt(false)),
        (SoundNames.ZombieHurtB, () => ZombieSounds.Hurt(true)),
        (SoundNames.ZombieDeath, ZombieSounds.Death),
        (SoundNames.Coin, PickupSounds.Coin),
        (SoundNames.Gold, PickupSounds.Gold),
        (SoundNames.WeaponBox, PickupSounds.WeaponBox),
        (SoundNames.BulletImpact, WeaponSounds.BulletImpact),
        (SoundNames.MeleeHit, WeaponSounds.MeleeHit),
        (SoundNames.Explosion, WeaponSounds.Explosion),
        (SoundNames.Splat, WeaponSounds.Splat),
        .. WeaponSounds.Named,
        (SoundNames.ButtonClick, InterfaceSounds.ButtonClick),
        (SoundNames.GameOver, InterfaceSounds.GameOver),
        (SoundNames.MusicMenu, MusicLoops.Menu),
        (SoundNames.MusicRun, MusicLoops.Run),
        (SoundNames.MusicRunMid, MusicLoops.RunMid),
    ];

    // the music loops take the longest by far, so they start first and the effects fill in around them
    private static readonly int[] BuildOrder = [.. Enumerable.Range(0, Recipes.Length).OrderBy(i => SoundNames.Music.Contains(Recipes[i].Name) ? 0 : 1)];

    /// <summary>
    /// Holds the same clip objects as Clips, keyed for lookup.
    /// </summary>
    private readonly Dictionary<string, AudioClip> byName;

    private SoundLibrary(AudioClip[] clips, TimeSpan buildTime)
    {
        Clips = clips;
        // ToDictionary throws on a repeated key, so two rows with one name stop the build instead
        // of one hiding the other.
        byName = clips.ToDictionary(c => c.Name);
        BuildTime = buildTime;
    }

    /// <summary>Every sound, in the order of <see cref="Names"/>.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>
    /// Must stay below Recipes: static initialisers run in textual order, and above it ConvertAll
    /// would be given null and throw.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Recipes, r => r.Name);

    /// <summary>How long <see cref="Build"/> took.</summary>
    public TimeSpan BuildTime { get; }

    /// <summary>The sound of this name; throws for a name that is not in the library.</summary>
    public AudioClip this[string name] =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException("No sound named " + name);

    public static SoundLibrary Build()
    {
        var watch = Stopwatch.StartNew();
        var clips = new AudioClip[Recipes.Length];
        // one sound a worker at a time, in this order: a worker's share of a range would hold a loop up behind the effects before it
        Parallel.ForEach(Partitioner.Create(BuildOrder, EnumerablePartitionerOptions.NoBuffering),
            i => clips[i] = new AudioClip(Recipes[i].Name, SampleRate, Recipes[i].Make()));
        return new SoundLibrary(clips, watch.Elapsed);
    }

    /// <summary>
    /// Returns false and a null clip for an unknown name, where the indexer throws.
    /// </summary>
    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => byName.TryGetValue(name, out clip);
}
