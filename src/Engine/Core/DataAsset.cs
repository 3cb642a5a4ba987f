namespace Engine.Core;

/// <summary>
/// Shared configuration or shared run-time state, made once by content and owned by the host.
/// It outlives scene loads; <see cref="OnLoad"/> resets its run-time state each time it is (re)loaded.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's authored name.</summary>
    public string name = "";

    public string Name => name;

    /// <summary>Called when the asset is loaded into a host and again on every reload.</summary>
    protected internal virtual void OnLoad() { }

    public override string ToString() => name;
}
