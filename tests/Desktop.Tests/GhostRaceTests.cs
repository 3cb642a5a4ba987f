namespace Desktop.Tests;

[Trait("Kind", "Process")]
[Collection(RaylibInProcess.Name)]
public class GhostRaceTests
{
    [Fact]
    public void ADailyRunThatEndsKeepsItsGhostAndTheNextDailyRunRacesIt()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-ghost-race-");
        try
        {
            // the pilot's daily run of this day ends within the time; only that first run is the day's
            string[] args = ["--headless", "--daily", "--autoplay", "--seconds", "300", "--data-dir", data.FullName];
            var first = InProcess.Run(display: null, args);
            Assert.Equal(0, first.ExitCode);
            var ghosts = Directory.GetFiles(Path.Combine(data.FullName, "ghosts")).Select(Path.GetFileName).Order().ToArray();
            var day = tarnwick.DailyRun.StreetsOf(tarnwick.DailyRun.Today);
            // a run just past midnight may have been dealt the day before
            Assert.Contains(ghosts.Length, new[] { 2, 4 });
            Assert.Contains($"{day}.best.ghost", ghosts);
            Assert.DoesNotContain(first.ErrorLines, l => l.Contains("races along"));

            var second = InProcess.Run(display: null, "--headless", "--daily", "--autoplay", "--seconds", "20", "--data-dir", data.FullName);
            Assert.Equal(0, second.ExitCode);
            Assert.Single(second.ErrorLines, l => l.Contains($"The ghost of the best run on the streets {day} (") && l.Contains("points) races along."));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
