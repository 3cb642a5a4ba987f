namespace Engine.Physics;

/// <summary>The physics simulation of a host.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(GameHost host, bool deterministic)
    {
        _ = host;
        _ = deterministic;
    }

    internal void Step(float seconds) => _ = seconds;

    internal void DispatchTriggerEvents() { }

    public void Dispose() { }
}
