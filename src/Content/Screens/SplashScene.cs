/*
 * Builds the launch canvas: a dark image stretched over the whole screen, with the texts as its
 * children so that they lie on it. The canvas object also carries a SplashScreen component, which
 * is returned to the caller.
 */
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Screens;

/// <summary>The launch scene: the game's name on a dark screen while the game scene loads behind it.</summary>
public static class SplashScene
{
    public static SplashScreen Build(int nextScene)
    {
        var canvas = Canvas.Create("Splash");
        var back = RectTransform.Create("Splash Back", canvas.Transform).Stretch();
        back.SceneObject.AddComponent<Image>().Color = Color.Hex(0x1C1F2A);
        var title = Widgets.Text(back.Transform, "TARNWICK", new Vector2(0.5f), new Vector2(0, -80), new Vector2(1000, 260), 210, Palette.HazardYellow);
        title.Shadow = true;
        Widgets.Text(back.Transform, "an endless run through a town gone wrong", new Vector2(0.5f), new Vector2(0, 110), new Vector2(960, 70), 46, Widgets.Paper);
        // Pinned to the bottom edge, where a negative y lifts it 140 units up into view.
        Widgets.Text(back.Transform, "loading the streets...", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(900, 60), 42, Widgets.Paper);
        var splash = canvas.SceneObject.AddComponent<SplashScreen>();
        // Build loads nothing itself; it only hands the scene number to the component.
        splash.nextScene = nextScene;
        return splash;
    }
}
