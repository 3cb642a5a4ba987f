using tarnwick;

namespace Tarnwick.Content.Wear;

/// <summary>
/// The hats and backpacks the shop sells, loaded as data assets from the wear file, and the channels that tell the
/// runner to change one.
/// </summary>
public sealed class WearCatalogue
{
    public WearCatalogue(DataAssetRegistry assets, WearFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        Hats = assets.Load(new WearDataList
        {
            name = "Hats",
            wearList = [.. file.Hats.Select(h => assets.Load(new HatData { name = h.Name, template = WearModels.Named("hat", h.Name), price = h.Price }))],
        });
        Backpacks = assets.Load(new WearDataList
        {
            name = "Backpacks",
            wearList = [.. file.Backpacks.Select(b => assets.Load(new BackpackData { name = b.Name, template = WearModels.Named("backpack", b.Name), price = b.Price }))],
        });
        HatChange = assets.Load(new StringEvent { name = "Hat Change" });
        BackpackChange = assets.Load(new StringEvent { name = "Backpack Change" });
    }

    public WearDataList Hats { get; }
    public WearDataList Backpacks { get; }

    /// <summary>Carries the name of the hat the runner is to wear.</summary>
    public StringEvent HatChange { get; }

    /// <summary>Carries the name of the backpack the runner is to wear.</summary>
    public StringEvent BackpackChange { get; }
}
