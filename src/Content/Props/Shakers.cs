using Engine.Animation;
using Engine.Physics;
using Tarnwick.Content.Art;
using Tarnwick.Content.Track;
using static Tarnwick.Content.Characters.PoseMath;

namespace Tarnwick.Content.Props;

/// <summary>
/// Street furniture that shakes when something with force hits it and is none the worse: a road-works sign and a lamp
/// post. Root on the street; the look ("sprite") wobbles about its foot. Their shapes are obstacles: in a lane they
/// cost the runner a hit point, off the lanes they only catch blows and bullets.
/// </summary>
public static class Shakers
{
    /// <summary>A wobble that dies away, the top swinging most; one clip serves every copy.</summary>
    private static readonly AnimationClip ShakeClip = new AnimationClip("shake", 0.8f).AnimateRotation("", new Curve<Quaternion>(
        (0, Euler(0)), (0.08f, Euler(4, 0, 10)), (0.22f, Euler(-3, 0, -8)), (0.38f, Euler(2, 0, 5)),
        (0.54f, Euler(-1, 0, -3)), (0.68f, Euler(0, 0, 1)), (0.8f, Euler(0))));

    public static ObjectTemplate Sign { get; } = Template("shaking_sign", new Vector3(0.6f, 2.1f, 0.12f), sprite =>
    {
        Parts.Post(sprite, Palette.LampPost, 0.07f, 1.5f, Vector3.Zero);
        var board = new SceneObject("Board", sprite);
        board.Transform.LocalPosition = new Vector3(0, 1.75f, 0.05f);
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Parts.Box(board.Transform, Palette.HazardBlack, new Vector3(0.46f, 0.46f, 0.03f), Vector3.Zero);
        Parts.Box(board.Transform, Palette.HazardYellow, new Vector3(0.38f, 0.38f, 0.035f), Vector3.Zero, glow: 0.2f);
        Parts.Box(board.Transform, Palette.HazardBlack, new Vector3(0.05f, 0.2f, 0.04f), new Vector3(0.02f, 0.02f, 0));
    });

    public static ObjectTemplate LampPost { get; } = Template("shaking_lamp_post", new Vector3(0.2f, 3.4f, 0.2f), sprite =>
        Scenery.LampPost(sprite, Vector3.Zero, towardTrack: 1));

    private static ObjectTemplate Template(string name, Vector3 size, Action<Transform> look) => ObjectTemplate.Of(name, root =>
    {
        root.Layer = TrackLayers.Obstacle;
        var shape = root.AddComponent<BoxCollider>();
        shape.Size = size;
        shape.Center = new Vector3(0, size.Y / 2, 0);
        var sprite = new SceneObject("sprite", root.Transform);
        look(sprite.Transform);
        sprite.AddComponent<ClipPlayer>().Clip = ShakeClip;
        root.AddComponent<tarnwick.HitShake>();
    });
}
