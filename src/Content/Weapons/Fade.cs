namespace Tarnwick.Content.Weapons;

/// <summary>
/// A flash that shrinks to nothing over <see cref="seconds"/> while it flies at <see cref="velocity"/> (a muzzle flash
/// stays put, a tracer streaks ahead), then hides itself.
/// </summary>
public sealed class Fade : Component
{
    public float seconds = 0.06f;
    public Vector3 velocity;

    private Vector3 size;
    private float age;

    protected override void Awake() => size = Transform.LocalScale;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var left = 1 - Math.Clamp(age / seconds, 0, 1);
        Transform.LocalScale = size * left;
        Transform.Position += velocity * Time.DeltaTime;
        if (left <= 0) SceneObject.SetActive(false);
    }
}
