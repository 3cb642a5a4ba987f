/*
 * Checks the wear, powerup and mission files at three levels: the names that ship, the mission
 * objects and channels built from them, and the errors a broken file gives. The reading tests need
 * only the small texts held as constants here, and each bad case is one of those texts with a
 * single edit. Line numbers in the expected messages count lines of these constants, so a line
 * added to or taken from a constant shifts the messages of the cases built on it. The tests on
 * built missions go through GameAssets, which needs a running host and the sound library.
 */
using tarnwick;
using Tarnwick.Content.Data;
using Tarnwick.Content.Items;
using Tarnwick.Content.Missions;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Screens;
using Tarnwick.Content.Tests.Audio;
using Tarnwick.Content.Wear;

namespace Tarnwick.Content.Tests;

/// <summary>The wear, powerup and mission files: what ships, the rules a file must keep, and where a damaged one stops.</summary>
public sealed class ContentFileTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own game and
    /// disposes of it afterwards.
    /// </summary>
    private readonly TestGame game = new();
    /// <summary>
    /// The class fixture is created once and shared by the tests here, unlike the game above.
    /// </summary>
    private readonly SoundLibraryFixture sounds;

    public ContentFileTests(SoundLibraryFixture sounds) => this.sounds = sounds;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ShippedFiles_KeepTheNamesPlayersHaveStoredPurchasesAndProgressUnder()
    {
        var wear = WearFile.Shipped();
        var powerups = PowerupFile.Shipped();
        var missions = MissionFile.Shipped();

        // Sequences are compared in order, so moving a shipped item fails here just as renaming it
        // does.
        Assert.Equal(["cap", "hard_hat", "chef_hat", "traffic_cone"], wear.Hats.Select(h => h.Name));
        Assert.Equal(["school_bag", "guitar_case", "jet_pack"], wear.Backpacks.Select(b => b.Name));
        Assert.Equal(("protection", "cash_booster"), (powerups.Protection.Name, powerups.CashBooster.Name));
        // Flattening the packs gives 18 names, three for each of the six packs, and pins both the
        // order of the packs and the order within them.
        Assert.Equal(
            ["run500", "fell5", "boxes15", "jumps10", "fell3run", "cash300", "roofs", "wbox3", "run1500",
             "machete", "pistol20", "slides15", "fell15run", "fell100", "run3000", "run20000", "boxes60", "fell30run"],
            missions.SelectMany(p => p.Missions).Select(m => m.Name));
    }

    /// <summary>
    /// Each row holds a mission's name in the file, the exact class it must become and the name of
    /// the asset it must listen to. Between them the rows cover the five mission classes the switch
    /// below handles.
    /// </summary>
    public static TheoryData<string, Type, string> ShippedMissions => new()
    {
        { "run500", typeof(MissionInteger), "Another Meter" },
        { "boxes15", typeof(MissionIntegerOneRound), "Pickup Cash Box" },
        { "fell5", typeof(MissionKill), "Kill" },
        { "fell3run", typeof(MissionKillOneRound), "Kill" },
        { "roofs", typeof(MissionBool), "Finish Roof" },
        { "machete", typeof(MissionBool), "Buy Machete" },
        { "pistol20", typeof(MissionInteger), "Shoot Pistol Round" },
    };

    [Theory]
    [MemberData(nameof(ShippedMissions))]
    public void EveryMission_CountsOnTheChannelItsFileNames(string name, Type kind, string channel)
    {
        var assets = new GameAssets(game.Host, sounds.Library);

        // Single also fails when two missions share the name, not only when none has it.
        var mission = assets.Missions.missionPacks.SelectMany(p => new[] { p.mission1, p.mission2, p.mission3 }).Single(m => m.name == name);

        // IsType wants the exact class, so a one-run mission built as a plain counter fails here
        // even if one class derives from the other.
        Assert.IsType(kind, mission);
        // The channel sits in a differently named field for each kind of mission. Keep the one-run
        // cases above the plain ones: a type pattern also matches derived types, and the first
        // match wins.
        DataAsset heard = mission switch
        {
            MissionIntegerOneRound m => m.integerEvent!,
            MissionInteger m => m.integerEvent!,
            MissionKillOneRound m => m.killEvent!,
            MissionKill m => m.killEvent!,
            MissionBool m => m.boolEvent!,
            _ => throw new InvalidOperationException(name),
        };
        Assert.Equal(channel, heard.name);
    }

    [Fact]
    public void EveryWordAMissionFileMayUse_StandsForAChannel()
    {
        var assets = new GameAssets(game.Host, sounds.Library);

        // Kills are left out because kill missions listen through a killEvent of their own and not
        // through an integer channel.
        foreach (var word in MissionChannels.Counted.Where(w => w != MissionChannels.Kills))
            Assert.NotNull(MissionChannels.Counter(word, assets));
        // A flag is looked up with a machete asset as well, since buying the machete is one of the
        // things a mission can wait for; only the channel is checked.
        foreach (var word in MissionChannels.Flags)
            Assert.NotNull(MissionChannels.Flag(word, assets, assets.BuyMachete).Channel);
    }

    private const string Wear = "hat cap\nprice 150\n\nbackpack school_bag   # a comment\nprice 250\n";
    private const string Powerups = "powerup protection\nprice 250\ntext A vest.\npowerup cash_booster\nprice 300\ntext More cash.\n";
    private const string Missions =
        "pack\nprize gold 3\n" +
        "mission a\ntext A\nicon coin\ncounts metres in all\ntarget 5\n" +
        "mission b\ntext B\nicon skull\ncounts kills in one run\ntarget 2\n" +
        "mission c\ntext C\nicon star\ndone when roofs\n";

    [Fact]
    public void SmallFiles_ReadIntoTheirItems()
    {
        var wear = WearFile.Read("wear.txt", Wear);
        var powerups = PowerupFile.Read("powerups.txt", Powerups);
        var pack = Assert.Single(MissionFile.Read("missions.txt", Missions));

        Assert.Equal([new WearItem("cap", 150)], wear.Hats);
        Assert.Equal([new WearItem("school_bag", 250)], wear.Backpacks);
        Assert.Equal(new PowerupItem("cash_booster", 300, "More cash."), powerups.CashBooster);
        Assert.Equal((MissionPack.MissionPrize.Gold, 3), (pack.Prize, pack.Amount));
        // The flag mission has no target line and comes out with a target of 1, so reaching it
        // once completes it.
        Assert.Equal(
            [
                new MissionItem("a", "A", Icons.Coin, MissionCount.InAll, "metres", 5),
                new MissionItem("b", "B", Icons.Skull, MissionCount.InOneRun, "kills", 2),
                new MissionItem("c", "C", Icons.Star, MissionCount.Done, "roofs", 1),
            ],
            pack.Missions);
    }

    private static readonly Dictionary<string, (string File, string Text, string Message)> BadFiles = new()
    {
        ["wear: a price of nothing"] = ("wear.txt", Wear.Replace("price 150", "price 0"), "wear.txt line 2: the price is 0; it must be above 0."),
        ["wear: a price in words"] = ("wear.txt", Wear.Replace("price 150", "price cheap"), "wear.txt line 2: 'cheap' is not a whole number."),
        ["wear: a name used twice"] = ("wear.txt", Wear.Replace("backpack school_bag", "backpack cap"), "wear.txt line 4: the name cap is used twice"),
        ["wear: a hat with no model"] = ("wear.txt", Wear.Replace("hat cap", "hat top_hat"), "wear.txt line 1: no model is made for a hat called 'top_hat'; add one to WearModels.cs."),
        ["wear: a backpack's model as a hat"] = ("wear.txt", Wear.Replace("hat cap", "hat jet_pack"), "wear.txt line 1: no model is made for a hat called 'jet_pack'"),
        ["wear: an unknown line"] = ("wear.txt", Wear.Replace("price 250", "cost 250"), "wear.txt line 5: 'cost' is not a line of a backpack: price."),
        ["wear: no price"] = ("wear.txt", Wear.Replace("price 250", ""), "wear.txt line 4: the backpack school_bag has no line 'price ...'."),
        ["wear: a line before any block"] = ("wear.txt", "price 5\n" + Wear, "wear.txt line 1: 'price 5' comes before the first block"),
        ["wear: a name of two words"] = ("wear.txt", Wear.Replace("hat cap", "hat flat cap"), "wear.txt line 1: a hat begins with 'hat <name>', one word."),
        ["wear: a price given twice"] = ("wear.txt", Wear.Replace("price 150", "price 150\nprice 160"), "wear.txt line 3: the hat has a line 'price' already."),
        ["wear: no backpack"] = ("wear.txt", "hat cap\nprice 150\n", "wear.txt: the shop needs at least one hat and one backpack."),
        ["powerups: an unknown powerup"] = ("powerups.txt", Powerups + "powerup magnet\nprice 5\ntext Pulls.\n", "powerups.txt line 7: the game has no powerup called 'magnet': protection, cash_booster."),
        ["powerups: one missing"] = ("powerups.txt", "powerup protection\nprice 250\ntext A vest.\n", "powerups.txt: the file has no powerup cash_booster"),
        ["powerups: no text"] = ("powerups.txt", Powerups.Replace("text A vest.\n", ""), "powerups.txt line 1: the powerup protection has no line 'text ...'."),
        ["powerups: a price below nothing"] = ("powerups.txt", Powerups.Replace("price 300", "price -3"), "powerups.txt line 5: '-3' is not a whole number."),
        ["missions: a pack of two"] = ("missions.txt", Missions[..Missions.IndexOf("mission c", StringComparison.Ordinal)], "missions.txt line 1: the pack has 2 missions; a pack has 3."),
        ["missions: a target of nothing"] = ("missions.txt", Missions.Replace("target 5", "target 0"), "missions.txt line 7: the target is 0; it must be above 0."),
        ["missions: an unknown prize"] = ("missions.txt", Missions.Replace("prize gold 3", "prize hat 3"), "missions.txt line 2: 'hat' is not one the game knows for 'prize': cash, gold, protection, cash_boost."),
        ["missions: a prize without its amount"] = ("missions.txt", Missions.Replace("prize gold 3", "prize gold"), "missions.txt line 2: a prize is its kind and amount"),
        ["missions: an unknown icon"] = ("missions.txt", Missions.Replace("icon coin", "icon banana"), "missions.txt line 5: 'banana' is not one the game knows for 'icon'"),
        ["missions: counting what nothing reports"] = ("missions.txt", Missions.Replace("counts metres", "counts naps"), "missions.txt line 6: 'naps' is not one the game knows for 'counts'"),
        ["missions: counting without saying over what"] = ("missions.txt", Missions.Replace("counts metres in all", "counts metres"), "missions.txt line 6: 'counts' is 'counts <what> in all' or"),
        ["missions: a flag with a target"] = ("missions.txt", Missions + "target 3\n", "missions.txt line 17: a mission done when something happens has no target."),
        ["missions: an unknown flag"] = ("missions.txt", Missions.Replace("done when roofs", "done when rain"), "missions.txt line 16: 'rain' is not one the game knows for 'done'"),
        ["missions: a name used twice"] = ("missions.txt", Missions.Replace("mission b", "mission a"), "missions.txt line 8: the name a is used twice"),
        ["missions: a mission before any pack"] = ("missions.txt", "mission z\ntext Z\n" + Missions, "missions.txt line 1: a mission belongs to the pack above it"),
    };

    /// <summary>
    /// Only the keys are handed to the theory, so a new entry in the dictionary becomes a test case
    /// with nothing else to change.
    /// </summary>
    public static TheoryData<string> BadFileCases() => [.. BadFiles.Keys];

    [Theory]
    [MemberData(nameof(BadFileCases))]
    public void Read_NamesTheFileAndLineOfWhatBreaksARule(string name)
    {
        var (file, text, message) = BadFiles[name];

        // The file name picks the reader, and anything other than the first two goes to the
        // mission reader. The cast to object gives the three different results a common type;
        // ThrowsAny also accepts exceptions derived from ContentFileException.
        var error = Assert.ThrowsAny<ContentFileException>(() => _ = file switch
        {
            "wear.txt" => WearFile.Read(file, text),
            "powerups.txt" => PowerupFile.Read(file, text),
            _ => (object)MissionFile.Read(file, text),
        });

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }
}
