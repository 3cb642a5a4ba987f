/*
 * Plays a whole fight in the installed game content and checks that the separate records of it
 * agree: destroyed zombies, the round's kill count, the kill events and the cash paid. The
 * constructor installs the content and makes the host current, which the static lookups in the
 * test rely on; Dispose undoes this in reverse order. The fixed seed keeps runs comparable.
 */
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>The game scene as it plays: the runner with a pistol against three zombies in his lane.</summary>
public sealed class FightSceneTests : IDisposable
{
    private readonly GameHost host = new(new GameHostOptions { Seed = 5 });
    private readonly GameHost.HostScope scope;
    private readonly GameContent content;

    public FightSceneTests()
    {
        host.Log.WriteToConsole = false;
        content = GameContent.Install(host);
        scope = host.MakeCurrent();
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void APistolKillsThreeZombiesInHisLane_AndTheKillCountTheKillEventsAndThePaidCashAgree()
    {
        var assets = content.Assets;
        // every second kill pays: the first and the third
        assets.ZombieReward.minGap = 2;
        assets.ZombieReward.maxGap = 2;
        host.Scenes.Load(GameContent.GameScene);
        Frames(2);
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        var slot = runner.GetComponent<RunnerWeapon>()!;
        assets.LevelEvent.Raise(LevelEvents.LevelStarted);
        // Waits for the run state, but at most 300 frames, or five seconds, so a runner who never
        // gets there cannot hang the test.
        for (var i = 0; i < 300 && runner.CurrentState != CharacterStates.Run; i++) Frames(1);
        assets.WeaponChange.Raise("Pistol");
        // what the street holds would be touched by a zombie in its first seconds, which takes the zombie away
        var items = new List<Item>();
        foreach (var root in host.Scenes.Active.Roots) root.GetComponentsInChildren(items);
        foreach (var item in items) SceneObject.Destroy(item.SceneObject);
        Frames(1);
        // Recorders and the cash balance are taken before the zombies exist, so everything counted
        // comes from this fight.
        var kills = Recorder<KillData>.On(assets.Kill);
        var paid = Recorder<int>.On(assets.CollectCash);
        var cashBefore = PlayerData.Cash;

        var chunk = LevelDistribution.chunkTransformForSpawnedObjects!;
        // ToList matters: the query is lazy, and each further pass over it would spawn three new
        // zombies.
        var zombies = new[] { 13f, 16f, 19f }.Select(z =>
            SceneObject.Instantiate(assets.Zombies.Named("zombie_walker"), runner.Transform.Position with { Y = 0, Z = z }, Quaternion.Identity, chunk).GetComponent<Zombie>()!).ToList();
        for (var t = 0f; t < 6 && zombies.Any(z => !z.SceneObject.IsDestroyed); t += 1f / 60)
        {
            // A shot is asked for only from the run state, so an attack in progress is not
            // restarted every frame.
            if (runner.CurrentState == CharacterStates.Run && slot.WeaponName == "Pistol") runner.SetState(CharacterStates.Punch);
            Frames(1);
        }
        // the reward comes after its delay
        Frames((int)(60 * (assets.ZombieReward.cashDelay + 1)));

        Assert.All(zombies, z => Assert.True(z.SceneObject.IsDestroyed));
        Assert.Equal(3, assets.PlayerData.KillsInRound);
        // Adds up the number each event carries, so the check does not depend on one event per
        // kill.
        Assert.Equal(3, kills.Values.Sum(k => k.number));
        Assert.Equal([assets.ZombieReward.cash, assets.ZombieReward.cash], paid.Values);
        Assert.Equal(cashBefore + 2 * assets.ZombieReward.cash, PlayerData.Cash);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame(1f / 60);
    }
}
