using Engine.Randomness;
using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>What stands beside the track: buildings, fences, trees and lamp posts.</summary>
public static class Scenery
{
    /// <summary>
    /// A block of flats with lit and dark windows, its front (toward the track) facing -x when <paramref name="facing"/> is -1.
    /// Without a <paramref name="root"/> nothing is made, but the windows are drawn lit or dark as they would be.
    /// </summary>
    public static void Building(Transform? root, Vector3 baseCenter, Vector3 size, Color facade, float facing)
    {
        if (root != null)
        {
            Parts.Block(root, facade, size, baseCenter);
            Parts.Block(root, facade.Scaled(0.75f), new Vector3(size.X + 0.2f, 0.25f, size.Z + 0.2f), baseCenter + new Vector3(0, size.Y, 0));
        }
        var face = baseCenter.X + facing * (size.X / 2 + 0.02f);
        for (var y = 1.2f; y < size.Y - 0.6f; y += 1.6f)
        for (var z = -size.Z / 2 + 0.9f; z < size.Z / 2 - 0.5f; z += 1.5f)
        {
            var lit = Rng.Value < 0.35f;
            if (root == null) continue;
            Parts.Box(root, lit ? Palette.Window : Palette.WindowDark, new Vector3(0.05f, 0.8f, 0.7f),
                new Vector3(face, baseCenter.Y + y, baseCenter.Z + z), lit ? 0.6f : 0);
        }
    }

    public static void Tree(Transform root, Vector3 baseCenter, float height)
    {
        Parts.Post(root, Palette.TreeTrunk, 0.25f, height * 0.45f, baseCenter);
        Parts.Piece(root, Mesh.Sphere, Palette.TreeLeaves, new Vector3(height * 0.55f, height * 0.6f, height * 0.55f),
            baseCenter + new Vector3(0, height * 0.7f, 0));
        // This upper crown passes the given height: a tree of 4 tops out near 4.6.
        Parts.Piece(root, Mesh.Sphere, Palette.TreeLeavesDark, new Vector3(height * 0.35f, height * 0.35f, height * 0.35f),
            baseCenter + new Vector3(0.1f, height * 0.98f, 0.05f));
    }

    public static void LampPost(Transform root, Vector3 baseCenter, float towardTrack)
    {
        Parts.Post(root, Palette.LampPost, 0.12f, 3.4f, baseCenter);
        Parts.Box(root, Palette.LampPost, new Vector3(0.7f, 0.08f, 0.08f), baseCenter + new Vector3(towardTrack * 0.3f, 3.35f, 0));
        Parts.Box(root, Palette.LampLight, new Vector3(0.3f, 0.12f, 0.2f), baseCenter + new Vector3(towardTrack * 0.6f, 3.27f, 0), 1);
    }

    /// <summary>A run of wooden fence along z.</summary>
    public static void Fence(Transform root, Vector3 start, float length)
    {
        Parts.Box(root, Palette.Fence, new Vector3(0.08f, 0.1f, length), start + new Vector3(0, 0.9f, length / 2));
        Parts.Box(root, Palette.Fence, new Vector3(0.08f, 0.1f, length), start + new Vector3(0, 0.45f, length / 2));
        // A length of 6 gets five posts, while a length of 5 leaves the last 0.5 of rail without
        // an end post.
        for (var z = 0f; z <= length; z += 1.5f)
            Parts.Block(root, Palette.Fence.Scaled(0.85f), new Vector3(0.12f, 1.1f, 0.12f), start + new Vector3(0, 0, z));
    }
}
