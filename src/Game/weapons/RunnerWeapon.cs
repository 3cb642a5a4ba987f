using Engine.Audio;
using Engine.Randomness;
using Vessiq.Game.Preferences;

namespace tarnwick;

/// <summary>
/// The runner's weapon slot. For now he fights with his fists only: the held model is <see cref="mesh"/> (may be
/// empty) and the weapon's name is its scene object's name.
/// </summary>
public sealed class RunnerWeapon : Component
{
    /// <summary>The scene object of the held unit; its name is the weapon's name.</summary>
    public SceneObject? heldUnit;

    /// <summary>The held model, hidden while the runner blinks.</summary>
    public SceneObject? mesh;

    public string WeaponName => heldUnit?.Name ?? "Fists";

    public void ShowWeaponMeshRenderer(bool enable) => mesh?.SetActive(enable);

    /// <summary>The swish of a punch, two takes; played on the runner's audio source.</summary>
    public AudioClip[] punchSounds = [];

    public PrefDatasOptions? datasOptions;

    /// <summary>Bound to the runner's punch. Fists have no weapon unit yet, so a punch is its animation and its swish.</summary>
    public void OnPunch()
    {
        if (punchSounds.Length == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.PlayOneShot(punchSounds[Rng.Range(0, punchSounds.Length)], datasOptions?.VolumeSound ?? 1);
    }
}
