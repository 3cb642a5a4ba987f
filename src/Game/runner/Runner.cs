using System.Collections;
using Engine.Animation;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Sound;
using tarnwick.fsm;

namespace tarnwick;

/// <summary>
/// The player character: which track he is on and how he slides toward it, his hit points, his immunity after a hit
/// and the blinking that shows it, the time and distance of the run, and the events through which the rest of the
/// game learns what he does. His behaviour is a state machine built when the level starts.
/// </summary>
public sealed class Runner : Component, IUnitHit
{
    public const int StepLeft = -1;
    public const int StepRight = 1;
    public const float GroundCastOffset = 0.05f;

    /// <summary>
    /// Below this height the runner has left the town through a gap nothing covers: he dies there, or he would fall
    /// for ever with the track gone and the run would never end.
    /// </summary>
    public const float LostBelow = -20;

    public int hp = 3;
    public Transform trackLeft = null!;
    public Transform trackCener = null!;
    public Transform trackRight = null!;
    public float horizontalSpeed = 6;
    public Animator guyAnimator = null!;

    /// <summary>The body's drawable meshes: shown and hidden together for blinking and death.</summary>
    public List<MeshRenderer> meshRenderer = [];

    public Rigidbody myRigidbody = null!;
    public float jumpVelocity = 4;
    public ObjectTemplate? dieRagdoll;
    public Ragdoll? ragdoll;
    public Vector3Variable positionVariable = null!;
    public BoolVariable runStateVariable = null!;
    public Transform rayGroundBottom = null!;
    public Transform rayGroundTop = null!;
    public float rayGroundRadius = 0.2f;
    public int groundMask;
    public CollisionCheck collisionCheck = new();
    public float immunityDuration = 2;
    /// <summary>
    /// Seconds between two toggles, so 0.4 gives a full hide-and-show cycle of about 0.8 s. Start
    /// reads it once, into blinkWait.
    /// </summary>
    public float blinkFrequency = 0.4f;
    public float force = 10;
    public float forceRadius = 10;
    public HitPartType hitPartType = HitPartType.Torso;
    public WeaponType weaponType = WeaponType.Hit;
    public PlayerData playerData = null!;
    public SceneObjectEvent eventChunkStart = null!;
    public SceneObjectEvent eventChunkStop = null!;
    public SceneObjectEvent eventUIGameOver = null!;
    public IntegerEvent? eventTrackChange;
    public IntegerEvent eventGuyHpChanged = null!;
    public CameraModeEvent cameraModeEvent = null!;
    public IntegerEvent anotherMeterEvent = null!;
    public IntegerEvent jumpEvent = null!;
    public IntegerEvent slideEvent = null!;
    public CallbackList? onPunch;

    /// <summary>A scheme that drives the same handlers beside the chosen one (the keys, on the desktop).</summary>
    public Controls? extraControls;

    /// <summary>When set, plays instead of the chosen scheme (the autoplay pilot).</summary>
    public Controls? pilotControls;

    public int enableCollisionsAfterFrames = 2;

    private readonly List<Vector3> tracksPositions = [];
    private float currentTrackOxPositon;
    private Transform myTransform = null!;
    private int distanceTraveled;
    private SceneObject? spawnedRagdoll;
    private float immunityTime;
    private RunnerWeapon? weapon;
    private CharacterState? state;
    private RunnerHat? hat;
    private RunnerBackpack? backpack;
    private RunnerPowerup? powerup;
    private Controls? controls;
    private RoutineHandle blinkRoutine;
    private WaitForSeconds? blinkWait;
    private HeldPresses? held;

    public int Hp => hp;
    public Transform RayGroundBottom => rayGroundBottom;
    public Transform RayGroundTop => rayGroundTop;
    public float RayGroundRadius => rayGroundRadius;
    public int GroundMask => groundMask;
    public Transform MyTransform => myTransform;
    public float JumpVelocity => jumpVelocity;

    /// <summary>Seconds spent in moving states.</summary>
    public float TimeTraveled { get; private set; }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    public int CurrentTrackIndex { get; set; } = 1;

    /// <summary>The tracks the runner may leave toward; set by the roof route's triggers.</summary>
    public int MinTrackIndex { get; set; }

    public int MaxTrackIndex { get; set; } = 2;

    public int FrameCount { get; set; }

    /// <summary>The collision gate: while false, collisions are not handled.</summary>
    public bool CheckForCollisions { get; set; } = true;

    /// <summary>
    /// Reads as Start while there is no machine or it has no current state, so callers need no null
    /// check.
    /// </summary>
    public CharacterStates CurrentState => state?.CurrentState?.Key ?? CharacterStates.Start;

    public bool IsSlide => CurrentState == CharacterStates.Slide;

