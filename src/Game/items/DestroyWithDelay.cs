using System.Collections;
using Engine.Routines;

/// <summary>Removes its object, with everything under it, a set time after it starts; disabled before then, the object stays.</summary>
public sealed class DestroyWithDelay : Component
{
    public float delay = 2;

    /// <summary>Seconds of game time from start; may be set until then.</summary>
    public float Delay
    {
        get => delay;
        set => delay = value;
    }

    protected override void Start() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(delay);
        SceneObject.Destroy(SceneObject);
    }
}
