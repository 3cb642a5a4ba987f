/*
 * Checks the shipped weapon file value by value, then feeds the reader short texts to see what it
 * accepts and where it refuses. Shipped values stand in theory rows that begin with a weapon's
 * name, and a test looks that name up in what WeaponFile.Shipped() returns. The reading tests
 * start from one valid text, Small; a damaged case cuts, changes or extends it and pairs the
 * result with the start of the expected message. Many of those messages quote line numbers, so
 * Small and the damaged cases must change together.
 */
using tarnwick;
using Tarnwick.Content.Data;
using Tarnwick.Content.Weapons;

namespace Tarnwick.Content.Tests;

/// <summary>The weapon file: what ships (names players' stores rely on, and today's tuning), and where a damaged one stops.</summary>
public sealed class WeaponFileTests
{
    /// <summary>
    /// The start word is shorthand for two flags: "for sale" is not owned, "owned" is owned but not
    /// equipped, "equipped" is both. Fists has no model, hence the null in its row.
    /// </summary>
    public static TheoryData<string, WeaponForm, string, string?, int, string, int, HitPartType, WeaponType> ShippedWeapons => new()
    {
        { "Fists", WeaponForm.Melee, "fist", null, 0, "owned", 1, HitPartType.Torso, WeaponType.Hit },
        { "Bat", WeaponForm.Melee, "bat", "Bat", 0, "equipped", 2, HitPartType.Head, WeaponType.Hit },
        { "Machete", WeaponForm.Melee, "sword", "Machete", 400, "for sale", 2, HitPartType.Torso, WeaponType.Cut },
        { "Sledgehammer", WeaponForm.Melee, "hammer", "Sledgehammer", 900, "for sale", 3, HitPartType.Head, WeaponType.Hit },
        { "Pistol", WeaponForm.Gun, "pistol", "Pistol", 300, "owned", 1, HitPartType.Torso, WeaponType.Shoot },
        { "Shotgun", WeaponForm.Gun, "shotgun", "Shotgun", 600, "owned", 1, HitPartType.Torso, WeaponType.Shoot },
        { "Rifle", WeaponForm.Gun, "rifle", "Rifle", 800, "owned", 2, HitPartType.Head, WeaponType.Shoot },
        { "Launcher", WeaponForm.Launcher, "launcher", "Launcher", 1200, "owned", 3, HitPartType.Middle, WeaponType.Explode },
    };

    [Fact]
    public void TheShippedFileKeepsTheWeaponsAndTheirOrder()
    {
        // The names are compared in sequence, so a weapon that is moved, added or dropped fails
        // here even when its own values are untouched.
        Assert.Equal(["Fists", "Bat", "Machete", "Sledgehammer", "Pistol", "Shotgun", "Rifle", "Launcher"], WeaponFile.Shipped().Select(w => w.Name));
    }

    [Theory]
    [MemberData(nameof(ShippedWeapons))]
    public void EveryShippedWeaponKeepsItsIconModelPriceAndBlow(string name, WeaponForm form, string icon, string? model, int price, string start,
        int damage, HitPartType strikes, WeaponType type)
    {
        // Single throws when the name is absent or doubled, so a renamed weapon fails here before
        // its values are compared.
        var weapon = WeaponFile.Shipped().Single(w => w.Name == name);

        // The model is compared by its template's name; for Fists the ?. yields null, which
        // matches its row.
        Assert.Equal((form, icon, model, price), (weapon.Form, weapon.Icon.Name, weapon.Model?.Template.Name, weapon.Price));
        Assert.Equal((start != "for sale", start == "equipped"), (weapon.Owned, weapon.Equipped));
        Assert.Equal((damage, strikes, type), (weapon.Damage, weapon.Strikes, weapon.Type));
    }

    /// <summary>
    /// After the name, the values stand in the order of GunTuning's arguments, so the Shotgun row
    /// reads as range 9, 5 rounds and 6 rays with a spread of 1.
    /// </summary>
    public static TheoryData<string, float, int, int, float, bool, float, string, bool> ShippedGuns => new()
    {
        { "Pistol", 14, 8, 1, 0.15f, false, 0.16f, "gun_shot", true },
        { "Shotgun", 9, 5, 6, 1, false, 0.26f, "shotgun_shot", false },
        { "Rifle", 24, 6, 1, 0.05f, true, 0.2f, "rifle_shot", true },
        { "Launcher", 20, 3, 1, 0, false, 0.3f, "launcher_shot", false },
    };

