/*
 * Builds the statistics panel switched off: a heading, captioned figures in a scrolling column and
 * a back button. Build gives its caller the Animator that slides the panel in and out, and a
 * StatisticsUI whose label fields already point at the figures, each starting at "0".
 */
using Engine.Animation;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The statistics panel: a row for each figure kept over all runs.</summary>
public static class StatisticsPanel
{
    public static Animator Build(Transform parent, Action back, out StatisticsUI statistics)
    {
        var panel = Widgets.Panel(parent, "Statistics Panel", new Vector2(940, 1200), new Vector2(-1400, 0));
        // The side insets leave 940 - 60 - 60 = 820 units, the width each strip asks for in Row.
        var rows = Widgets.Scrolling(panel.Transform, "Statistics Scroll", new Edges(60, 50, 60, 50), 30, LayoutAlign.Center).Transform;
        Widgets.Line(rows, "STATISTICS", 110, Widgets.Ink);
        Widgets.Gap(rows, 0);
        statistics = panel.SceneObject.AddComponent<StatisticsUI>();
        statistics.yourBest = Row(rows, "Best score");
        statistics.totalKills = Row(rows, "Zombies felled");
        statistics.totalDistance = Row(rows, "Metres run");
        statistics.timePlayed = Row(rows, "Time played");
        Widgets.Gap(rows, 60);
        var backButton = Widgets.Button(rows, "BACK", Widgets.Calm, back).Sized(420, 140);
        Widgets.FocusFirst(panel, backButton);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A caption on the left and its figure on the right; returns the figure.</summary>
    private static Label Row(Transform rows, string caption)
    {
        var strip = Widgets.Strip(rows, caption, Widgets.Shade, 820, 140, 36, 20);
        // The caption asks for no width and grows into what the figure leaves, which keeps the
        // figure at the strip's right end.
        var name = Widgets.Text(strip.Transform, caption, 54, Widgets.Paper).Sized(0, 90).Grows();
        name.Horizontal = HorizontalAlignment.Left;
        var figure = Widgets.Line(strip.Transform, "0", 72, Engine.Rendering.Color.White);
        figure.Horizontal = HorizontalAlignment.Right;
        return figure;
    }
}
