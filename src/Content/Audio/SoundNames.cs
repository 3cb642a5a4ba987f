namespace Tarnwick.Content.Audio;

/// <summary>
/// Names of the sounds in the <see cref="SoundLibrary"/> that the code plays. Runner, punch and zombie sounds come in
/// pairs (A and B). A weapon's own shot or swing is named by its block in the weapon file instead.
/// </summary>
public static class SoundNames
{
    public const string JumpA = "runner_jump_a";
    public const string JumpB = "runner_jump_b";
    public const string LandA = "runner_land_a";
    public const string LandB = "runner_land_b";
    public const string KickA = "runner_kick_a";
    public const string KickB = "runner_kick_b";
    public const string SlideA = "runner_slide_a";
    public const string SlideB = "runner_slide_b";
    public const string GetHitA = "runner_hit_a";
    public const string GetHitB = "runner_hit_b";
    public const string DieA = "runner_die_a";
    public const string DieB = "runner_die_b";
    public const string PunchA = "punch_a";
    public const string PunchB = "punch_b";
    public const string ZombieGroanA = "zombie_groan_a";
    public const string ZombieGroanB = "zombie_groan_b";
    public const string ZombieHurtA = "zombie_hurt_a";
    public const string ZombieHurtB = "zombie_hurt_b";
    public const string ZombieDeath = "zombie_death";
    public const string Coin = "pickup_coin";
    public const string Gold = "pickup_gold";
    public const string WeaponBox = "pickup_weapon_box";
    public const string BulletImpact = "bullet_impact";
    public const string MeleeHit = "melee_hit";
    public const string Explosion = "explosion";
    public const string Splat = "splat";
    public const string ButtonClick = "button_click";
    public const string GameOver = "game_over";

    /// <summary>Music loops; each repeats seamlessly.</summary>
    public const string MusicMenu = "music_menu";
    public const string MusicRun = "music_run";

    /// <summary>The run's loop once the run is past its middle difficulty: the same tune, busier, in step with the run's loop.</summary>
    public const string MusicRunMid = "music_run_mid";

    public static IReadOnlyList<string> Music { get; } = [MusicMenu, MusicRun, MusicRunMid];
}
