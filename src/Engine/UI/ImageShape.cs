namespace Engine.UI;

/// <summary>What an <see cref="Image"/> draws inside its rectangle; the icons are drawn by code, fitted and centred.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Heart,
    Coin,
    GoldBar,
    Star,
    Shield,
    Bolt,
    Sword,
    Pistol,
    Bullet,
    Skull,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Check,
    Cross,
    Pause,
    Fist,
    Bat,
    Hammer,
    Shotgun,
    Rifle,
    Launcher,
}
