using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Missions;

/// <summary>The words a mission file may count and wait for, and the game's channels they stand for.</summary>
public static class MissionChannels
{
    public const string Kills = "kills";

    /// <summary>What a counting mission may count, kills included.</summary>
    public static readonly string[] Counted = ["metres", "cash", "cash_boxes", "jumps", "slides", "weapon_boxes", "pistol_rounds", Kills];

    /// <summary>What a mission done at once may wait for.</summary>
    public static readonly string[] Flags = ["roofs", "machete_bought"];

    /// <summary>The channel a counted word stands for (not <see cref="Kills"/>, which has its own).</summary>
    public static IntegerEvent Counter(string word, GameAssets game) => word switch
    {
        "metres" => game.AnotherMeter,
        "cash" => game.CollectCash,
        "cash_boxes" => game.PickupCashBox,
        "jumps" => game.Jump,
        "slides" => game.Slide,
        "weapon_boxes" => game.PickupWeaponBox,
        "pistol_rounds" => game.ShootPistolRound,
        _ => throw new ArgumentException($"'{word}' is not a counted channel.", nameof(word)),
    };

    /// <summary>The channel a flag stands for and the stored key that shows it done already, if any.</summary>
    public static (BoolEvent Channel, string? DoneKey) Flag(string word, GameAssets game, BoolEvent buyMachete) => word switch
    {
        "roofs" => (game.FinishRoof, null),
        "machete_bought" => (buyMachete, game.Weapons.Machete.UnlockedKey),
        _ => throw new ArgumentException($"'{word}' is not a mission flag.", nameof(word)),
    };
}
