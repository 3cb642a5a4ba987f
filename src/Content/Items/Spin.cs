namespace Tarnwick.Content.Items;

/// <summary>Turns its object about its up axis and bobs it gently, so a pickup or the booster's halo catches the eye.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 120;
    public float bobHeight = 0.06f;
    public float bobSeconds = 1.2f;

    private Vector3 rest;
    private float age;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        age += Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, age * degreesPerSecond * (MathF.PI / 180));
        Transform.LocalPosition = rest + new Vector3(0, bobHeight * MathF.Sin(age * (2 * MathF.PI / bobSeconds)), 0);
    }
}