    [Theory]
    [MemberData(nameof(ShippedGuns))]
    public void EveryShippedGunKeepsItsReachRoundsRaysAndMuzzle(string name, float range, int rounds, int rays, float spread, bool pierces,
        float flash, string sound, bool tracer)
    {
        var gun = WeaponFile.Shipped().Single(w => w.Name == name);

        // Relies on GunTuning comparing by value: a new instance with the same eight arguments
        // must equal the one read from the file.
        Assert.Equal(new GunTuning(range, rounds, rays, spread, pierces, flash, sound, tracer), gun.Gun);
        // Pistol, Shotgun and Rifle share one push pair and the Launcher has its own; a gun with a
        // third pair would need another branch here.
        Assert.Equal(name == "Launcher" ? (new Vector3(-3, 5, 4), new Vector3(3, 8, 9)) : (new Vector3(-1, 1, 4), new Vector3(1, 3, 7)), gun.Push);
        // The clips split differently from the push: the Pistol stands alone, and the Launcher
        // shares the long gun's pair with Shotgun and Rifle.
        Assert.Equal(name == "Pistol" ? ("pistol_run", "pistol_shot") : ("long_gun_run", "long_gun_shot"), (gun.Run, gun.Attack));
    }

    [Fact]
    public void TheShippedMeleeWeaponsKeepTheirReachSwishAndSnap()
    {
        var melee = WeaponFile.Shipped().Where(w => w.Form == WeaponForm.Melee).ToDictionary(w => w.Name);

        // The one-argument Vector3 fills all three components, so the reach is a cube of 0.3
        // centred on zero.
        Assert.Equal((new Vector3(0), new Vector3(0.3f)), (melee["Fists"].Melee!.ReachCentre, melee["Fists"].Melee!.ReachSize));
        // Fists has two swing entries. The other three are read below with Swing.Single(), which
        // throws if one of them gains a second.
        Assert.Equal(["punch_a", "punch_b"], melee["Fists"].Melee!.Swing);
        Assert.Null(melee["Fists"].Melee!.Snap);
        Assert.Equal((null, null), (melee["Fists"].Run, melee["Fists"].Attack));
        // Each tuple holds the reach's centre, its size, the lone swing and the snap. The snap
        // begins with its clip's name and ends with its degrees, 20 for the Bat.
        Assert.Equal((new Vector3(0, 0, 0.5f), new Vector3(0.34f, 0.34f, 0.8f), "swing", ("bat_swing", 0.3f, 20f)),
            (melee["Bat"].Melee!.ReachCentre, melee["Bat"].Melee!.ReachSize, melee["Bat"].Melee!.Swing.Single(), melee["Bat"].Melee!.Snap));
        Assert.Equal((new Vector3(0, 0, 0.4f), new Vector3(0.26f, 0.3f, 0.7f), "blade_swing", ("machete_swing", 0.26f, 25f)),
            (melee["Machete"].Melee!.ReachCentre, melee["Machete"].Melee!.ReachSize, melee["Machete"].Melee!.Swing.Single(), melee["Machete"].Melee!.Snap));
        Assert.Equal((new Vector3(0, 0, 0.74f), new Vector3(0.5f, 0.45f, 0.5f), "heavy_swing", ("hammer_swing", 0.4f, 12f)),
            (melee["Sledgehammer"].Melee!.ReachCentre, melee["Sledgehammer"].Melee!.ReachSize, melee["Sledgehammer"].Melee!.Swing.Single(), melee["Sledgehammer"].Melee!.Snap));
        Assert.Equal(["bat_swing", "machete_chop", "hammer_slam"], new[] { "Bat", "Machete", "Sledgehammer" }.Select(n => melee[n].Attack));
        Assert.All(melee.Values, w => Assert.Equal((new Vector3(-1.5f, 2, 5), new Vector3(1.5f, 4, 8)), w.Push));
    }

    private const string Small =
        "melee Fists\nicon fist\nstart owned\nblow hit\ndamage 1\nstrikes torso\nreach 0 0 0  0.3 0.3 0.3\npush -1.5 2 5  1.5 4 8\nswing punch_a\n" +
        "\n" +
        "melee Machete\nicon sword\nmodel Machete\nprice 400\nblow cut\ndamage 2\nstrikes torso\nreach 0 0 0.4  0.26 0.3 0.7\n" +
        "push -1.5 2 5  1.5 4 8\nswing blade_swing\nrun carry_run\nattack machete_chop\nsnap machete_swing 0.26 25\n" +
        "\n" +
        "gun Pistol    # the mission counts its rounds\nicon pistol\nmodel Pistol\nstart owned\nrange 14\nrounds 8\ndamage 1\nstrikes torso\nrays 1\n" +
        "spread 0.15\npierces no\npush -1 1 4  1 3 7\nrun pistol_run\nattack pistol_shot\nflash 0.16\nsound gun_shot\ntracer yes\n";

    [Fact]
    public void ASmallFileReadsIntoItsWeapons()
    {
        var weapons = WeaponFile.Read("weapons.txt", Small);

        Assert.Equal(["Fists", "Machete", "Pistol"], weapons.Select(w => w.Name));
        // Fists has no price line and Machete no start line, so this also pins the defaults: a
        // price of 0, and not owned.
        Assert.Equal((true, false, 0), (weapons[0].Owned, weapons[0].Equipped, weapons[0].Price));
        Assert.Equal((false, 400, WeaponType.Cut), (weapons[1].Owned, weapons[1].Price, weapons[1].Type));
        Assert.Equal(new GunTuning(14, 8, 1, 0.15f, false, 0.16f, "gun_shot", true), weapons[2].Gun);
    }

