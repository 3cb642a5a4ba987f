/*
 * Builds the statistics card and connects it to a StatisticsUI component. Build stores the label
 * that each Row call returns in that component, so the figures, which start as "0", can be
 * rewritten later. The caller gets the animator as the result and the component through the out
 * parameter.
 */
using Engine.Animation;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The statistics panel: a row for each figure kept over all runs.</summary>
public static class StatisticsPanel
{
    private static readonly Vector2 Top = new(0.5f, 0);

    public static Animator Build(Transform parent, Action back, out StatisticsUI statistics)
    {
        var panel = Widgets.Panel(parent, "Statistics Panel", new Vector2(940, 1100), new Vector2(-1400, 0));
        var card = panel.Transform;
        Widgets.Text(card, "STATISTICS", Top, new Vector2(0, 50), new Vector2(800, 130), 110, Widgets.Ink);
        statistics = panel.SceneObject.AddComponent<StatisticsUI>();
        statistics.yourBest = Row(card, "Best score", 0);
        statistics.totalKills = Row(card, "Zombies felled", 1);
        statistics.totalDistance = Row(card, "Metres run", 2);
        statistics.timePlayed = Row(card, "Time played", 3);
        var backButton = Widgets.Button(card, "BACK", Widgets.Calm, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(420, 140), back);
        Widgets.FocusFirst(panel, backButton);
        // Switched off last, when the labels and the focus target are already set, so the panel
        // stays hidden until it is activated.
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A caption on the left and its figure on the right; returns the figure.</summary>
    private static Label Row(Transform card, string caption, int index)
    {
        // Rows start at 240, 410, 580 and 750; being 140 high, they leave 30 between them. A fifth
        // at 920 would run into the BACK button of the 1100-high panel.
        var y = 240 + index * 170;
        var strip = Widgets.Box(card, caption, ImageShape.RoundedRectangle, Widgets.Shade, Top, new Vector2(0, y), new Vector2(820, 140));
        strip.GetComponent<Image>()!.RaycastTarget = false;
        var name = Widgets.Text(strip.Transform, caption, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(440, 90), 54, Widgets.Paper);
        name.Horizontal = HorizontalAlignment.Left;
        var figure = Widgets.Text(strip.Transform, "0", new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(320, 100), 72, Engine.Rendering.Color.White);
        figure.Horizontal = HorizontalAlignment.Right;
        return figure;
    }
}
