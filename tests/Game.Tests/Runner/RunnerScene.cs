using Engine.Audio;
using Engine.Physics;
using tarnwick;
using tarnwick.fsm;
using static tarnwick.fsm.CharacterStates;
using Tarnwick.Content.Scenes;
using Tarnwick.Game.Tests.Track;

namespace Tarnwick.Game.Tests;

/// <summary>
/// The runner on a floor with a world manager, played through on-screen buttons; frames of 0.02 s, so every frame
/// holds exactly one physics step. Obstacles are met by publishing a displacement on the move-zone stream, as the
/// moving world does.
/// </summary>
internal sealed class RunnerScene
{
    public const float Frame = 0.02f;

    private readonly TestGame game;

    public RunnerScene(TestGame game)
    {
        this.game = game;
        var playerData = game.LoadPlayerData();
        Manager = ChunkFixture.Manager(playerData);
        Rig = new RunnerRig(game, playerData);
        Floor = RunnerRig.Floor();
        Buttons = Rig.Guy.AddComponent<VirtualControls>();
        PlayerData.SetControlsType(ControlsType.Virtual);
        var bindings = new SceneObject("Bindings");
        Bind.Listen(bindings, Runner.eventChunkStart, _ => Manager.StartMove());
        Bind.Listen(bindings, Runner.eventChunkStop, _ => Manager.StopMove());
        Runner.onPunch = new CallbackList();
        Runner.onPunch.AddListener(() => Punches++);
        Hp = Recorder<int>.On(Runner.eventGuyHpChanged);
        GameOvers = Recorder<SceneObject>.On(Runner.eventUIGameOver);
    }

    public GameManager Manager { get; }

    public RunnerRig Rig { get; }

    public Runner Runner => Rig.Runner;

    public SceneObject Floor { get; }

    public VirtualControls Buttons { get; }

    public Recorder<int> Hp { get; }

    public Recorder<SceneObject> GameOvers { get; }

    public int Punches { get; private set; }

    /// <summary>The first frame (the runner starts), then the level starts: the start state.</summary>
    public void Begin()
    {
        game.RunFrames(1, Frame);
        Runner.OnLevelEvent(LevelEvents.LevelStarted);
    }

    /// <summary>Level started and the start clip played out: running, the world moving.</summary>
    public void Running()
    {
        Begin();
        Until(() => Runner.CurrentState == Run, 1);
    }

    /// <summary>From the start of the level into <paramref name="state"/> the way a player gets there.</summary>
    public void Reach(CharacterStates state)
    {
        if (state == Start)
        {
            Begin();
            return;
        }
        Running();
        switch (state)
        {
            case Jump or Kick or Fall:
                Press(ControlsAction.Up);
                // off the ground, so a kick does not land at once
                Wait(0.16f);
                if (state == Kick) Press(ControlsAction.Tap);
                if (state == Fall) Until(() => Runner.CurrentState == Fall, 1);
                break;
            case Slide: Press(ControlsAction.Down); break;
            case Punch: Press(ControlsAction.Tap); break;
            case Hit: Crash(RunnerRig.Obstacle); break;
            case Die: Crash(RunnerRig.Lethal); break;
        }
    }

    public void Press(ControlsAction action) => Buttons.OnControlsAction(action);

    public void Wait(float seconds) => game.RunFrames((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> condition, float seconds)
    {
        for (var t = 0f; !condition(); t += Frame)
        {
            Assert.True(t < seconds, $"not reached within {seconds} s");
            game.RunFrames(1, Frame);
        }
    }

    /// <summary>An axis-aligned box of <paramref name="size"/> on <paramref name="layer"/>.</summary>
    public static SceneObject Box(int layer, Vector3 center, Vector3 size)
    {
        var box = new SceneObject("Obstacle") { Layer = layer };
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>A wall on <paramref name="layer"/> just in front of the runner, in reach of his rays at a 0.5 displacement.</summary>
    public SceneObject Wall(int layer) =>
        Box(layer, Runner.Transform.Position + new Vector3(0, 1, 0.3f), new Vector3(0.6f, 2.2f, 0.2f));

    /// <summary>The world moves by <paramref name="distance"/> this frame: the runner's rays look again.</summary>
    public static void Publish(float distance) => GameManager.ObservableMoveZone.OnNext(new Vector3(0, 0, -distance));

    /// <summary>
    /// Runs into a wall on <paramref name="layer"/> for one frame, then the wall is gone and the rays see nothing.
    /// <paramref name="fit"/> adds to the wall before he meets it.
    /// </summary>
    public SceneObject Crash(int layer, Action<SceneObject>? fit = null)
    {
        var wall = Wall(layer);
        fit?.Invoke(wall);
        Publish(0.5f);
        Assert.Equal(wall, Runner.collisionCheck.CurrentCollisionData.sceneObject);
        game.RunFrames(1, Frame);
        wall.Transform.Position += new Vector3(0, 0, 50);
        Publish(0.5f);
        return wall;
    }

    /// <summary>The stems of the sounds played so far ("jump" for "jump_a" or "jump_b"), in order.</summary>
    public List<string> Sounds()
    {
        var played = new List<string>();
        foreach (var call in game.Audio.Calls)
            if (call.Kind == AudioCallKind.Play) played.Add(call.ClipName[..call.ClipName.LastIndexOf('_')]);
        return played;
    }
}
