/*
 * Builds the objects and runs the frames that the physics tests share through a static using. Box
 * is the base for Ground, and Body turns an object already built into a simulated one.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for hand-placed physics layouts.</summary>
internal static class PhysicsScene
{
    public static GameHost Host() => new(new GameHostOptions { Seed = 1 });

    /// <summary>
    /// The position is in world space even when a parent is given.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A 40 x 1 x 40 floor whose top is at y = 0.</summary>
    public static SceneObject Ground(int layer = 0) => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer);

    public static Rigidbody Body(SceneObject obj, float mass = 1)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public static void Run(GameHost host, float seconds)
    {
        // Rounded rather than cut off, so that a quotient just under a whole number loses no
        // frame: 0.5 s at a 0.02 s step is 25 frames.
        var frames = (int)MathF.Round(seconds / GameHost.FixedStep);
        for (var i = 0; i < frames; i++) host.RunFrame(GameHost.FixedStep);
    }

    /// <summary>Counts the trigger-enter callbacks its object receives.</summary>
    public sealed class EnterRecorder : Component
    {
        public List<Collider> Entered { get; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other);
    }
}
