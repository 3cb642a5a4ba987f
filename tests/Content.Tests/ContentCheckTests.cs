/*
 * Runs the content check over the shipped files and over deliberately damaged ones, and pins the
 * wording of what it reports. Damage goes in through two lookups handed to the check, one for zone
 * files and one for data files; names they do not alter are passed on to the shipped content. The
 * report that comes back holds a summary and a list of problems, one string for each.
 */
using Tarnwick.Content;
using Tarnwick.Content.Data;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void TheShippedContentHasNoProblem_AndTheSummarySaysWhatWasChecked()
    {
        var report = ContentCheck.Run();

        Assert.Empty(report.Problems);
        // The whole sentence is compared, so adding or removing a shipped zone, chunk or item
        // means updating these counts.
        Assert.Equal("content is fine: 6 zones, 42 chunks, 4 hats, 3 backpacks, 2 powerups, 6 mission packs, 8 weapons, 3 kinds of zombie.", report.Summary);
    }

    [Fact]
    public void EveryDamagedFileAndUnfairChunkIsOneLine_AllOfThemInOneCheck()
    {
        string? Zone(string file)
        {
            var text = TrackCatalogue.ShippedFile(file);
            // a wall across every lane of the market, in its middle
            return file == "old_town.zone" ? ReplaceLine(text!, "    k|...|f    ...  ...  ...   # 30", "    k|WWW|f    ...  ...  ...") : text;
        }
        // Null stands for an absent file, while a price of 0 still reads as a number and breaks
        // the rule that prices are above 0.
        string? Data(string file) => file switch
        {
            ShippedFiles.Wear => ShippedFiles.Find(file)!.Replace("price 350", "price 0", StringComparison.Ordinal),
            ShippedFiles.Missions => null,
            _ => ShippedFiles.Find(file),
        };

        var report = ContentCheck.Run(Zone, Data);

        Assert.Contains("wear.txt line 9: the price is 0; it must be above 0.", report.Problems);
        Assert.Contains("missions.txt: the file is missing from the game's content.", report.Problems);
        Assert.Contains(report.Problems, p => p.StartsWith("old_town_market at ", StringComparison.Ordinal));
        Assert.Equal(report.Problems.Count, report.Problems.Distinct().Count());
    }

    [Fact]
    public void AZoneFileThatCannotBeReadIsOneLine_AndLeavesTheOtherFilesChecked()
    {
        var report = ContentCheck.Run(file => file == "park.zone" ? "zone Park\nnonsense" : TrackCatalogue.ShippedFile(file), ShippedFiles.Find);

        Assert.Equal(["park.zone line 2: 'nonsense' is not a line of a zone: 'deal ...', 'safety floor ...', 'verge ...' or a chunk ('middle <name>')."], report.Problems);
    }

    private static string ReplaceLine(string text, string line, string with)
    {
        // Replace returns the text unchanged when nothing matches, so without this check a
        // reworded zone file would leave the test running on undamaged content.
        Assert.Contains(line, text, StringComparison.Ordinal);
        return text.Replace(line, with, StringComparison.Ordinal);
    }
}
