using Engine.Rendering;

namespace Tarnwick.Content;

/// <summary>Puts the game's content into a host: data assets, templates and the two scenes.</summary>
public sealed class GameContent
{
    public const int SplashScene = 0;
    public const int GameScene = 1;

    private GameContent() { }

    /// <summary>Totals over every run of this process, for the desktop host's figures.</summary>
    public RunTotals Totals { get; } = new();

    public static GameContent Install(GameHost host)
    {
        var content = new GameContent();
        using (host.MakeCurrent())
        {
            // a load asked for while the splash is being built would be undone when the splash replaces the
            // current scene, so the game scene comes in the background, at the end of the first frame
            host.Scenes.Register(SplashScene, "Splash", () => host.Scenes.LoadInBackground(GameScene));
            host.Scenes.Register(GameScene, "Game", BuildGameScene);
        }
        return content;
    }

    private static void BuildGameScene()
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 3.2f, -5.5f);
        camera.Transform.LookAt(new Vector3(0, 0.8f, 6));
        camera.AddComponent<Camera>();
        for (var i = 0; i < 8; i++)
        {
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3((i % 3 - 1) * 1.5f, 0.5f, 4 + i * 3);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Color = Color.Hex(0xD9534F);
        }
    }
}
