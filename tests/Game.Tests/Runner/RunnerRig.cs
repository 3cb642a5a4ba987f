/*
 * Builds a complete runner in code so that tests need no stored scene. The constructor creates the
 * object with its track markers and bones, adds the components, and then wires them into the
 * runner's fields along with freshly loaded event channels. Tests reach the parts through the
 * properties and add a floor with Floor. The wiring must be complete before the first frame, when
 * the runner starts.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Sound;
using tarnwick;
using Vessiq.Game.Preferences;

namespace Tarnwick.Game.Tests;

/// <summary>
/// A runner as the game scene makes him, small: tagged "Guy", track markers at x -1.5, 0 and 1.5, bones for the
/// rays, a body, an animator whose clips carry the names the states look up, two-take sounds, and every channel.
/// </summary>
internal sealed class RunnerRig
{
    /// <summary>
    /// Tests time their waits by these lengths: the start clip must end within the one second that
    /// RunnerScene.Running allows, and the hit clip well before the immunity does.
    /// </summary>
    public const float StartLength = 0.5f;
    public const float SlideLength = 0.6f;
    public const float HitLength = 0.8f;
    public const float AttackLength = 0.45f;

    public RunnerRig(TestGame game, PlayerData? playerData = null)
    {
        T Channel<T>(string name) where T : DataAsset, new() => game.Load(new T { name = name });
        // A caller that passes its own player data shares one instance between this runner and its
        // world manager, as RunnerScene does.
        PlayerData = playerData ?? game.LoadPlayerData();
        Options = game.Load(new PrefDatasOptions { name = "Options" });
        var guy = new SceneObject("Guy") { Tag = Tags.Player, Layer = Layers.Player };
        Guy = guy;
        var markers = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            var marker = new SceneObject("Track " + i);
            marker.Transform.Position = new Vector3(-1.5f + 1.5f * i, 0, 0);
            markers[i] = marker.Transform;
        }
        // Bones are children of the runner with local positions, so the rays that start from them
        // follow him through lanes and jumps.
        Transform Bone(string name, Vector3 at)
        {
            var bone = new SceneObject(name, guy.Transform);
            bone.Transform.LocalPosition = at;
            return bone.Transform;
        }

        var animator = guy.AddComponent<Animator>();
        animator.Controller = Controller();
        Audio = guy.AddComponent<AudioSource>();
        Sounds = guy.AddComponent<SoundPlayer>();
        Sounds.datasOptions = Options;
        // The part before the last underscore is the stem that RunnerScene.Sounds reports, so
        // tests need not care which of the two takes was played.
        SoundPlayer.SoundClip Pair(string name) => new() { soundA = Clip(name + "_a"), soundB = Clip(name + "_b") };
        Sounds.soundDie = Pair("die");
        Sounds.soundFall = Pair("land");
        Sounds.soundGetHit = Pair("hit");
        Sounds.soundJump = Pair("jump");
        Sounds.soundKick = Pair("kick");
        Sounds.soundSlide = Pair("slide");
        var body = guy.AddComponent<Rigidbody>();
        // With gravity off and everything but the vertical axis frozen, physics alone never pulls
        // him down or pushes him aside; jumps and falls have to come from the runner's own code.
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        guy.AddComponent<RunnerWeapon>();
        Powerup = guy.AddComponent<RunnerPowerup>();
        Powerup.protectionPowerup = game.Load(new PowerupData { name = "protection" });
        guy.AddComponent<RunnerHat>();
        guy.AddComponent<RunnerBackpack>();

        Body = guy.AddComponent<MeshRenderer>();

        Runner = guy.AddComponent<Runner>();
        // Blinking works on the renderers in this list, so without this entry the visibility tests
        // would see no change.
        Runner.meshRenderer.Add(Body);
        // Left, centre and right match track indexes 0, 1 and 2 and the x positions -1.5, 0 and
        // 1.5.
        Runner.trackLeft = markers[0];
        Runner.trackCener = markers[1];
        Runner.trackRight = markers[2];
        Runner.guyAnimator = animator;
        Runner.myRigidbody = body;
        // The pair spans from 0.5 above his origin to 0.6 below it, so a runner standing at y 0
        // has the floor's top between the two points.
        Runner.rayGroundTop = Bone("Ray Ground Top", new Vector3(0, 0.5f, 0));
        Runner.rayGroundBottom = Bone("Ray Ground Bottom", new Vector3(0, -0.6f, 0));
        // Masks take one bit per layer, so the layer index has to be shifted and not passed as it
        // is.
        Runner.groundMask = 1 << Layers.Ground;
        Runner.positionVariable = Channel<Vector3Variable>("Position");
        Runner.runStateVariable = Channel<BoolVariable>("RunState");
        Runner.playerData = PlayerData;
        Runner.eventChunkStart = Channel<SceneObjectEvent>("ChunkStart");
        Runner.eventChunkStop = Channel<SceneObjectEvent>("ChunkStop");
        Runner.eventUIGameOver = Channel<SceneObjectEvent>("GameOver");
        Runner.eventTrackChange = Channel<IntegerEvent>("TrackChange");
        Runner.eventGuyHpChanged = Channel<IntegerEvent>("HpChanged");
        Runner.cameraModeEvent = Channel<CameraModeEvent>("CameraMode");
        Runner.anotherMeterEvent = Channel<IntegerEvent>("AnotherMeter");
        Runner.jumpEvent = Channel<IntegerEvent>("Jump");
        Runner.slideEvent = Channel<IntegerEvent>("Slide");
        var check = Runner.collisionCheck;
        // The heights run from 0.05 at the feet to 1.65 at the head, all inside the wall of
        // RunnerScene, which reaches from -0.1 to 2.1 when he stands at y 0.
        check.leftFootTransform = Bone("Foot.L", new Vector3(-0.1f, 0.05f, 0));
        check.rightFootTransform = Bone("Foot.R", new Vector3(0.1f, 0.05f, 0));
        check.pelvisTransform = Bone("Pelvis", new Vector3(0, 0.95f, 0));
        check.chestTransform = Bone("Chest", new Vector3(0, 1.3f, 0));
        check.headTransform = Bone("Head", new Vector3(0, 1.65f, 0));
        check.footOffset = new Vector3(0, 0.1f, 0);
        // Three separate masks let the check tell death, damage and pickups apart; one layer in
        // two of them would blur that.
        check.lethalObstacleMask = 1 << Lethal;
        check.obstacleMask = 1 << Obstacle;
        check.itemMask = 1 << Layers.Item;
    }

    /// <summary>
    /// Layer indexes for obstacles, kept apart from each other because the same wall kills on one
    /// and only hurts on the other.
    /// </summary>
    public const int Lethal = 9;
    public const int Obstacle = 10;

    public SceneObject Guy { get; }

    public Runner Runner { get; }

    public PlayerData PlayerData { get; }

    public PrefDatasOptions Options { get; }

    public AudioSource Audio { get; }

    public SoundPlayer Sounds { get; }

    public RunnerPowerup Powerup { get; }

    /// <summary>The body's mesh, which blinks while he is immune.</summary>
    public MeshRenderer Body { get; }

    /// <summary>A floor under all three lanes, from z -20 to 200, its top at y 0.</summary>
    public static SceneObject Floor()
    {
        var floor = new SceneObject("Floor") { Layer = Layers.Ground };
        floor.Transform.Position = new Vector3(0, -0.25f, 90);
        // Six wide around x 0 covers -3 to 3, so he keeps ground under him on the outer lanes at
        // -1.5 and 1.5.
        floor.AddComponent<BoxCollider>().Size = new Vector3(6, 0.5f, 220);
        return floor;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Runner");
        // All ten triggers exist, but only six states have clips: Jump, Fall, Squat and Kick are
        // triggers alone.
        foreach (var name in new[] { "Idle", "Start", "Run", "Jump", "Fall", "Squat", "Slide", "Hit", "Attack", "Kick" }) controller.AddTrigger(name);
        // Idle and Run loop, while the others play out once, which gives states that wait for
        // their clip an end to reach.
        controller.AddState("Idle", new AnimationClip("guy_idle", 1, loop: true));
        controller.AddState("Start", new AnimationClip("guy_start", StartLength));
        controller.AddState("Run", new AnimationClip("guy_run", 0.5f, loop: true));
        controller.AddState("Slide", new AnimationClip("guy_slide", SlideLength));
        controller.AddState("Hit", new AnimationClip("guy_hit", HitLength));
        controller.AddState("Attack", new AnimationClip("guy_attack", AttackLength));
        return controller;
    }

    /// <summary>
    /// The samples are all zero, since tests tell sounds apart by clip name and never by content.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[400]);
}