    public bool IsKick => CurrentState == CharacterStates.Kick;

    /// <summary>The state machine, once the level has started.</summary>
    public CharacterState? StateMachine => state;

    /// <summary>Presses kept because his state could not take them at once, and applied later.</summary>
    public int PressesHeld => held?.Applied ?? 0;

    /// <summary>Changes of track made.</summary>
    public int LaneChanges { get; private set; }

    public void OnLevelEvent(LevelEvents levelEvent)
    {
        // The controls come first because the machine receives them in its constructor; a pilot or
        // extra scheme must be set before this event to count.
        if (levelEvent != LevelEvents.LevelStarted) return;
        SetupControls();
        var animation = new CharacterAnimation(guyAnimator);
        var physics = new CharacterPhysics(this, myRigidbody);
        var soundPlayer = GetComponent<SoundPlayer>();
        state = new CharacterState(this, animation, physics, weapon, soundPlayer, controls);
        state.SetState(CharacterStates.Start);
    }

    public void SetState(CharacterStates newState) => state?.SetState(newState);

    /// <summary>A press from the controls: his state does what it asks, now or within a moment.</summary>
    public void Press(ControlsAction action)
    {
        held ??= new HeldPresses(Take);
        held.Press(action, Time.Now);
    }

    /// <summary>
    /// False while a lane change that way would be refused: he is still more than 0.55 from his track, on his way
    /// from the last change. On the edge allowed that way there is nothing to refuse.
    /// </summary>
    public bool CanChangeTrack(int step) => CurrentTrackIndex == (step < 0 ? MinTrackIndex : MaxTrackIndex) || OnHisTrack;

    /// <summary>Within 0.55 of his track's x, where a new lane change is accepted.</summary>
    private bool OnHisTrack => MathF.Abs(myTransform.Position.X - tracksPositions[CurrentTrackIndex].X) <= 0.55f;

    public void RaiseEvent(RunnerEvents runnerEvent)
    {
        switch (runnerEvent)
        {
            case RunnerEvents.CameraModeStart: cameraModeEvent.Raise(CameraSettings.Mode.Start); break;
            case RunnerEvents.ChunksStart: eventChunkStart.Raise(SceneObject); break;
            case RunnerEvents.ChunksStop: eventChunkStop.Raise(SceneObject); break;
            case RunnerEvents.GameOver: eventUIGameOver.Raise(SceneObject); break;
            case RunnerEvents.RunStart: runStateVariable.RuntimeValue = true; break;
            case RunnerEvents.RunStop: runStateVariable.RuntimeValue = false; break;
            case RunnerEvents.TrackChanged: eventTrackChange?.Raise(CurrentTrackIndex); break;
            case RunnerEvents.Punch: onPunch?.Invoke(); break;
            case RunnerEvents.HpChanged: eventGuyHpChanged.Raise(hp); break;
            case RunnerEvents.Jump: jumpEvent.Raise(1); break;
            case RunnerEvents.Slide: slideEvent.Raise(1); break;
        }
    }

    public void MoveLeft()
    {
        // MinTrackIndex can be narrower than the three tracks, and GoAnotherTrack itself clamps
        // only to 0..2.
        if (CurrentTrackIndex == MinTrackIndex) return;
        currentTrackOxPositon = GoAnotherTrack(StepLeft);
        RaiseEvent(RunnerEvents.TrackChanged);
    }

    public void MoveRight()
    {
        if (CurrentTrackIndex == MaxTrackIndex) return;
        currentTrackOxPositon = GoAnotherTrack(StepRight);
        RaiseEvent(RunnerEvents.TrackChanged);
    }

    /// <summary>Handles the latest collision result.</summary>
    public void CheckForCollision()
    {
        if (!CheckForCollisions) return;
        var data = collisionCheck.CurrentCollisionData;
        var other = data.sceneObject;
        var push = Vector3.Zero;
        // an object met before a continue may be on the new track again, dealt as another: that meeting is over
        if (other != null && other.IsStill(data.life))
        {
            var d = VectorMath.Normalized(myTransform.Position - other.Transform.Position);
            push = new Vector3(d.X, 0, d.Z) * -force;
        }
        else
        {
            other = null;
        }
        switch (data.collisionType)
        {
            case CollisionData.CollisionType.Lethal:
                if (Ignores(other)) return;
                other!.GetComponent<IUnitHit>()?.OnHit(other.Transform.Position, push, forceRadius, 1, weaponType, hitPartType, true);
                SetState(CharacterStates.Die);
                break;
            case CollisionData.CollisionType.NonLethal:
                if (Ignores(other)) return;
                var unit = other!.GetComponent<IUnitHit>();
                unit?.OnHit(other.Transform.Position, push, forceRadius, 1, weaponType, hitPartType, true);
                if (unit is HitCrash { IsSaveMode: true }) return;
                HandleNonLethalCollision();
                break;
            case CollisionData.CollisionType.Item:
                if (Ignores(other)) return;
                other!.GetComponent<Item>()?.Use(SceneObject);
                break;
        }
    }

