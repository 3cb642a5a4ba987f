using Engine.Animation;
using Engine.Logging;

namespace Engine.Tests.Animation;

/// <summary>A headless host made current for one test, with small clips and rigs to animate.</summary>
internal sealed class AnimationScene : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly GameHost.HostScope scope;

    public AnimationScene()
    {
        Host = new GameHost(new GameHostOptions { Seed = 1, Logger = new Logger { WriteToConsole = false, Capture = true } });
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }

    public IEnumerable<string> Warnings
    {
        get
        {
            foreach (var (level, message) in Host.Log.Captured)
                if (level == LogLevel.Warning) yield return message;
        }
    }

    public void Run(int frames, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(seconds);
    }

    /// <summary>A clip holding one bone at a position for its whole length.</summary>
    public static AnimationClip Hold(string name, float length, string path, Vector3 position, bool loop = false) =>
        new AnimationClip(name, length, loop).AnimatePosition(path, new Curve<Vector3>((0, position)));

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
