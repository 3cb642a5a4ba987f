using tarnwick;

namespace Tarnwick.Content.Wear;

/// <summary>
/// The hats and backpacks the shop sells, loaded as data assets, and the channels that tell the runner to change
/// one. A run pays a few hundred cash, so the first of each is one run away and the last about five.
/// </summary>
public sealed class WearCatalogue
{
    public WearCatalogue(DataAssetRegistry assets)
    {
        Hats = assets.Load(new WearDataList
        {
            name = "Hats",
            wearList =
            [
                assets.Load(new HatData { name = "cap", template = WearModels.Cap, price = 150 }),
                assets.Load(new HatData { name = "hard_hat", template = WearModels.HardHat, price = 350 }),
                assets.Load(new HatData { name = "chef_hat", template = WearModels.ChefHat, price = 600 }),
                assets.Load(new HatData { name = "traffic_cone", template = WearModels.TrafficCone, price = 1000 }),
            ],
        });
        Backpacks = assets.Load(new WearDataList
        {
            name = "Backpacks",
            wearList =
            [
                assets.Load(new BackpackData { name = "school_bag", template = WearModels.SchoolBag, price = 250 }),
                assets.Load(new BackpackData { name = "guitar_case", template = WearModels.GuitarCase, price = 700 }),
                assets.Load(new BackpackData { name = "jet_pack", template = WearModels.JetPack, price = 1500 }),
            ],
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
