using Engine.Physics;

namespace Engine.Bench;

/// <summary>
/// A live track like the game's: chunk roots 20 m long laid along +z, each holding a floor, two walls and
/// obstacles (some nested two levels down, two of every thirty are item triggers) and visual nodes without
/// shapes, a few dynamic crates riding on the chunks, a dynamic runner standing at the origin and a camera. Every root slides toward -z each frame and is
/// laid again at the far end once it is 40 m behind.
/// </summary>
internal sealed class BenchTrack
{
    public const int Ground = 8;
    public const int Wall = 9;
    public const int Lethal = 10;
    public const int Obstacle = 11;
    public const int Player = 13;
    public const int Item = 15;
    public const int CollisionMask = (1 << Lethal) | (1 << Obstacle) | (1 << Item);
    public const float ChunkLength = 20;
    public const float StepPerFrame = 3f / 60;
    public const int VisualsPerChunk = 40;

    private readonly Transform[] roots;
    private readonly Transform camera;

    public BenchTrack(int colliders)
    {
        var random = new Random(1);
        var perChunk = 30;
        roots = new Transform[colliders / perChunk];
        for (var r = 0; r < roots.Length; r++)
        {
            var root = new SceneObject("chunk " + r);
            root.Transform.Position = new Vector3(0, 0, (r - 1) * ChunkLength);
            roots[r] = root.Transform;
            Box(root.Transform, new Vector3(0, -0.5f, ChunkLength / 2), new Vector3(9, 1, ChunkLength), Ground);
            Box(root.Transform, new Vector3(-5, 1.5f, ChunkLength / 2), new Vector3(1, 3, ChunkLength), Wall);
            Box(root.Transform, new Vector3(5, 1.5f, ChunkLength / 2), new Vector3(1, 3, ChunkLength), Wall);
            Box(root.Transform, new Vector3(-2, 0.5f, 8), Vector3.One, Item, trigger: true);
            Box(root.Transform, new Vector3(2, 0.5f, 14), Vector3.One, Item, trigger: true);
            var made = 5;
            while (made < perChunk)
            {
                // A group of three below a holder object, as templates nest their props.
                var holder = new SceneObject("props", root.Transform);
                holder.Transform.LocalPosition = new Vector3(random.Next(-1, 2) * 2, 0, (float)random.NextDouble() * ChunkLength);
                holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble());
                for (var k = 0; k < 3 && made < perChunk; k++, made++)
                {
                    var size = new Vector3(0.3f + (float)random.NextDouble(), 0.3f + (float)random.NextDouble() * 2, 0.3f + (float)random.NextDouble());
                    Box(holder.Transform, new Vector3(k * 0.6f - 0.6f, size.Y / 2, 0), size, random.Next(2) == 0 ? Lethal : Obstacle);
                }
            }
        }
        for (var r = 0; r < roots.Length; r++)
        {
            // the meshes of a chunk: nodes that move with it but hold no shape
            for (var v = 0; v < VisualsPerChunk; v++)
            {
                var visual = new SceneObject("mesh", roots[r]);
                visual.Transform.LocalPosition = new Vector3(v % 5 - 2, 0, v * ChunkLength / VisualsPerChunk);
                _ = new SceneObject("part", visual.Transform);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var crate = Box(roots[i + 1], new Vector3(3.5f, 0.5f, 5 + i), new Vector3(0.5f, 0.5f, 0.5f), Obstacle);
            crate.AddComponent<Rigidbody>().Mass = 5;
        }
        camera = new SceneObject("camera").Transform;
        var runner = new SceneObject("runner") { Layer = Player };
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var body = runner.AddComponent<Rigidbody>();
        body.Mass = 70;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    public int RootCount => roots.Length;

    /// <summary>Slides one root a frame's distance, laying it again at the far end when it is far behind.</summary>
    public void Move(int index)
    {
        var root = roots[index];
        var position = root.Position;
        position.Z -= StepPerFrame;
        if (position.Z < -2 * ChunkLength) position.Z += roots.Length * ChunkLength;
        root.Position = position;
    }

    /// <summary>Nudges the camera, a root without shapes, as the game moves it (and bones) between queries.</summary>
    public void MoveCamera()
    {
        var position = camera.Position;
        position.X = position.X > 0 ? -0.01f : 0.01f;
        camera.Position = position;
    }

    private static SceneObject Box(Transform parent, Vector3 localPosition, Vector3 size, int layer, bool trigger = false)
    {
        var obj = new SceneObject("box", parent) { Layer = layer };
        obj.Transform.LocalPosition = localPosition;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }
}
