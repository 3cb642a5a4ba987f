namespace tarnwick;

public enum Powerups
{
    Protection = 0,
    CashBooster = 1,
}
