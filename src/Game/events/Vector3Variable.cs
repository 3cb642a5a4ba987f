namespace tarnwick;

/// <summary>A shared vector: the authored initial value and the value code reads and writes, reset on each load.</summary>
public sealed class Vector3Variable : DataAsset
{
    public Vector3 InitialValue;

    public Vector3 RuntimeValue;

    protected override void OnLoad() => RuntimeValue = InitialValue;
}
