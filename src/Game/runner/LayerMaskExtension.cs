/*
 * Tests a collision layer's bit in an integer layer mask.
 */
namespace tarnwick;

public static class LayerMaskExtension
{
    public static bool Contains(this int mask, int layer) => (mask & (1 << (layer % 32))) > 0;
}
