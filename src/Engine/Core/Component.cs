using System.Collections;
using Engine.Physics;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Callbacks, all on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first alive and active in its hierarchy (even if the component is disabled);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object, and <see cref="OnDisable"/> when it stops being so (also before destruction);</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>;</item>
/// <item><see cref="FixedUpdate"/> each physics step, <see cref="Update"/> each frame, <see cref="LateUpdate"/> after all updates;</item>
/// <item><see cref="OnDestroy"/> when its object is destroyed at the end of a frame (only if it was awoken).</item>
/// </list>
/// Per-frame callbacks reach only components that override them.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to; set when it is added.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameHost Host => SceneObject.Host;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (SceneObject == null || !SceneObject.IsAlive || !SceneObject.ActiveInHierarchy || SceneObject.IsDestroyed) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>Enabled on an object that is alive and active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsRunning { get; private set; }

    internal bool IsDestroyedComponent { get; private set; }

    /// <summary>Slot in the host's ticking list, or -1.</summary>
    internal int TickIndex { get; set; } = -1;

    internal ComponentCallbacks Callbacks { get; private set; }

    /// <summary>Set once a callback threw and the exception was contained: the component stays off.</summary>
    internal bool IsFaulted { get; set; }

    // Kept for a template copy that will be dealt again (auto-properties, so that the rewind leaves them alone): the
    // component as its Awake left it when it woke with its copy, or, for one that was asleep then, as it was built.
    private Component? Fresh { get; set; }

    private Component? Built { get; set; }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>A trigger collider of this object, or one touching it, started to touch <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>() where T : class => SceneObject.GetComponentInChildren<T>();

    /// <summary>Starts a routine; it runs up to its first wait at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine, string? name = null) => Host.Routines.Start(this, routine, name);

    public void StopRoutine(RoutineHandle handle) => Host.Routines.Stop(handle);

    public void StopRoutine(string name) => Host.Routines.Stop(this, name);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    internal void Activate()
    {
        if (IsDestroyedComponent) return;
        if (!IsAwake)
        {
            IsAwake = true;
            Callbacks = ComponentCallbackTable.Of(GetType());
            try
            {
                Awake();
            }
            catch (Exception e) when (Host.ContainsComponentFaults)
            {
                ComponentFault.Contain(this, nameof(Awake), e);
            }
            // a reused copy does not wake again: it starts from what this Awake left
            if (SceneObject.Copy is { IsWaking: true }) Fresh = (Component)MemberwiseClone();
            if (!SceneObject.ActiveInHierarchy || SceneObject.IsDestroyed) return;
        }
        if (enabled && !IsRunning) Enable();
    }

    /// <summary>Back to what its Awake left, so that the next enable and Start find it as a fresh copy's.</summary>
    internal void Rewind()
    {
        if (Fresh != null)
        {
            FreshState.Copy(Fresh, this);
            Rewound();
        }
        else if (Built != null)
        {
            // it woke later in the copy's life, from what had been done to it by then: next time it wakes again
            FreshState.Copy(Built, this);
            IsAwake = false;
        }
        IsStarted = false;
    }

    /// <summary>Called after the rewind put back the fields, for what they hold that it could not: the contents of a buffer.</summary>
    private protected virtual void Rewound()
    {
    }

    /// <summary>Keeps the component as it is, if it slept through its copy's first wake.</summary>
    internal void KeepIfAsleep()
    {
        if (!IsAwake && Built == null) Built = (Component)MemberwiseClone();
    }

    internal void Deactivate()
    {
        if (IsRunning) Disable();
    }

    internal void Destroyed()
    {
        if (IsDestroyedComponent) return;
        IsDestroyedComponent = true;
        if (IsRunning) Disable();
        Host.Routines.StopAll(this);
        if (!IsAwake) return;
        try
        {
            OnDestroy();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(OnDestroy), e);
        }
    }

    // each per-frame call has its own guard: a try costs nothing until something throws
    internal void InvokeStart()
    {
        try
        {
            Start();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(Start), e);
        }
    }

    internal void InvokeUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(Update), e);
        }
    }

    internal void InvokeFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(FixedUpdate), e);
        }
    }

    internal void InvokeLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(LateUpdate), e);
        }
    }

    internal void InvokeTriggerEnter(Collider other)
    {
        try
        {
            OnTriggerEnter(other);
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(OnTriggerEnter), e);
        }
    }

    private void Enable()
    {
        if (IsFaulted) return;
        IsRunning = true;
        Host.Objects.OnComponentEnabled(this);
        try
        {
            OnEnable();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(OnEnable), e);
        }
    }

    private void Disable()
    {
        IsRunning = false;
        Host.Objects.OnComponentDisabled(this);
        Host.Routines.StopAll(this);
        try
        {
            OnDisable();
        }
        catch (Exception e) when (Host.ContainsComponentFaults)
        {
            ComponentFault.Contain(this, nameof(OnDisable), e);
        }
    }
}
