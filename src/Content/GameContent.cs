using tarnwick;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Items;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content;

/// <summary>Puts the game's content into a host: data assets, templates and the two scenes.</summary>
public sealed class GameContent
{
    public const int SplashScene = 0;
    public const int GameScene = 1;

    private readonly GameHost host;
    private readonly Task<SoundLibrary>? soundsBeingMade;
    private readonly ContentFiles files;
    private LaunchView? view;
    private GameAssets? assets;
    private LevelData? level;

    private GameContent(GameHost host, ContentFiles files, Task<SoundLibrary>? soundsBeingMade, LaunchView? view)
    {
        this.host = host;
        this.files = files;
        this.soundsBeingMade = soundsBeingMade;
        this.view = view;
    }

    /// <summary>The zones as read from the zone files.</summary>
    public TrackCatalogue Track => files.Track;

    /// <summary>Totals over every run of this process, for the desktop host's figures.</summary>
    public RunTotals Totals { get; } = new();

    /// <summary>The screens opened over every run of this process.</summary>
    public ScreenVisits Visits { get; } = new();

    /// <summary>The data assets the content made, for tools and tests that place its templates; made now if they were left for later.</summary>
    public GameAssets Assets
    {
        get
        {
            if (assets != null) return assets;
            Make();
            // made on first use, the content leaves its garbage (sounds made, templates built) in the first frames: swept now,
            // behind the splash, it leaves play the whole nursery, as the sweep after a launch that makes it at once does
            GC.Collect();
            return assets!;
        }
    }

    /// <summary>
    /// Puts everything in place; a content file (zone, wear, powerups, missions) that cannot be read stops it with a
    /// <see cref="Data.ContentFileException"/>.
    /// <paramref name="soundsBeingMade"/> is the sound library started earlier on another thread, if it was; otherwise it is made here;
    /// likewise <paramref name="filesBeingRead"/>, the content files.
    /// <paramref name="view"/> opens the first game scene on one screen, its store seeded with plausible progress (so
    /// the store must be a scratch one), or on a run through one chunk; its names must be valid (<see cref="LaunchView.Problem"/>).
    /// <paramref name="assetsLater"/> leaves the sounds, data assets, templates and level to their first use (<see cref="Assets"/>;
    /// the splash asks once its first frame is up), so a window shows the splash sooner; every content file is read here all the same.
    /// </summary>
    public static GameContent Install(GameHost host, bool autoplay = false, Task<SoundLibrary>? soundsBeingMade = null, LaunchView? view = null,
        Task<ContentFiles>? filesBeingRead = null, bool assetsLater = false)
    {
        var content = new GameContent(host, filesBeingRead?.GetAwaiter().GetResult() ?? ContentFiles.Read(), soundsBeingMade, view);
        using (host.MakeCurrent())
        {
            // the runner meets the world through his own rays, never through contacts
            for (var layer = 0; layer < 32; layer++) host.Physics.SetLayerCollision(Layers.Player, layer, false);
            // items and gates stand on floors: only what moves should make them fire
            host.Physics.SetLayerCollision(Layers.Item, Layers.Ground, false);
            // blades and rounds pass through pickups
            host.Physics.SetLayerCollision(Layers.Weapon, Layers.Item, false);
            // a zombie's spawn probe stands on the street: only what it was spawned into should make it fire
            host.Physics.SetLayerCollision(ZombieBuilder.SpawnProbeLayer, Layers.Ground, false);
            // a ragdoll's bones and a wreck's pieces only graze one another as they fall: testing them costs more than it shows
            host.Physics.SetGroupCollision(Layers.Rag, false);
            // the screens are laid out at the player's text size from their first frame
            TextSize.Apply();

            host.Scenes.Register(SplashScene, "Splash", () => Screens.SplashScene.Build(GameScene).SceneObject.AddComponent<ContentLoader>().content = content);
            host.Scenes.Register(GameScene, "Game", () => Scenes.GameScene.Build(content, content.Assets, content.level!, autoplay, content.TakeView()));
        }
        if (!assetsLater) content.Make();
        return content;
    }

    /// <summary>The data assets, the templates and the level, with the sounds they play.</summary>
    private void Make()
    {
        using var current = host.MakeCurrent();
        var sounds = soundsBeingMade?.GetAwaiter().GetResult() ?? SoundLibrary.Build();
        foreach (var clip in sounds.Clips) host.Audio.Prepare(clip);
        var made = new GameAssets(host, sounds, files);
        var context = new TrackContext
        {
            CameraModeEvent = made.CameraMode,
            FinishRoofEvent = made.FinishRoof,
            Items = made.Items,
            Hazards = new HazardTemplates(host.Assets),
            Furniture = new FurnitureTemplates(),
            Zombies = made.Zombies,
        };
        level = TrackAssembly.Build(host.Assets, context, Plan(Track) with { Lead = view?.LeadChunk(Track) });
        if (view?.Screen != null) Play.ShowcaseStore.Seed(made);
        assets = made;
    }

    /// <summary>The view the first game scene opens on; the scenes loaded after it open as usual.</summary>
    private LaunchView? TakeView()
    {
        var taken = view;
        view = null;
        return taken;
    }

    private static TrackPlan Plan(TrackCatalogue track) => new(track.Start, track.First, track.Zones, track.Roofs,
        zone => zone.Name switch
        {
            "Downtown" => BackgroundKind.Towers,
            "Park" => BackgroundKind.Park,
            "Works" => BackgroundKind.Works,
            "Roofs" => BackgroundKind.Rooftops,
            _ => BackgroundKind.Houses,
        });
}