    private static readonly Dictionary<string, (string Text, string Message)> BadFiles = new()
    {
        ["no rounds"] = (Small.Replace("rounds 8", "rounds 0"), "weapons.txt line 30: the rounds is 0; it must be above 0."),
        ["rounds with no value"] = (Small.Replace("rounds 8", "rounds"), "weapons.txt line 30: 'rounds' needs a value."),
        ["a range in words"] = (Small.Replace("range 14", "range far"), "weapons.txt line 29: 'far' is not a number."),
        ["a range of nothing"] = (Small.Replace("range 14", "range 0"), "weapons.txt line 29: the range is 0; it must be at least 1."),
        ["a spread below nothing"] = (Small.Replace("spread 0.15", "spread -1"), "weapons.txt line 34: the spread is -1; it must be at least 0."),
        ["a spread written with a comma"] = (Small.Replace("spread 0.15", "spread 0,15"), "weapons.txt line 34: '0,15' is not a number."),
        ["a reach of five numbers"] = (Small.Replace("reach 0 0 0.4  0.26 0.3 0.7", "reach 0 0 0.4 0.26 0.3"), "weapons.txt line 18: 'reach' takes 6 numbers."),
        ["a reach of no size"] = (Small.Replace("0.26 0.3 0.7", "0.26 0 0.7"), "weapons.txt line 18: the reach's size (its last three numbers) must be above 0."),
        ["an unknown line"] = (Small + "recoil 3\n", "weapons.txt line 42: 'recoil' is not a line of a gun:"),
        ["a melee line on a gun"] = (Small + "blow hit\n", "weapons.txt line 42: 'blow' is not a line of a gun:"),
        ["no rays"] = (Small.Replace("rays 1\n", ""), "weapons.txt line 25: the gun Pistol has no line 'rays ...'."),
        ["no icon"] = (Small.Replace("icon fist\n", ""), "weapons.txt line 1: the melee Fists has no line 'icon ...'."),
        ["an unknown icon"] = (Small.Replace("icon pistol", "icon banana"), "weapons.txt line 26: 'banana' is not one the game knows for 'icon'"),
        ["an unknown model"] = (Small.Replace("model Pistol", "model Musket"), "weapons.txt line 27: no model is made called 'Musket'; add one to WeaponModels.cs."),
        ["a gun's model on a blade"] = (Small.Replace("model Machete", "model Pistol"), "weapons.txt line 13: the model Pistol is a gun's, not a melee's."),
        ["an unknown sound"] = (Small.Replace("sound gun_shot", "sound bang"), "weapons.txt line 40: 'bang' is not one the game knows for 'sound'"),
        ["an unknown clip"] = (Small.Replace("attack pistol_shot", "attack pistol_whip"), "weapons.txt line 38: 'pistol_whip' is not a clip the game makes:"),
        ["an unknown blow"] = (Small.Replace("blow cut", "blow poke"), "weapons.txt line 15: 'poke' is not one the game knows for 'blow': hit, cut."),
        ["pierces neither yes nor no"] = (Small.Replace("pierces no", "pierces maybe"), "weapons.txt line 35: 'maybe' is not one the game knows for 'pierces': yes, no."),
        ["a snap without its degrees"] = (Small.Replace("snap machete_swing 0.26 25", "snap machete_swing 0.26"), "weapons.txt line 23: 'snap' takes the clip's name"),
        ["the fists with a snap"] = (Small.Replace("swing punch_a\n", "swing punch_a\nsnap x 0.2 10\n"), "weapons.txt line 1: a melee weapon without a model is the fists"),
        ["a name used twice"] = (Small.Replace("gun Pistol", "gun Machete"), "weapons.txt line 25: the name Machete is used twice"),
        ["a blade after the guns"] = (Small + "melee Bat\n", "weapons.txt line 42: the melee weapons come before the guns."),
        ["no fists"] = (Small[Small.IndexOf("melee Machete", StringComparison.Ordinal)..], "weapons.txt: the first weapon is the fists: a melee block without a model."),
        ["no machete"] = (Small.Replace("melee Machete", "melee Cleaver"), "weapons.txt: the file has no melee Machete; a mission counts on it."),
        ["no gun"] = (Small[..Small.IndexOf("gun Pistol", StringComparison.Ordinal)], "weapons.txt: the weapon boxes need at least one gun."),
    };

    /// <summary>
    /// Passes only the keys as test data; the test fetches the text and message from BadFiles
    /// itself.
    /// </summary>
    public static TheoryData<string> BadFileCases() => [.. BadFiles.Keys];

    [Theory]
    [MemberData(nameof(BadFileCases))]
    public void ADamagedFileNamesItsLineAndWhatIsWrong(string name)
    {
        var (text, message) = BadFiles[name];

        var error = Assert.Throws<ContentFileException>(() => WeaponFile.Read("weapons.txt", text));

        // Only the start is compared, because some expected messages stop early, for instance
        // before the list of lines a gun may have.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }
}
