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
        // the name a little above the middle, the loading line near the bottom
        Widgets.Stacks(back, StackAxis.Vertical, 0, new Edges(Widgets.PanelMargin, 0, Widgets.PanelMargin, 140), LayoutAlign.Center);
        Widgets.Gap(back.Transform, 0, grow: 1.22f);
        var title = Widgets.Text(back.Transform, "TARNWICK", 210, Palette.HazardYellow).Sized(1000, 260);
        title.Shadow = true;
        Widgets.Gap(back.Transform, 25);
        Widgets.Text(back.Transform, "an endless run through a town gone wrong", 46, Widgets.Paper).Sized(960, 70);
        Widgets.Gap(back.Transform, 0, grow: 1);
        Widgets.Text(back.Transform, "loading the streets...", 42, Widgets.Paper).Sized(900, 60);
        var splash = canvas.SceneObject.AddComponent<SplashScreen>();
        splash.nextScene = nextScene;
        return splash;
    }
}
