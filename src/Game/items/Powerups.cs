namespace tarnwick;

/// <summary>The two powerups, as the HUD names them.</summary>
public enum Powerups
{
    Protection = 0,
    CashBooster = 1,
}
