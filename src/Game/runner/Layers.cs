namespace tarnwick;

/// <summary>Collision layers the game's code relies on.</summary>
public static class Layers
{
    public const int Ground = 8;
    public const int Weapon = 12;
    public const int Player = 13;
    public const int Rag = 14;
    public const int Item = 15;
    public const int Enemy = 16;
}
