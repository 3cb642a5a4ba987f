using Engine.Routines;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;

namespace Tarnwick.Content;

/// <summary>Puts the game's content into a host: data assets, templates and the two scenes.</summary>
public sealed class GameContent
{
    public const int SplashScene = 0;
    public const int GameScene = 1;

    private GameContent() { }

    /// <summary>Totals over every run of this process, for the desktop host's figures.</summary>
    public RunTotals Totals { get; } = new();

    public static GameContent Install(GameHost host, bool autoplay = false)
    {
        var content = new GameContent();
        using (host.MakeCurrent())
        {
            var sounds = SoundLibrary.Build();
            foreach (var clip in sounds.Clips) host.Audio.Prepare(clip);
            var assets = new GameAssets(host, sounds);
            var context = new TrackContext { CameraModeEvent = assets.CameraMode, FinishRoofEvent = assets.FinishRoof };
            var level = TrackAssembly.Build(host.Assets, context, Plan);
            host.Physics.Gravity = new Vector3(0, -22, 0);
            for (var layer = 0; layer < 32; layer++) host.Physics.SetLayerCollision(Layers.Player, layer, false);

            host.Scenes.Register(SplashScene, "Splash", () => host.Scenes.LoadInBackground(GameScene));
            host.Scenes.Register(GameScene, "Game", () => Preview(assets, level));
        }
        return content;
    }

    private static readonly TrackPlan Plan = new(TrackCatalogue.Start, TrackCatalogue.First, TrackCatalogue.Zones, TrackCatalogue.Roofs,
        zone => zone.Name switch
        {
            "Downtown" => BackgroundKind.Towers,
            "Park" => BackgroundKind.Park,
            "Works" => BackgroundKind.Works,
            "Roofs" => BackgroundKind.Rooftops,
            _ => BackgroundKind.Houses,
        });

    private static void Preview(GameAssets assets, LevelData level)
    {
        var host = GameHost.Current;
        host.Rendering.Settings.Sky = Palette.Sky;
        host.Rendering.Settings.Fog = Palette.Sky;
        host.Rendering.Settings.FogStart = 30;
        host.Rendering.Settings.FogEnd = 75;
        var manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        manager.moveSpeed = 8;
        manager.playerData = assets.PlayerData;
        var distribution = new SceneObject("Level Distribution").AddComponent<LevelDistribution>();
        distribution.levelData = level;
        distribution.playerDistanceToSpawn = 70;
        distribution.startPosition = new Vector3(0, 0, -12);
        var guy = new SceneObject("Guy") { Tag = Tags.Player };
        var model = new SceneObject("Model", guy.Transform);
        Humanoid.Build(model.Transform, RunnerBuilder.Look);
        guy.AddComponent<Runner>();
        CameraRigBuilder.Build(assets);
        var scenery = new SceneObject("Opening Scenery").AddComponent<OpeningScenery>();
        scenery.distribution = distribution;
        scenery.piece = BackgroundBuilder.Template("opening_background", BackgroundKind.Houses);
        new SceneObject("Go").AddComponent(new PreviewGo { manager = manager, assets = assets });
    }
}

public sealed class PreviewGo : Component
{
    public GameManager manager = null!;
    public GameAssets assets = null!;

    protected override void Start() => StartRoutine(Go());

    private System.Collections.IEnumerator Go()
    {
        yield return new WaitForSeconds(1);
        assets.CameraMode.Raise(CameraSettings.Mode.Start);
        manager.StartMove();
    }
}
