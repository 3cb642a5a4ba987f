/*
 * Pays its gold into the player data on first use and swaps one object for another.
 */
namespace tarnwick;

/// <summary>A box of gold: its body gives way to its collected look.</summary>
public sealed class GoldBox : Item
{
    public int gold = 1;
    public SceneObject? disableObject;
    public SceneObject? enableObject;
    public PlayerData? playerData;

    public override void Use(SceneObject player)
    {
        // A missing reference still spends the use, so the error is logged once; past here all
        // three are set.
        if (!TakeFirstUse(MissingReference())) return;
        disableObject!.SetActive(false);
        enableObject!.SetActive(true);
        playerData!.AddGold(gold);
    }

    private string? MissingReference() =>
        disableObject == null ? nameof(disableObject)
        : enableObject == null ? nameof(enableObject)
        : playerData == null ? nameof(playerData)
        : null;
}
