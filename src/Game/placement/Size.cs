namespace Vessiq.Game.Chunk;

/// <summary>The extent of an area on the world x-z plane: width along x, length along z.</summary>
public struct Size
{
    public float width;
    public float length;

    public static explicit operator Vector3(Size size) => new(size.width, 0, size.length);
}
