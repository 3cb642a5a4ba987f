/// <summary>
/// Removes its object, with everything under it, a set time after it starts; disabled before then, the object stays.
/// With <see cref="switchOffOnly"/> it switches the object off instead, so that a copy dealt again finds it whole.
/// </summary>
public sealed class DestroyWithDelay : Component
{
    public float delay = 2;

    public bool switchOffOnly;

    // the moment and the frame it goes, as a wait of that many seconds begun at its start would end
    private float dueTime = float.PositiveInfinity;
    private int startFrame;

    /// <summary>Seconds of game time from start; may be set until then.</summary>
    public float Delay
    {
        get => delay;
        set => delay = value;
    }

    protected override void Start()
    {
        dueTime = Time.Now + delay;
        startFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (Time.FrameCount <= startFrame || Time.Now < dueTime - 1e-5f) return;
        dueTime = float.PositiveInfinity;
        if (switchOffOnly) SceneObject.SetActive(false);
        else SceneObject.Destroy(SceneObject);
    }

    protected override void OnDisable() => dueTime = float.PositiveInfinity;
}
