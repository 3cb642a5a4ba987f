using Engine.Rendering;

namespace Tarnwick.Content.Items;

/// <summary>
/// An amount label rising and fading where it appeared. It holds its place in the world rather than riding the street
/// toward the camera, so the amount stays readable above the runner; once faded it switches itself off.
/// </summary>
public sealed class FloatAway : Component
{
    public float seconds = 0.9f;
    public float rise = 0.9f;

    private TextLabel3D label = null!;
    private Color color;
    private Vector3 origin;
    private float age;

    protected override void Awake()
    {
        label = GetComponent<TextLabel3D>()!;
        color = label.Color;
    }

    protected override void OnEnable()
    {
        origin = Transform.Position;
        age = 0;
        label.Color = color;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Math.Clamp(age / seconds, 0, 1);
        // quick off the mark, slowing as it goes; opaque for the first half, then fading out
        Transform.Position = origin + new Vector3(0, rise * (1 - (1 - t) * (1 - t)), 0);
        label.Color = color.WithAlpha((byte)(color.A * Math.Clamp(2 - 2 * t, 0, 1)));
        if (t >= 1) SceneObject.SetActive(false);
    }
}
