namespace tarnwick;

/// <summary>The shop panel's two weapon lists.</summary>
public sealed class ShopUI : Component
{
    public WeaponsUI meleeUI = null!;
    public WeaponsUI rangeUI = null!;
}
