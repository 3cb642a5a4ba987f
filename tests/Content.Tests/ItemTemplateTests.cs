/*
 * Runs the cash and gold box templates in a test game and checks what the runner gains, sees and
 * hears, then what RunTotals adds up. Boxes reach him in two ways: Ahead puts a copy in his lane
 * for his collision check to find, with Meet driving the queries and frames, while the tests of
 * sums and tallies call Item.Use directly. A RunTally has to be attached before the events it is
 * to count.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content.Tests.Audio;
using Tarnwick.Content;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Items;
using Tarnwick.Content.Play;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Tests;

/// <summary>The game's cash and gold boxes as the runner meets them, and the totals they feed.</summary>
public sealed class ItemTemplateTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    private readonly TestGame game = new();
    private readonly GameAssets assets;
    private readonly ItemTemplates items;
    private readonly RunnerScene scene;

    /// <summary>
    /// xUnit builds the class anew for each case, so each plays in its own game; the sound library
    /// is shared through the class fixture. The assets need the game's host and the templates need
    /// the assets, which fixes the order here.
    /// </summary>
    public ItemTemplateTests(SoundLibraryFixture sounds)
    {
        assets = new GameAssets(game.Host, sounds.Library);
        items = new ItemTemplates(assets);
        scene = new RunnerScene(game);
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<bool, string, Color> Boosts => new()
    {
        { false, "+2", Palette.Cash },
        { true, "+3", Palette.Booster },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void ACashBoxMetTwicePaysOnceAndItsAmountRisesInPlaceAndFades(bool boosted, string amount, Color color)
    {
        if (boosted)
        {
            assets.CashBooster.Add(1);
            assets.CashBooster.Use();
        }
        scene.Running();
        var box = Ahead(items.CashBox);

        // Meet shows him the box on two queries. Were it to pay on both, the cash would be 4 or 6
        // instead of 2 or 3, and the coin sound would be listed twice.
        Meet();

        Assert.Equal(boosted ? 3 : 2, PlayerData.Cash);
        // Only the body goes. The box itself has to stay active, because the label is one of its
        // children and would vanish with it.
        Assert.False(box.Transform.Find("Body")!.SceneObject.ActiveSelf);
        var label = box.GetComponentInChildren<TextLabel3D>(includeInactive: false)!;
        Assert.Equal((amount, color), (label.Text, label.Color));
        Assert.Equal([SoundNames.Coin], PickupSounds());
        var start = label.Transform.Position;
        // The box is pushed 2 back along Z, and the label's Z must not follow although it was
        // found among the box's children.
        box.Transform.Position += new Vector3(0, 0, -2);
        scene.Wait(0.4f);
        Assert.Equal(start.Z, label.Transform.Position.Z, 4);
        Assert.True(label.Transform.Position.Y > start.Y + 0.5f);
        // This makes one second since the pickup, by when the label must be gone.
        scene.Wait(0.6f);
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void CashTakenWhileAnAmountIsStillInTheAirShowsTheSumInsteadOfStackingOverIt()
    {
        scene.Running();
        GameManager.Instance!.StartMove();
        List<TextLabel3D> Shown() => [.. game.Host.Rendering.Labels];

        // Pickups come at 0, 0.2 and 0.4 s, each while the last amount is still showing, so one
        // label reads 2 + 2 + 2.
        for (var box = 0; box < 3; box++)
        {
            SceneObject.Instantiate(items.CashBox, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!.Use(scene.Rig.Guy);
            scene.Wait(0.2f);
        }
        Assert.Equal(["+6"], Shown().Select(l => l.Text));
        scene.Wait(0.6f);
        Assert.Empty(Shown());

        // With the old sum gone, a new pickup starts again at +2 rather than going on to +8.
        SceneObject.Instantiate(items.CashBox, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!.Use(scene.Rig.Guy);
        Assert.Equal(["+2"], Shown().Select(l => l.Text));
    }

    [Fact]
    public void TheRunsTallyCountsTheRunnersLaneChangesAndThePressesHeKept()
    {
        var totals = new RunTotals();
        RunTally.Attach(new SceneObject("Bindings"), totals, assets);
        scene.Running();

        scene.Press(ControlsAction.Right);
        // Left comes 0.08 s after Right, while the first lane change is still under way. It is
        // held and carried out afterwards, which gives two lane changes and one held press.
        scene.Wait(0.08f);
        scene.Press(ControlsAction.Left);
        scene.Wait(0.3f);

        Assert.Equal((2, 1), (totals.LaneChanges, totals.InputsHeld));
    }

    [Fact]
    public void AGoldBoxPaysItsGoldWithASparkleAndItsOwnSound()
    {
        scene.Running();
        var box = Ahead(items.GoldBox);

        Meet();

        Assert.Equal(1, PlayerData.Gold);
        Assert.Equal([SoundNames.Gold], PickupSounds());
        var collected = box.Transform.Find("Collected")!.SceneObject;
        Assert.True(collected.ActiveSelf);
        Assert.True(collected.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        Assert.Equal("+1", collected.GetComponentInChildren<TextLabel3D>()!.Text);
    }

    [Theory]
    [InlineData(CharacterStates.Run)]
    [InlineData(CharacterStates.Slide)]
    [InlineData(CharacterStates.Jump)]
    public void ABoxInHisLaneIsCollectedRunningSlidingOrJumping(CharacterStates state)
    {
        scene.Reach(state);
        Ahead(items.CashBox);

        RunnerScene.Publish(0.5f);

        // The test stops at what his collision check reports and leaves the payment to the tests
        // above. Ahead puts the box at ground level whatever his height, so the jump case must
        // find it from there too.
        Assert.Equal(CollisionData.CollisionType.Item, scene.Runner.collisionCheck.CurrentCollisionData.collisionType);
    }

    [Fact]
    public void TheBoxesAreItemsWithATriggerOnTheirRoot()
    {
        foreach (var template in new[] { items.CashBox, items.GoldBox })
        {
            var copy = SceneObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
            Assert.Equal(Layers.Item, copy.Layer);
            Assert.True(copy.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(copy.GetComponent<Item>());
        }
        Assert.Equal(["cash_box", "gold_box", "cash_fx"], new[] { items.CashBox.Name, items.GoldBox.Name, items.CashFx.Name });
    }

    [Fact]
    public void TheRunsTallyAddsCashGoldBoxesRoundsKillsAndEachPowerupOncePerRun_AndNoGoldGivenWhileTheWorldIsStill()
    {
        var totals = new RunTotals();
        RunTally.Attach(new SceneObject("Bindings"), totals, assets);
        // The booster is used before the run starts and still counts as one booster run. It also
        // lifts each cash box from 2 to 3, hence the 6 in the totals.
        assets.CashBooster.Add(1);
        assets.CashBooster.Use();
        game.RunFrames(3);
        // free gold on the start screen, with the world still, is no pickup
        assets.PlayerData.AddGold(5);
        GameManager.Instance!.StartMove();

        SceneObject.Instantiate(items.CashBox, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!.Use(scene.Rig.Guy);
        SceneObject.Instantiate(items.CashBox, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!.Use(scene.Rig.Guy);
        SceneObject.Instantiate(items.GoldBox, Vector3.Zero, Quaternion.Identity).GetComponent<Item>()!.Use(scene.Rig.Guy);
        // Gold going out must not lower the run's tally, which stays at the 1 from the gold box.
        assets.PlayerData.AddGold(-1);
        // a gun taken up raises its full load; a second gun's load is no shot either
        foreach (var left in new[] { 10, 9, 8, 12, 11 }) assets.AmmoChanged.Raise(left);
        assets.PickupWeaponBox.Raise(1);
        assets.PlayerData.AddKills(1);
        assets.PlayerData.AddKills(1);
        game.RunFrames(3);

        Assert.Equal((6, 1, 3), (totals.Cash, totals.Gold, totals.Boxes));
        // The three shots are 10 to 9, 9 to 8 and 12 to 11. The first value and the rise from 8 to
        // 12 count as none.
        Assert.Equal((3, 1, 2), (totals.Shots, totals.WeaponBoxes, totals.Kills));
        Assert.Equal((0, 1), (totals.ProtectionRuns, totals.CashBoosterRuns));
    }

    /// <summary>A copy in his lane, just within the reach of his rays.</summary>
    private SceneObject Ahead(ObjectTemplate template) =>
        SceneObject.Instantiate(template, scene.Runner.Transform.Position with { Y = 0, Z = 0.3f }, Quaternion.Identity);

    /// <summary>The box meets him on two queries in a row, as a slow frame would have it.</summary>
    private void Meet()
    {
        for (var i = 0; i < 2; i++)
        {
            RunnerScene.Publish(0.5f);
            game.RunFrames(1, RunnerScene.Frame);
        }
    }

    /// <summary>
    /// Order and repeats are kept, so a box that pays twice shows up as two names. The prefix
    /// leaves out whatever else the game plays.
    /// </summary>
    private List<string> PickupSounds() =>
        [.. game.Audio.Calls.Where(c => c.Kind == AudioCallKind.Play && c.ClipName.StartsWith("pickup_", StringComparison.Ordinal)).Select(c => c.ClipName)];
}
