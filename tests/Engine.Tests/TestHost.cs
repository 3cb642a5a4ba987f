using Engine.Input;

namespace Engine.Tests;

/// <summary>A headless host fed a fixed frame time, with scripted input and the log captured.</summary>
internal sealed class TestHost : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly GameHost.HostScope scope;

    public TestHost(int seed = 1)
    {
        Input = new ScriptedInput();
        Host = new GameHost(new GameHostOptions { Seed = seed, InputSource = Input });
        Host.Log.Capture = true;
        Host.Log.WriteToConsole = false;
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }

    public ScriptedInput Input { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(Frame);
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
