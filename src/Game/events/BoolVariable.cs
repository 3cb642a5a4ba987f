namespace tarnwick;

/// <summary>A shared bool: the authored initial value and the value code reads and writes, reset on each load.</summary>
public sealed class BoolVariable : DataAsset
{
    public bool InitialValue;

    public bool RuntimeValue;

    protected override void OnLoad() => RuntimeValue = InitialValue;
}
