/*
 * Checks how mission progress kept in Prefs shows on the start screen, in the missions panel and
 * in the banner of a run. Most tests write the progress directly, with Complete or a single key,
 * then open the screen that reads it through a ScreensRig. The prize tests go further and press
 * the button that pays out and brings up the next pack. The banner test uses no stored progress:
 * it raises the completion channel and watches the text frame by frame.
 */
using Engine.Preferences;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The missions button's marks, the missions panel with its prize, and the in-run banner's queue.</summary>
public sealed class MissionScreenTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    private MissionPack[] Packs => rig.Content.Assets.Missions.missionPacks;

    private static MissionData[] Of(MissionPack pack) => [pack.mission1, pack.mission2, pack.mission3];

    /// <summary>
    /// Marks the pack's three missions done in the store without playing them, and its prize as
    /// taken if asked. Call it before opening the screen that is to show the result.
    /// </summary>
    private void Complete(MissionPack pack, bool taken)
    {
        foreach (var m in Of(pack)) Prefs.SetInt(m.CompletedKey, 1);
        if (taken) Prefs.SetInt(pack.PrizeTakenKey, 1);
    }

    public enum Progress { None, Unseen, PackDone, AllTaken }

    [Theory]
    [InlineData(Progress.None, false, false)]
    [InlineData(Progress.Unseen, true, false)]
    [InlineData(Progress.PackDone, false, true)]
    [InlineData(Progress.AllTaken, false, false)]
    public void TheMissionsButtonMarksUnseenProgressOrAWaitingPrize(Progress progress, bool warning, bool gift)
    {
        switch (progress)
        {
            case Progress.Unseen: Prefs.SetInt(Packs[0].mission2.ProgressWarningKey, 1); break;
            case Progress.PackDone: Complete(Packs[0], taken: false); break;
            case Progress.AllTaken:
                foreach (var pack in Packs) Complete(pack, taken: true);
                break;
        }
        // The progress was stored after the rig had built the start screen, so the test leaves for
        // the options and comes back to have the marks worked out again.
        rig.Press("OPTIONS");
        rig.Key(Engine.Input.Key.Escape);

        Assert.Equal((warning, gift), (rig.Object("Warning").ActiveSelf, rig.Object("Gift").ActiveSelf));
    }

    [Fact]
    public void OpeningThePanelClearsTheWarningSoTheButtonShowsNoneOnTheWayBack()
    {
        Prefs.SetInt(Packs[0].mission1.ProgressWarningKey, 1);
        rig.Press("MISSIONS");
        rig.Key(Engine.Input.Key.Escape);
        Assert.False(rig.Object("Warning").ActiveSelf);
    }

    [Fact]
    public void TheThirdPacksCardsAreNumberedSevenToNine()
    {
        Complete(Packs[0], taken: true);
        Complete(Packs[1], taken: true);
        rig.Press("MISSIONS");
        var cards = rig.Object("Missions Panel").GetComponent<MissionsUI>()!;
        // Two packs of three missions lie behind, so the numbering goes on from 6.
        Assert.Equal(["7", "8", "9"], new[] { cards.mission1, cards.mission2, cards.mission3 }.Select(c => c.missionOrderNumber.Text));
        Assert.Equal(Packs[2].mission1.description, cards.mission1.text.Text);
        Assert.False(cards.takePrizeButton.Interactable);
        Assert.True(rig.Object("Prize Protection").ActiveSelf);
        Assert.False(rig.Object("Prize Gold").ActiveSelf);
    }

    [Fact]
    public void ADonePacksPrizeIsTakenOnceWhileBackWaitsAndTheNextPackComesUp()
    {
        Complete(Packs[0], taken: false);
        // The cash is read before the panel opens, so that the prize is measured as a difference
        // whatever the player already had.
        var cash = PlayerData.Cash;
        rig.Press("MISSIONS");
        var ui = rig.Object("Missions Panel").GetComponent<MissionsUI>()!;
        Assert.True(ui.takePrizeButton.Interactable);

        rig.Press("TAKE PRIZE");
        // Back is locked from the moment the prize is taken until the next pack is up, within a
        // second. The second press during that time must pay nothing more.
        Assert.False(ui.backButton.Interactable);
        Assert.Equal(cash + Packs[0].prizeAmount, PlayerData.Cash);
        rig.Press("TAKE PRIZE");
        Assert.Equal(cash + Packs[0].prizeAmount, PlayerData.Cash);

        rig.Seconds(1);
        Assert.True(ui.backButton.Interactable);
        // Card 4 is the first mission of the second pack, which shows that the panel moved on by
        // itself.
        Assert.Equal("4", ui.mission1.missionOrderNumber.Text);
        Assert.True(Packs[0].PrizeTaken);
    }

    /// <summary>
    /// The end can be reached in two ways: by taking the last prize in the open panel, or by
    /// opening the panel with all of them taken already.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithEveryPrizeTakenThePanelShowsOnlyTheLineThatEveryMissionIsDone(bool takenBeforeTheGameStarted)
    {
        foreach (var pack in Packs[..^1]) Complete(pack, taken: true);
        Complete(Packs[^1], taken: takenBeforeTheGameStarted);
        rig.Press("MISSIONS");
        if (!takenBeforeTheGameStarted) rig.Press("TAKE PRIZE");
        rig.Seconds(1);

        // The second round closes and reopens the panel, since opening it again must not bring the
        // cards back.
        for (var opening = 0; opening < 2; opening++)
        {
            Assert.True(rig.Object("No Missions").ActiveInHierarchy);
            // no empty cards, no prize row with every kind's icon stacked, no pack strip
            foreach (var name in new[] { "Mission 1", "Mission 2", "Mission 3", "Prize", "Prize Cash", "Prize Gold", "Pack Complete", "TAKE PRIZE" })
                Assert.False(rig.Object(name).ActiveInHierarchy, name);
            rig.Press("BACK");
            rig.Seconds(1.5f);
            rig.Press("MISSIONS");
            rig.Seconds(1);
        }
    }

    [Fact]
    public void MissionsDoneTogetherAreAnnouncedOneAfterAnotherInTheirOrder()
    {
        var banner = rig.Component<MissionCompletedNotification>();
        // All three are raised before any frame runs, so two of them have to wait their turn.
        foreach (var text in new[] { "one", "two", "three" }) rig.Content.Assets.MissionComplete.Raise(text);

        var seen = new List<string>();
        for (var t = 0; t < 10 * 60; t++)
        {
            // The text is noted only when it changes, so a message shown again or out of turn
            // would add an entry and break the final comparison.
            if (seen.Count == 0 || seen[^1] != banner.description.Text) seen.Add(banner.description.Text);
            // The first message must still be up after two seconds and have given way after three.
            if (t == 2 * 60) Assert.Equal("one", banner.description.Text);
            if (t == 3 * 60) Assert.Equal("two", banner.description.Text);
            rig.Seconds(1f / 60);
        }
        Assert.Equal(["one", "two", "three"], seen);
        // Ten seconds are enough to empty the queue, and the banner must then be at rest.
        Assert.False(banner.inProgress);
    }
}