    public void DecreaseHp(int value)
    {
        // Active protection absorbs the whole loss, whatever its size, and is switched off by it;
        // the event below is raised all the same.
        if (powerup != null && powerup.IsProtectionActive()) powerup.DeactivateProtectionPowerup();
        else hp -= value;
        // Floored before it is published: hp 1 minus 2 is sent as 0, and then the runner dies.
        if (hp < 0) hp = 0;
        eventGuyHpChanged.Raise(hp);
        if (hp <= 0) SetState(CharacterStates.Die);
    }

    /// <summary>
    /// Stores the value without a clamp, an event or a death check; raise HpChanged afterwards to
    /// inform listeners.
    /// </summary>
    public void SetHp(int value) => hp = value;

    public void ShowMeshRenderer(bool show)
    {
        for (var i = 0; i < meshRenderer.Count; i++) meshRenderer[i].Visible = show;
        weapon?.ShowWeaponMeshRenderer(show);
        hat?.EnableMeshRenderer(show);
        backpack?.EnableMeshRenderer(show);
        powerup?.EnableMeshRenderer(show);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SpawnRagdoll()
    {
        // Without a template no body is spawned. Only the latest copy is remembered, so call
        // DestroyRagdoll before spawning another.
        if (dieRagdoll == null) return;
        spawnedRagdoll = SceneObject.Instantiate(dieRagdoll, myTransform.Position, myTransform.Rotation);
        var copy = spawnedRagdoll.GetComponentInChildren<Ragdoll>();
        if (copy == null) return;
        copy.EnableWeapon(weapon?.WeaponName ?? "");
        if (ragdoll != null) copy.CompyFrom(ragdoll);
    }

    public void DestroyRagdoll()
    {
        if (spawnedRagdoll != null) SceneObject.Destroy(spawnedRagdoll);
        spawnedRagdoll = null;
    }

    /// <summary>The continue: back on his track at this height; the respawn state follows at the end of the frame.</summary>
    public void Respawn(float yPosition)
    {
        // Index 0, 1, 2 becomes X -1, 0, 1, which assumes markers one unit apart around zero; he
        // is placed there at once, without a slide.
        Transform.Position = new Vector3(CurrentTrackIndex - 1, yPosition + 0.1f, 0);
        StartRoutine(RespawnAtEndOfFrame());
    }

    /// <summary>Whatever hits the runner this way kills him; a runner already dead or coming back is not killed again.</summary>
    public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider)
    {
        if (CurrentState is CharacterStates.Die or CharacterStates.Respawn) return;
        SetState(CharacterStates.Die);
    }

    /// <summary>Stops the blinking (the death state does).</summary>
    public void StopBlinking() => StopRoutine(blinkRoutine);

    protected override void Start()
    {
        myTransform = Transform;
        weapon = GetComponent<RunnerWeapon>();
        // The track code indexes all three positions, so with a marker missing the component
        // disables itself and skips the rest of the setup.
        if (trackLeft == null || trackCener == null || trackRight == null)
        {
            Log.Error(Name + " (Runner): the three track markers must be set!");
            Enabled = false;
            return;
        }
        tracksPositions.Clear();
        tracksPositions.Add(trackLeft.Position);
        tracksPositions.Add(trackCener.Position);
        tracksPositions.Add(trackRight.Position);
        CurrentTrackIndex = 1;
        MinTrackIndex = 0;
        MaxTrackIndex = 2;
        currentTrackOxPositon = tracksPositions[1].X;
        eventGuyHpChanged.Raise(hp);
        collisionCheck.Initialize(this);
        hat = GetComponent<RunnerHat>();
        backpack = GetComponent<RunnerBackpack>();
        powerup = GetComponent<RunnerPowerup>();
        blinkWait = new WaitForSeconds(blinkFrequency);
    }

