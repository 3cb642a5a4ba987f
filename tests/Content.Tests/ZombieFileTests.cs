/*
 * Checks the shipped zombie kinds against fixed values, then reads short texts to see what the
 * reader returns and which message stops a damaged one. The damaged cases are mostly edits of
 * Small, and their messages quote its line numbers, so the two must change together.
 */
using Tarnwick.Content.Data;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content.Tests;

/// <summary>The zombie file: today's kinds and tuning, in the order areas draw them, and where a damaged one stops.</summary>
public sealed class ZombieFileTests
{
    [Fact]
    public void TheShippedFileKeepsTheKindsTheirOrderBodiesAndTuning()
    {
        var kinds = ZombieFile.Shipped();

        Assert.Equal(
            [
                ("zombie_walker", "walker", 1f, 2, 4f, 1f),
                ("zombie_brute", "brute", 1.2f, 4, 3.5f, 0.75f),
                ("zombie_lean", "lean", 0.92f, 1, 6f, 1.3f),
            ],
            kinds.Select(k => (k.Name, ZombieBody.Named.Single(b => b.Value == k.Body).Key, k.Scale, k.Hp, k.AttackRadius, k.VoicePitch)));
    }

    private const string Small = "zombie zombie_walker\nbody walker\nscale 1\nhp 2\nreach 4\nvoice 1\n\nzombie zombie_big   # a second\nbody brute\nscale 1.5\nhp 6\nreach 3\nvoice 0.6\n";

    [Fact]
    public void ASmallFileReadsIntoItsKinds()
    {
        var kinds = ZombieFile.Read("zombies.txt", Small);

        // Relies on ZombieKind comparing by value, bodies included.
        Assert.Equal(
            [new ZombieKind("zombie_walker", WalkerZombie.Body, 1, 2, 4, 1), new ZombieKind("zombie_big", BruteZombie.Body, 1.5f, 6, 3, 0.6f)],
            kinds);
    }

    /// <summary>
    /// Each row holds a label, the text and the whole message. An edit must match only the second
    /// block: "hp 6" and "reach 3" occur once, so the first stays valid. A missing line is reported
    /// at the block's first line, 8 for the absent body, and a text without any zombie gets no line
    /// number.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "no hit points", Small.Replace("hp 6", "hp 0"), "zombies.txt line 11: the hp is 0; it must be above 0." },
        { "hit points in words", Small.Replace("hp 6", "hp lots"), "zombies.txt line 11: 'lots' is not a whole number." },
        { "a reach with no value", Small.Replace("reach 3", "reach"), "zombies.txt line 12: 'reach' needs a value." },
        { "a reach too short", Small.Replace("reach 3", "reach 0.2"), "zombies.txt line 12: the reach is 0.2; it must be at least 1." },
        { "a scale of two numbers", Small.Replace("scale 1.5", "scale 1.5 2"), "zombies.txt line 10: 'scale' takes one word." },
        { "a voice in words", Small.Replace("voice 0.6", "voice deep"), "zombies.txt line 13: 'deep' is not a number." },
        { "an unknown line", Small + "speed 3\n", "zombies.txt line 14: 'speed' is not a line of a zombie: body, scale, hp, reach, voice." },
        { "no body", Small.Replace("body brute\n", ""), "zombies.txt line 8: the zombie zombie_big has no line 'body ...'." },
        { "an unknown body", Small.Replace("body brute", "body ghost"), "zombies.txt line 9: 'ghost' is not a body the game makes: walker, brute, lean." },
        { "a name used twice", Small.Replace("zombie zombie_big", "zombie zombie_walker"), "zombies.txt line 8: the name zombie_walker is used twice." },
        { "nothing but comments", "# none yet\n", "zombies.txt: the file holds no zombie; it begins with 'zombie <name>'." },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ADamagedFileNamesItsLineAndWhatIsWrong(string name, string text, string message)
    {
        var error = Assert.Throws<ContentFileException>(() => ZombieFile.Read("zombies.txt", text));

        // Compares the full message, unlike the weapon tests, and prints the case's label with the
        // actual text on failure.
        Assert.True(error.Message == message, $"{name}: {error.Message}");
    }
}
