namespace tarnwick;

/// <summary>How a hit strikes; it decides how a zombie dies and how an obstacle breaks. 0 matches none.</summary>
public enum WeaponType
{
    Hit = 1,
    Cut = 2,
    Shoot = 3,
    Explode = 4,
}