    protected override void Update()
    {
        if (!CheckForCollisions)
        {
            FrameCount++;
            if (FrameCount > enableCollisionsAfterFrames)
            {
                FrameCount = 0;
                CheckForCollisions = true;
            }
        }
        state?.Update();
        // while paused the keys and the pad work the pause panel, not the runner
        if (Time.TimeScale > 0)
        {
            controls?.UpdateControls();
            // a press kept from before a death or the start never reaches the next run
            if (state?.CurrentState is ControlledState) held?.Retry(Time.Now);
            else held?.Clear();
        }
        if (CurrentState is not (CharacterStates.Die or CharacterStates.Idle or CharacterStates.Respawn or CharacterStates.Start or CharacterStates.None))
            TimeTraveled += Time.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        state?.PhysicsUpdate();
        // Die and Respawn are left out because he can still be below the limit then; otherwise
        // death would be set again at each physics step.
        if (myTransform.Position.Y < LostBelow && CurrentState is not (CharacterStates.Die or CharacterStates.Respawn))
        {
            // the track should never let him through: say so, so a long soak shows it
            Log.Warning($"{Name} (Runner) fell below the town at {distanceTraveled} m in state {CurrentState}, and the run ends there.");
            SetState(CharacterStates.Die);
        }
        // Published before TrackPosition, so readers get the X from before this step's slide.
        positionVariable.RuntimeValue = myTransform.Position;
        TrackPosition();
        CalculateDistance();
    }

    protected override void OnDestroy() => collisionCheck.Release();

    private void SetupControls()
    {
        // The pilot wins over the player's choice, and Virtual falls back to Gestures when the
        // object has no VirtualControls, so a scheme is always found.
        var chosen = pilotControls
            ?? (PlayerData.ControlsType == ControlsType.Virtual ? GetComponent<VirtualControls>() : null)
            ?? (Controls)new Gestures();
        controls = extraControls == null ? chosen : new DualControls(chosen, extraControls);
    }

    private float GoAnotherTrack(int step)
    {
        var track = CurrentTrackIndex;
        if (OnHisTrack) CurrentTrackIndex = Math.Clamp(track + step, 0, 2);
        if (CurrentTrackIndex != track) LaneChanges++;
        return tracksPositions[CurrentTrackIndex].X;
    }

    private bool Take(ControlsAction action) => state?.CurrentState is ControlledState controlled && controlled.Take(action);

    private void TrackPosition()
    {
        var position = myTransform.Position;
        // Closes a share of the remaining gap, so he starts fast and eases in. At speed 6 and a
        // 0.02 s step t is 0.12, and a gap of 1 shrinks to 0.88, then to about 0.77. The clamp
        // keeps a long step from overshooting.
        var t = Math.Clamp(Time.DeltaTime * horizontalSpeed, 0, 1);
        myTransform.Position = new Vector3(position.X + (currentTrackOxPositon - position.X) * t, position.Y, position.Z);
    }

    private void CalculateDistance()
    {
        // The cast drops the fraction: speed 5 for 2.5 s gives 12. The figure is recomputed from
        // the present speed and the whole time, and the test below keeps the stored distance from
        // falling.
        var amount = (int)(GameManager.MoveSpeed * TimeTraveled);
        if (distanceTraveled >= amount) return;
        distanceTraveled = amount;
        playerData.UpdateDistance(amount);
        anotherMeterEvent.Raise(1);
    }

    private bool Ignores(SceneObject? other) =>
        CurrentState is CharacterStates.Die or CharacterStates.Respawn || other == null;

    private void HandleNonLethalCollision()
    {
        // Hits during immunity are dropped without extending it: after a hit at 10 s with a
        // duration of 2, the next one counts from 12 s.
        if (Time.Now < immunityTime) return;
        immunityTime = Time.Now + immunityDuration;
        // Started before the hp loss, since that can kill him and the death state stops the
        // blinking through this handle.
        blinkRoutine = StartRoutine(BlinkDuringImmunity());
        // In these four moves hp is taken here and the move goes on unless he dies; otherwise he
        // switches to Hit and nothing is deducted here.
        if (CurrentState is CharacterStates.Jump or CharacterStates.Fall or CharacterStates.Kick or CharacterStates.Slide) DecreaseHp(1);
        else SetState(CharacterStates.Hit);
    }

    private IEnumerator BlinkDuringImmunity()
    {
        while (true)
        {
            // Tested only after each wait, so the end can come up to about one blinkFrequency
            // late. The meshes are shown again because the last toggle may have hidden them.
            if (Time.Now >= immunityTime)
            {
                if (meshRenderer.Count > 0) ShowMeshRenderer(true);
                yield break;
            }
            // The first mesh decides for all of them, which keeps body and gear in step. With no
            // meshes this passes true, so the gear stays shown.
            ShowMeshRenderer(!(meshRenderer.Count > 0 && meshRenderer[0].Visible));
            yield return blinkWait;
        }
    }

    private IEnumerator RespawnAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        SetState(CharacterStates.Respawn);
    }

    public enum RunnerEvents
    {
        CameraModeStart = 0,
        ChunksStart = 1,
        ChunksStop = 2,
        GameOver = 3,
        RunStart = 4,
        RunStop = 5,
        TrackChanged = 6,
        Punch = 7,
        HpChanged = 8,
        Jump = 9,
        Slide = 10,
    }
}
