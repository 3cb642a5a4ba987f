using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Play;
using Tarnwick.Content.Screens;
using Tarnwick.Content.Track;
using Vessiq.Game;

namespace Tarnwick.Content.Scenes;

/// <summary>The game scene: the world and its level, the runner, the cameras, the bindings between them, music and overlay.</summary>
public static class GameScene
{
    /// <summary>World speed while running, in metres a second: brisk, yet every hazard is in view for over 5 s.</summary>
    public const float WorldSpeed = 8;

    /// <summary>How fast the music glides: a cross-fade is mostly done in two seconds.</summary>
    private const float MusicFadeRate = 1.5f;

    /// <param name="view">The screen or chunk to open straight on, or null for the start screen.</param>
    public static void Build(GameContent content, GameAssets assets, LevelData level, bool autoplay, LaunchView? view = null)
    {
        var host = GameHost.Current;
        // before anything here draws: a daily run's streets come from its day alone
        RunStreets.Current.SceneLoading(host);
        host.Physics.Gravity = new Vector3(0, -22, 0);
        host.Rendering.Settings.Sky = content.Track.Start.Style.Sky;
        host.Rendering.Settings.Fog = content.Track.Start.Style.Fog;
        host.Rendering.Settings.FogStart = 30;
        host.Rendering.Settings.FogEnd = 75;

        var manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        manager.moveSpeed = WorldSpeed;
        manager.deleteChunkAtZ = -15;
        manager.playerData = assets.PlayerData;

        var levelObject = new SceneObject("Level Distribution");
        var distribution = levelObject.AddComponent<LevelDistribution>();
        distribution.levelData = level;
        distribution.playerDistanceToSpawn = 70;
        // one chunk a step keeps each zone current while the runner is in it, so its scenery keeps coming
        distribution.chunksAtOnce = 1;
        distribution.startPosition = new Vector3(0, 0, -12);

        var runner = RunnerBuilder.Build(assets);
        if (autoplay) runner.pilotControls = new AutoPilot(runner);
        Bind.Listen(runner.SceneObject, assets.Controls, runner.SceneObject.AddComponent<VirtualControls>().OnControlsAction);
        var effects = runner.SceneObject.AddComponent<RunnerEffects>();
        effects.runner = runner;
        effects.laneSwish = assets.Sounds[SoundNames.PunchB];
        effects.options = assets.Options;
        Bind.Listen(runner.SceneObject, assets.GuyHpChanged, effects.OnHpChanged);
        Bind.Listen(runner.SceneObject, assets.TrackChange, effects.OnTrackChanged);
        Bind.Listen(runner.SceneObject, assets.WeaponChange, runner.GetComponent<RunnerWeapon>()!.ChangeWeapon);
        CameraRigBuilder.Build(assets);
        levelObject.AddComponent<MoodFollower>().distribution = distribution;
        var scenery = new SceneObject("Opening Scenery").AddComponent<OpeningScenery>();
        scenery.distribution = distribution;
        scenery.piece = OpeningPiece;

        var bindings = new SceneObject("Bindings");
        Bind.Listen(bindings, assets.ChunkStart, _ => manager.StartMove());
        Bind.Listen(bindings, assets.ChunkStop, _ => manager.StopMove());
        Bind.Listen(bindings, assets.LevelEvent, runner.OnLevelEvent);
        Bind.Listen(bindings, assets.UIGameOver, distribution.GameOver);
        Bind.Listen(bindings, assets.SafetyRestart, _ => distribution.SafetyRestart());
        RunTally.Attach(bindings, content.Totals, assets);

        var music = Music(assets, level);
        Bind.Listen(music.SceneObject, assets.LevelEvent, music.PlayMusicLevel);
        Bind.Listen(music.SceneObject, assets.DistanceChanged, music.UpdateMusicForDifficultyLevel);

        var controls = VirtualButtons.Build(assets);
        var start = StartScreen.Build(assets, music, controls);
        var fade = FadeOverlay.Build();
        start.fade = fade;
        var pause = PausePanel.Build(assets, fade);
        if (autoplay)
        {
            var pilot = start.SceneObject.AddComponent<MenuPilot>();
            pilot.startUI = start;
            pilot.hats = assets.Wear.Hats;
        }
        var (gameOver, end, hud) = RunScreens(assets, bindings, fade, controls, pause, autoplay);
        GhostBuilder.Build(assets, runner, HudScreen.GhostGap(hud));
        ScreenWatcher.Attach(bindings, content.Visits, start, pause, gameOver, end);
        if (view != null) LaunchOpener.Attach(bindings, view.Screen, start, pause, gameOver, runner, assets.RunnerRunState);
    }

    /// <summary>The HUD, the game-over and end screens and the adverts, and the pilot that works them.</summary>
    private static (GameOverUI GameOver, EndUI End, Canvas Hud) RunScreens(GameAssets assets, SceneObject bindings, FadeUI fade, SceneObject controls, PauseUI pause, bool autoplay)
    {
        var hud = HudScreen.Build(assets, bindings, pause);
        var end = EndScreen.Build(assets, fade);
        var gameOver = GameOverScreen.Build(assets, fade, end.SceneObject.Transform.Parent!.SceneObject, controls);
        var advert = AdvertScreen.Build();
        MissionsBanner.Build(assets);
        var achievements = bindings.AddComponent<AchievementsReporter>();
        achievements.achievements = assets.Achievements;
        Bind.Listen(bindings, assets.LevelEvent, achievements.OnLevelEvent);
        Bind.Listen(bindings, assets.ServicesLoggedIn, achievements.OnLoggedIn);
        Bind.Listen(bindings, assets.UIGameOver, _ => gameOver.SceneObject.SetActive(true));
        if (autoplay) ScreenPilot.Attach(bindings, gameOver, end, advert);
        return (gameOver, end, hud);
    }

    /// <summary>The three music loops, all playing from the start, and the selecter that fades one in at a time.</summary>
    private static MusicSelecter Music(GameAssets assets, LevelData level)
    {
        var root = new SceneObject("Music");
        var selecter = root.AddComponent<MusicSelecter>();
        selecter.levelData = level;
        selecter.musicMenu = Track(root, assets, SoundNames.MusicMenu);
        selecter.musicLevel = Track(root, assets, SoundNames.MusicRun);
        selecter.musicLevelMid = Track(root, assets, SoundNames.MusicRunMid);
        return selecter;
    }

    /// <summary>
    /// Gives each loop its own child object, source and fader. The source starts at volume 0 and
    /// plays on waking, so a loop is already running silently when it is faded in.
    /// </summary>
    private static SoundMusicManager Track(SceneObject root, GameAssets assets, string clip)
    {
        var track = new SceneObject(clip, root.Transform);
        var source = track.AddComponent<AudioSource>();
        source.Clip = assets.Sounds[clip];
        source.Loop = true;
        source.Volume = 0;
        source.PlayOnAwake = true;
        var manager = track.AddComponent<SoundMusicManager>();
        manager.sensitivity = MusicFadeRate;
        manager.prefDatasOptions = assets.Options;
        return manager;
    }

    /// <summary>
    /// Built once with the class and reused by later scene builds.
    /// </summary>
    private static readonly ObjectTemplate OpeningPiece = BackgroundBuilder.Template("opening_background", BackgroundKind.Houses);
}
