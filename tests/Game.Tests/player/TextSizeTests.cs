/*
 * Checks that the text size is always one of its steps and sets the current host's UI scale. Apply
 * works from the stored percent, with 100 in place of a missing or unlisted one, while setting
 * Percent snaps, stores and rescales by itself.
 */
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Player;

public sealed class TextSizeTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // what the store holds, what is read from it, and the UI scale the screens are drawn at
    [Theory]
    [InlineData(null, 100)]
    [InlineData(150, 150)]
    [InlineData(80, 80)]
    [InlineData(120, 120)]
    [InlineData(125, 100)]
    [InlineData(160, 100)]
    [InlineData(-100, 100)]
    public void AStoredSizeIsReadOnlyWhenItIsOneOfTheSteps(int? stored, int read)
    {
        if (stored is { } s) Prefs.SetInt(TextSize.Key, s);
        TextSize.Apply();

        Assert.Equal(read, TextSize.Percent);
        Assert.Equal(read / 100f, GameHost.Current.Rendering.UI.UiScale);
    }

    [Theory]
    [InlineData(130, 130)]
    [InlineData(134, 130)]
    [InlineData(200, 150)]
    [InlineData(10, 80)]
    public void ASetSizeIsKeptOnTheNearestStepAndTakesHoldAtOnce(int set, int kept)
    {
        // 134 is nearest to 130, while 200 and 10 lie beyond the steps and end at 150 and 80.
        TextSize.Percent = set;

        Assert.Equal(kept, Prefs.GetInt(TextSize.Key));
        Assert.Equal(kept / 100f, GameHost.Current.Rendering.UI.UiScale);
    }
}
