/*
 * Checks how WeaponData combines its authored flags with integers stored in Prefs under keys built
 * from its name, and how WeaponsData picks the equipped name from its list. The two flags combine
 * differently: a stored value can unlock a weapon but not lock it again, while a stored equipped
 * value replaces the authored one. The theories write Prefs directly or leave the key unset, and
 * Unlock and Equip are checked against the same keys.
 */
using Engine.Logging;
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>The weapon catalogue's two stored flags, their keys and defaults, and the equipped weapon's name.</summary>
public sealed class WeaponDataTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Pistol", "weapon_Pistol_unlocked", "weapon_Pistol_equipped")]
    [InlineData("Big Bad Gun", "weapon_Big Bad Gun_unlocked", "weapon_Big Bad Gun_equipped")]
    public void TheKeysCarryTheNameAsAuthored(string name, string unlocked, string equipped)
    {
        var data = new WeaponData { name = name };

        Assert.Equal((unlocked, equipped), (data.UnlockedKey, data.EquippedKey));
    }

    /// <summary>
    /// The result is an OR in which a stored value counts only when it is exactly 1: a 2 leaves the
    /// weapon locked, and a 0 does not undo an authored true.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, null, true)]
    [InlineData(true, 0, true)]
    public void UnlockedIsTheAuthoredFlagOrAStoredOne(bool unlock, int? stored, bool unlocked)
    {
        var data = new WeaponData { name = "Bat", unlock = unlock };
        // A null row writes nothing, which tests the missing key rather than a stored 0.
        if (stored is int value) Prefs.SetInt(data.UnlockedKey, value);

        Assert.Equal(unlocked, data.Unlocked);
    }

    /// <summary>
    /// With no key the authored flag decides; with one, only 1 means equipped, so an authored true
    /// with 0 or 2 stored gives false.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 2, false)]
    public void EquippedIsTheStoredFlagWithTheAuthoredOneAsItsDefault(bool equipped, int? stored, bool isEquipped)
    {
        var data = new WeaponData { name = "Bat", equipped = equipped };
        if (stored is int value) Prefs.SetInt(data.EquippedKey, value);

        Assert.Equal(isEquipped, data.Equipped);
    }

    [Fact]
    public void BuyingAndEquippingStoreOneAndZero()
    {
        var data = new WeaponData { name = "Machete" };

        data.Unlock();
        data.Equip(true);
        Assert.Equal((1, 1), (Prefs.GetInt("weapon_Machete_unlocked"), Prefs.GetInt("weapon_Machete_equipped")));
        data.Equip(false);
        // The default of -1 tells a stored 0 from a key that was removed.
        Assert.Equal(0, Prefs.GetInt("weapon_Machete_equipped", -1));
        Assert.True(data.Unlocked);
        Assert.False(data.Equipped);
    }

    /// <summary>
    /// In the third row Bat is stored as 0 and Machete and Sledgehammer as 1, so Machete, the
    /// earlier of the two, wins. With nothing equipped, as in the first row, the first entry Fists
    /// is the fallback.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0], "Fists")]
    [InlineData(1, new int[0], "Bat")]
    [InlineData(1, new[] { 2, 3 }, "Machete")]
    [InlineData(2, new[] { 1 }, "Bat")]
    public void TheEquippedNameIsTheFirstEquippedInCatalogueOrderOrElseTheFirstOfAll(int authored, int[] storedEquipped, string name)
    {
        string[] names = ["Fists", "Bat", "Machete", "Sledgehammer"];
        var catalogue = new WeaponsData { name = "Melee" };
        for (var i = 0; i < names.Length; i++) catalogue.weapons.Add(new WeaponData { name = names[i], equipped = i == authored });
        // a stored flag outranks the authored one, so the authored weapon is stored unequipped when others are stored
        if (storedEquipped.Length > 0 && authored >= 0) catalogue.weapons[authored].Equip(false);
        foreach (var i in storedEquipped) catalogue.weapons[i].Equip(true);

        Assert.Equal(name, catalogue.GetEquippedWeaponName());
    }

    [Fact]
    public void AnEmptyCatalogueIsLoggedAndNamesNoWeapon()
    {
        var catalogue = new WeaponsData { name = "Melee" };

        Assert.Equal("", catalogue.GetEquippedWeaponName());
        Assert.Contains((LogLevel.Error, "Melee (WeaponsData): the catalogue holds no weapon!"), game.Host.Log.Captured);
    }
}
