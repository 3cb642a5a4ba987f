using Engine.UI;

namespace tarnwick;

/// <summary>The statistics panel: best score, kills, distance and time played over all runs.</summary>
public sealed class StatisticsUI : Component
{
    public Label yourBest = null!;
    public Label totalKills = null!;
    public Label totalDistance = null!;
    public Label timePlayed = null!;

    public void Open()
    {
        yourBest.SetNumber(PlayerData.BestScore);
        totalKills.SetNumber(PlayerData.OverallKills);
        totalDistance.SetNumber(PlayerData.TotalDistance);
        timePlayed.Text = HoursAndMinutes(PlayerData.TimePlayed);
    }

    /// <summary>Whole hours and minutes; the seconds are left out.</summary>
    public static string HoursAndMinutes(float seconds)
    {
        var whole = (int)seconds;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}h {1}m", whole / 3600, whole % 3600 / 60);
    }
}
