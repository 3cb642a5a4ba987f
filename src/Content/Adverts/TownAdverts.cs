/*
 * Supplies the local advert service's types with a fixed set of invented businesses, each a name,
 * a tag line and a colour.
 */
using Engine.Rendering;
using Engine.Services.Ads.Local;

namespace Tarnwick.Content.Adverts;

/// <summary>The businesses of Tarnwick that the stand-in adverts advertise; none of them exists.</summary>
public static class TownAdverts
{
    /// <summary>
    /// Built once at type initialisation, so every reader shares this one list. Colours read as
    /// 0xRRGGBB: 0xC8642D is red 200, green 100, blue 45.
    /// </summary>
    public static IReadOnlyList<AdCreative> Creatives { get; } =
    [
        new("Pibble's Pies", "Hot pies on Mill Lane since the last flood", Color.Hex(0xC8642D)),
        new("Tarnwick Tyres & Tow", "We tow what the zombies leave behind", Color.Hex(0x2F4858)),
        new("The Crooked Kettle", "Tea, toast and a quiet corner, High Street", Color.Hex(0x6B8E23)),
        new("Hobb & Daughters Hardware", "Planks, nails and stout locks", Color.Hex(0x8B5A2B)),
        new("Old Town Launderette", "Green goo out in one wash, or your coins back", Color.Hex(0x4682B4)),
        new("Marrow's Gym", "Run faster than the neighbours", Color.Hex(0xB03060)),
    ];
}
