using Engine.Audio;
using tarnwick;

namespace Tarnwick.Game.Tests;

/// <summary>A headless host, current for the life of one test, with helpers to load the shared data assets.</summary>
internal sealed class TestGame : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly GameHost.HostScope scope;

    public TestGame()
    {
        Host = new GameHost(new GameHostOptions { Seed = 1, AudioDevice = Audio });
        Host.Log.WriteToConsole = false;
        Host.Log.Capture = true;
        scope = Host.MakeCurrent();
    }

    public GameHost Host { get; }

    /// <summary>The host's sound output: every sound played reaches it.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    public T Load<T>(T asset) where T : DataAsset => Host.Assets.Load(asset);

    /// <summary>Player data with all four change channels.</summary>
    public PlayerData LoadPlayerData() => Load(new PlayerData
    {
        name = "PlayerData",
        cashChangedEvent = Load(new IntegerEvent { name = "CashChanged" }),
        goldChangedEvent = Load(new IntegerEvent { name = "GoldChanged" }),
        killsChangedEvent = Load(new IntegerEvent { name = "KillsChanged" }),
        distanceChangedEvent = Load(new IntegerEvent { name = "DistanceChanged" }),
    });

    public void RunFrames(int count, float frameTime = FrameTime)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(frameTime);
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}
