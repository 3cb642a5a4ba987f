using Engine.Rendering;

namespace Tarnwick.Content.Items;

/// <summary>
/// An amount label rising and fading where it appeared. It holds its place in the world rather than riding the street
/// toward the camera, so the amount stays readable above the runner; once faded it switches itself off. Amounts that
/// share a <see cref="AmountTally"/> never stack: one shown while another still rises takes it over and shows the sum.
/// </summary>
public sealed class FloatAway : Component
{
    /// <summary>Seconds of growing bigger when it takes over an amount still in the air.</summary>
    private const float PopSeconds = 0.15f;

    public float seconds = 0.6f;
    public float rise = 0.9f;
    public int amount;
    public AmountTally? tally;

    private TextLabel3D label = null!;
    private string text = "";
    private Color color;
    private float height;
    private Vector3 origin;
    private float age;
    private bool popping;

    /// <summary>The amount it shows, with those it took over.</summary>
    public int Total { get; private set; }

    /// <summary>True until it has risen and faded.</summary>
    public bool InTheAir => SceneObject is { IsDestroyed: false, ActiveInHierarchy: true } && age < seconds;

    protected override void Awake()
    {
        label = GetComponent<TextLabel3D>()!;
        text = label.Text;
        color = label.Color;
        height = label.Height;
    }

    protected override void OnEnable()
    {
        origin = Transform.Position;
        age = 0;
        label.Text = text;
        label.Color = color;
        label.Height = height;
        Total = amount;
        popping = false;
        if (tally == null) return;
        if (tally.Live is { InTheAir: true } before)
        {
            Total += before.Total;
            label.Text = "+" + Total;
            popping = true;
            before.SceneObject.SetActive(false);
        }
        tally.Live = this;
    }

    // switched off, it is no longer the amount in the air: a reused label must not take itself over
    protected override void OnDisable()
    {
        if (tally?.Live == this) tally.Live = null;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Math.Clamp(age / seconds, 0, 1);
        // quick off the mark, slowing as it goes; opaque for the first half, then fading out
        Transform.Position = origin + new Vector3(0, rise * (1 - (1 - t) * (1 - t)), 0);
        label.Color = color.WithAlpha((byte)(color.A * Math.Clamp(2 - 2 * t, 0, 1)));
        // a sum comes in large and settles, so a growing figure reads as one
        if (popping) label.Height = height * (1 + 0.4f * Math.Clamp(1 - age / PopSeconds, 0, 1));
        if (t >= 1) SceneObject.SetActive(false);
    }
}
