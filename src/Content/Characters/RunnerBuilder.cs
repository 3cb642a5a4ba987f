/*
 * Assembles the runner as a live object and as a ragdoll template, both from one skeleton and one
 * set of colours. Build works from the bottom up: lane markers, then the figure's bones, then the
 * components on the outer object and the model, and finally the Runner, which is handed references
 * to nearly all of them. The bones must exist before anything is looked up or attached by bone
 * name, so Humanoid.Build comes before the powerup points, the wear, the collision check and the
 * weapons. Channels, settings and sounds come from the GameAssets passed in, so the runner shares
 * them with whatever else uses the same assets.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Physics;
using Sound;
using tarnwick;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;
using Tarnwick.Content.Weapons;
using Tarnwick.Content.Wear;

namespace Tarnwick.Content.Characters;

/// <summary>The runner as the game scene holds him: model, animation, sounds, body, ray bones, weapons and all his bindings.</summary>
public static class RunnerBuilder
{
    /// <summary>
    /// The arguments are positional and all of type Color, so two swapped ones would still compile.
    /// The live model and the ragdoll both use this look, which keeps the falling body the same
    /// figure.
    /// </summary>
    public static readonly HumanoidLook Look = new(Palette.RunnerSkin, Palette.RunnerHair, Palette.RunnerShirt,
        Palette.RunnerTrousers, Palette.RunnerShoes, Palette.RunnerAccent);

    /// <summary>Upward speed of a jump; with the world's gravity of 22 it gives about 0.95 m and 0.6 s in the air.</summary>
    public const float JumpVelocity = 6.5f;

    public static ObjectTemplate Ragdoll { get; } = ObjectTemplate.Of("Runner Ragdoll", root =>
    {
        var model = new SceneObject("Model", root.Transform);
        Humanoid.Build(model.Transform, Look);
        // AddPhysics finds bones by name, so the skeleton has to be built first.
        RagdollBuilder.AddPhysics(model.Transform);
        root.AddComponent<Ragdoll>().weapons = RunnerArmoury.RagdollWeapons(model.Transform);
        root.AddComponent<RagdollThrow>();
    });

    /// <summary>
    /// Returns the Runner component rather than its object. The markers sit under a separate root,
    /// "Tracks", so they stay put when he moves.
    /// </summary>
    public static Runner Build(GameAssets assets)
    {
        var tracks = new SceneObject("Tracks");
        var markers = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            var marker = new SceneObject(i switch { 0 => "Track Left", 1 => "Track Centre", _ => "Track Right" }, tracks.Transform);
            // Index 0 is left, 1 centre and 2 right; the names above and the assignments to the
            // runner below rely on the same order.
            marker.Transform.LocalPosition = new Vector3(TrackMetrics.LaneX[i], 0, 0);
            markers[i] = marker.Transform;
        }

        var guy = new SceneObject("Guy") { Tag = Tags.Player, Layer = Layers.Player };
        var model = new SceneObject("Model", guy.Transform);
        Humanoid.Build(model.Transform, Look);
        var top = new SceneObject("Ray Ground Top", guy.Transform);
        // The two ray points span 1.1 in height, from 0.5 above his origin to 0.6 below it, so the
        // span crosses the level of his feet.
        top.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var bottom = new SceneObject("Ray Ground Bottom", guy.Transform);
        bottom.Transform.LocalPosition = new Vector3(0, -0.6f, 0);

        // the clips' bone paths start at the model
        var animator = model.AddComponent<Animator>();
        animator.Controller = RunnerClips.CreateController();
        guy.AddComponent<AudioSource>();
        var sounds = guy.AddComponent<SoundPlayer>();
        sounds.datasOptions = assets.Options;
        sounds.soundDie = Pair(assets.Sounds, SoundNames.DieA, SoundNames.DieB);
        sounds.soundFall = Pair(assets.Sounds, SoundNames.LandA, SoundNames.LandB);
        sounds.soundGetHit = Pair(assets.Sounds, SoundNames.GetHitA, SoundNames.GetHitB);
        sounds.soundJump = Pair(assets.Sounds, SoundNames.JumpA, SoundNames.JumpB);
        sounds.soundKick = Pair(assets.Sounds, SoundNames.KickA, SoundNames.KickB);
        sounds.soundSlide = Pair(assets.Sounds, SoundNames.SlideA, SoundNames.SlideB);

        var body = guy.AddComponent<Rigidbody>();
        // With engine gravity off and rotation, X and Z frozen, physics can move him only along Y,
        // and only by a velocity that other code gives the body.
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        var capsule = guy.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        // Half the height of 1.8, so the capsule runs from 0 to 1.8 and its bottom rests at his
        // origin.
        capsule.Center = new Vector3(0, 0.9f, 0);

        var weapon = guy.AddComponent<RunnerWeapon>();
        var powerup = guy.AddComponent<RunnerPowerup>();
        powerup.protectionPowerup = assets.Protection;
        powerup.protectionPowerupSpawnParent = PowerupPoint(model, "Protection Point");
        // a push up, back and aside: the vest pops off him and tumbles onto the street
        powerup.destroyForce = new Vector3(60, 220, -40);
        powerup.colliderScale = PowerupLooks.VestSize;
        powerup.cashBoosterPowerup = assets.CashBooster;
        powerup.cashBoosterPowerupSpawnParent = PowerupPoint(model, "Cash Booster Point");
        WearSlots.Add(guy, model, assets.Wear);
        var ragdoll = model.AddComponent<Ragdoll>();

        // The null check is suppressed, so a name missing from the skeleton shows up only where
        // the result is used.
        var bone = (string name) => model.Transform.FindDeep(name)!;
        var runner = guy.AddComponent<Runner>();
        runner.trackLeft = markers[0];
        runner.trackCener = markers[1];
        runner.trackRight = markers[2];
        runner.guyAnimator = animator;
        // Fills the runner's own list with the renderers under the model at this moment, wear
        // included; those added later are not picked up by this call.
        model.GetComponentsInChildren(runner.meshRenderer);
        runner.myRigidbody = body;
        runner.jumpVelocity = JumpVelocity;
        runner.dieRagdoll = Ragdoll;
        runner.ragdoll = ragdoll;
        runner.positionVariable = assets.RunnerPosition;
        runner.runStateVariable = assets.RunnerRunState;
        runner.rayGroundTop = top.Transform;
        runner.rayGroundBottom = bottom.Transform;
        runner.groundMask = 1 << Layers.Ground;
        runner.playerData = assets.PlayerData;
        runner.eventChunkStart = assets.ChunkStart;
        runner.eventChunkStop = assets.ChunkStop;
        runner.eventUIGameOver = assets.UIGameOver;
        runner.eventTrackChange = assets.TrackChange;
        runner.eventGuyHpChanged = assets.GuyHpChanged;
        runner.cameraModeEvent = assets.CameraMode;
        runner.anotherMeterEvent = assets.AnotherMeter;
        runner.jumpEvent = assets.Jump;
        runner.slideEvent = assets.Slide;
        runner.extraControls = new Keyboard { bindings = assets.KeyBindings };
        runner.onPunch = new CallbackList();
        // The weapon component has to exist by now, since the punch callback is bound to that
        // instance.
        runner.onPunch.AddListener(weapon.OnPunch);
        var check = runner.collisionCheck;
        check.leftFootTransform = bone(Bones.FootL);
        check.rightFootTransform = bone(Bones.FootR);
        check.pelvisTransform = bone(Bones.Pelvis);
        check.headTransform = bone(Bones.Head);
        check.chestTransform = bone(Bones.Chest);
        check.footOffset = new Vector3(0, 0.12f, 0);
        // Masks hold one bit per layer, so a layer number is shifted before use and several are
        // joined with |; layers 3 and 5, say, would give 8 | 32 = 40.
        check.lethalObstacleMask = 1 << TrackLayers.Lethal;
        // running into a zombie costs a hit point, like a barrier
        check.obstacleMask = (1 << TrackLayers.Obstacle) | (1 << Layers.Enemy);
        check.itemMask = 1 << Layers.Item;
        RunnerArmoury.Arm(runner, model, animator, assets);
        return runner;
    }

    /// <summary>A point at the middle of his chest, moving with it.</summary>
    private static SceneObject PowerupPoint(SceneObject model, string name)
    {
        // Parented to the chest bone, so it follows the animation and not just the outer object.
        var point = new SceneObject(name, model.Transform.FindDeep(Bones.Chest));
        point.Transform.LocalPosition = new Vector3(0, 0.14f, 0);
        return point;
    }

    private static SoundPlayer.SoundClip Pair(SoundLibrary sounds, string a, string b) =>
        new() { soundA = sounds[a], soundB = sounds[b] };
}
