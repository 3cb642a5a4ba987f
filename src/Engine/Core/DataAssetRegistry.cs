namespace Engine.Core;

/// <summary>The data assets a host has loaded. Loading an asset (or reloading it) runs its <see cref="DataAsset.OnLoad"/>.</summary>
public sealed class DataAssetRegistry
{
    private readonly List<DataAsset> assets = [];

    public IReadOnlyList<DataAsset> All => assets;

    /// <summary>Loads the asset (once) and returns it, so content can write <c>var a = assets.Load(new A { ... })</c>.</summary>
    public T Load<T>(T asset) where T : DataAsset
    {
        if (!assets.Contains(asset))
        {
            assets.Add(asset);
            asset.OnLoad();
        }
        return asset;
    }

    public void Reload(DataAsset asset)
    {
        if (!assets.Contains(asset)) assets.Add(asset);
        asset.OnLoad();
    }

    public void ReloadAll()
    {
        foreach (var asset in assets) asset.OnLoad();
    }

    /// <summary>The first loaded asset of this type (and name, when given).</summary>
    public T? Find<T>(string? name = null) where T : DataAsset
    {
        foreach (var asset in assets)
            if (asset is T t && (name == null || t.name == name)) return t;
        return null;
    }
}
