using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>
/// The colour families: the track is grey and muted, hazards that kill are solid strong colours, hazards that cost a
/// hit are striped orange and white, pickups glow, the runner wears blue and teal, zombies have sickly yellow-green skin
/// in dusky purple and wine rags, with glowing eyes and lime goo.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = Color.Hex(0xA9CFE8);

    public static readonly Color Asphalt = Color.Hex(0x4A4F57);
    public static readonly Color AsphaltDark = Color.Hex(0x3C4047);
    public static readonly Color LaneLine = Color.Hex(0xE8E4D8);
    public static readonly Color Kerb = Color.Hex(0xA7A9AC);
    public static readonly Color Pavement = Color.Hex(0x8C8F93);
    public static readonly Color Grass = Color.Hex(0x5E8C4A);
    public static readonly Color Dirt = Color.Hex(0x7A6248);
    public static readonly Color Roof = Color.Hex(0x6E5A52);
    public static readonly Color RoofEdge = Color.Hex(0x544540);

    public static readonly Color CarRed = Color.Hex(0xC8322D);
    public static readonly Color CarBlue = Color.Hex(0x2F5FB3);
    public static readonly Color CarYellow = Color.Hex(0xE0B228);
    public static readonly Color BusGreen = Color.Hex(0x2E8A57);
    public static readonly Color Glass = Color.Hex(0x1E2A38);
    public static readonly Color Tyre = Color.Hex(0x1A1A1A);
    public static readonly Color Chrome = Color.Hex(0xC9CDD2);
    public static readonly Color Brick = Color.Hex(0x9E3B2C);
    public static readonly Color Concrete = Color.Hex(0x9A9A92);

    public static readonly Color HazardOrange = Color.Hex(0xF07F1A);
    public static readonly Color HazardWhite = Color.Hex(0xF4F1EA);
    public static readonly Color HazardYellow = Color.Hex(0xF2C320);
    public static readonly Color HazardBlack = Color.Hex(0x232323);

    /// <summary>The frame the colour-safe option puts on hazards that kill: a red no car wears.</summary>
    public static readonly Color DangerRed = Color.Hex(0xD91E18);
    public static readonly Color Crate = Color.Hex(0xA8783F);
    public static readonly Color CrateDark = Color.Hex(0x7C5428);

    public static readonly Color LampPost = Color.Hex(0x34383D);
    public static readonly Color LampLight = Color.Hex(0xFFE9A8);
    public static readonly Color TreeTrunk = Color.Hex(0x6B4A2E);
    public static readonly Color TreeLeaves = Color.Hex(0x3F7A3A);
    public static readonly Color TreeLeavesDark = Color.Hex(0x2F6130);
    public static readonly Color Fence = Color.Hex(0xB9A27C);
    public static readonly Color FallenLeaves = Color.Hex(0xC7702C);
    public static readonly Color FallenLeavesDark = Color.Hex(0x94502A);
    public static readonly Color Bin = Color.Hex(0x3E5C76);
    public static readonly Color BinLid = Color.Hex(0x2C4357);
    public static readonly Color Window = Color.Hex(0xF3D98B);
    public static readonly Color WindowDark = Color.Hex(0x2A3442);

    public static readonly Color[] Facades =
    [
        Color.Hex(0xC9B38C), Color.Hex(0xB57A5E), Color.Hex(0x8FA3B5), Color.Hex(0xD4C7A5),
        Color.Hex(0xA86F5C), Color.Hex(0x9BAE8C), Color.Hex(0xC49A6C), Color.Hex(0x7E8C9E),
    ];

    public static readonly Color RunnerShirt = Color.Hex(0x2B8FD6);
    public static readonly Color RunnerTrousers = Color.Hex(0x24427A);
    public static readonly Color RunnerSkin = Color.Hex(0xE7B48F);
    public static readonly Color RunnerHair = Color.Hex(0x3B2A1E);
    public static readonly Color RunnerShoes = Color.Hex(0xF2F2F2);
    public static readonly Color RunnerAccent = Color.Hex(0x20C4B0);

    /// <summary>Zombie skin: a sickly yellow-green, brighter than the grass and the grey-green fronts, duller than cash; each kind its own shade.</summary>
    public static readonly Color ZombieSkin = Color.Hex(0xA9BC62);
    public static readonly Color ZombieSkinBrute = Color.Hex(0x8A9F4C);
    public static readonly Color ZombieSkinLean = Color.Hex(0xC2CF85);
    public static readonly Color ZombieHair = Color.Hex(0x3E3A33);
    public static readonly Color ZombieShirt = Color.Hex(0x6E4A7E);
    public static readonly Color ZombieTrousers = Color.Hex(0x4A3F5C);
    public static readonly Color ZombieVest = Color.Hex(0x7A3B4E);
    public static readonly Color ZombieHoodie = Color.Hex(0x8A6FB0);
    public static readonly Color ZombieDark = Color.Hex(0x2F2A3D);
    public static readonly Color ZombieShoes = Color.Hex(0x2C2A28);
    public static readonly Color ZombieEyes = Color.Hex(0xFFF27A);

    /// <summary>What a zombie falls apart into instead of blood.</summary>
    public static readonly Color Goo = Color.Hex(0x9BE03C);
    public static readonly Color GooDark = Color.Hex(0x6FAF2A);

    public static readonly Color ZoneMarker = Color.Hex(0x20C4B0);

    public static readonly Color Cash = Color.Hex(0x3FD46A);
    public static readonly Color CashDark = Color.Hex(0x1E8C3E);
    public static readonly Color CashBand = Color.Hex(0xF4EFC8);
    public static readonly Color Gold = Color.Hex(0xFFC62E);
    public static readonly Color GoldShine = Color.Hex(0xFFF2B0);

    /// <summary>The cash booster: its bag and every amount it raised.</summary>
    public static readonly Color Booster = Color.Hex(0xFF9A1F);

    /// <summary>Weapon boxes: a violet no hazard or other pickup uses.</summary>
    public static readonly Color WeaponBox = Color.Hex(0x9B5CF6);
    public static readonly Color WeaponBoxTrim = Color.Hex(0xE9DDFF);

    public static readonly Color Wood = Color.Hex(0xC08A52);
    public static readonly Color WoodDark = Color.Hex(0x8A5A2E);
    public static readonly Color GripTape = Color.Hex(0x2B2B2E);
    public static readonly Color Steel = Color.Hex(0xB4BDC7);
    public static readonly Color SteelDark = Color.Hex(0x656D77);
    public static readonly Color Blade = Color.Hex(0xE4EAF0);
    public static readonly Color GunMetal = Color.Hex(0x373C44);
    public static readonly Color Launcher = Color.Hex(0x6B6447);
    public static readonly Color RocketTip = Color.Hex(0xE8442E);

    /// <summary>Shots and blasts: muzzle flashes, tracers and fire.</summary>
    public static readonly Color Flash = Color.Hex(0xFFE58A);
    public static readonly Color Fire = Color.Hex(0xFF7A1F);
    public static readonly Color Smoke = Color.Hex(0x8E8E8A);

    /// <summary>What flies off a struck zombie.</summary>

    /// <summary>The protection: an energy blue no hazard or pickup uses.</summary>
    public static readonly Color Shield = Color.Hex(0x6FE6FF);
    public static readonly Color ShieldCore = Color.Hex(0xE8FCFF);
}
