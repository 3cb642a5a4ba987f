namespace tarnwick;

/// <summary>A shared int: the authored initial value and the value code reads and writes, reset on each load.</summary>
public sealed class IntegerVariable : DataAsset
{
    public int initialValue;

    public int runtimeValue;

    protected override void OnLoad() => runtimeValue = initialValue;
}
