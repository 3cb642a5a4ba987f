/*
 * Checks that cash and gold boxes pay the right amount just once, and what they raise and show in
 * doing so. Most tests build a box, let the player use it twice and compare the totals on
 * PlayerData, the values caught by recorders and the objects left active. The constructor loads
 * the player data and the booster that the boxes share; a test that wants the booster turns it on
 * before using the box.
 */
using Engine.Logging;
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Items;

/// <summary>Cash and gold boxes: what they pay, with and without the booster, what they show, and only once.</summary>
public sealed class PickupTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the host is current before the player object is
    /// made.
    /// </summary>
    private readonly TestGame game = new();
    private readonly PlayerData playerData;
    private readonly PowerupData booster;
    private readonly SceneObject player = new("Guy");

    public PickupTests()
    {
        playerData = game.LoadPlayerData();
        booster = game.Load(new PowerupData { name = "cash_booster" });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The booster adds half and drops the fraction: 10 pays 15, 5 pays 7 rather than 7.5, and 1
    /// stays 1. Displays exist for 2, 3, 10 and 15 only; null stands for an amount without one.
    /// </summary>
    public static TheoryData<int, bool, int, string?> CashBoxes => new()
    {
        // worth, booster on, paid, display shown
        { 2, false, 2, "texture2" },
        { 2, true, 3, "texture3" },
        { 10, false, 10, "texture10" },
        { 10, true, 15, "texture15" },
        { 5, true, 7, null },
        { 1, true, 1, null },
    };

    [Theory]
    [MemberData(nameof(CashBoxes))]
    public void ACashBoxPaysOnce_HalfAgainWithTheBooster_AndShowsTheAmountIfThereIsADisplayForIt(int worth, bool boosted, int paid, string? shown)
    {
        if (boosted)
        {
            booster.Add(1);
            booster.Use();
        }
        var box = CashBox(worth);
        // Recorders go on before the first use, so that a second payment would show up as a second
        // entry.
        var boxes = Recorder<int>.On(box.pickupCashBoxEvent!);
        var collected = Recorder<int>.On(box.collectCashEvent!);

        box.Use(player);
        box.Use(player);

        Assert.Equal(paid, PlayerData.Cash);
        Assert.Equal(paid, playerData.CashInRound);
        // This event carries 1 whatever the box is worth, while the collect event carries the
        // amount paid.
        Assert.Equal([1], boxes.Values);
        Assert.Equal([paid], collected.Values);
        Assert.False(box.disableObject!.ActiveSelf);
        // The effect appears even when no display fits the amount; in that case all its displays
        // stay off.
        var fx = Assert.Single(Shown(box));
        Assert.Equal(shown == null ? [] : [shown], Displays(fx).Where(d => d.ActiveSelf).Select(d => d.Name));
    }

    [Fact]
    public void ACashBoxMissingAReferenceLogsItAndPaysNothing()
    {
        var box = CashBox(2);
        box.collectCashEvent = null;

        box.Use(player);

        // One missing reference stops the box before it does anything: no cash, the body still
        // visible and no effect, just the logged error.
        Assert.Equal(0, PlayerData.Cash);
        Assert.True(box.disableObject!.ActiveSelf);
        Assert.Empty(Shown(box));
        Assert.Contains((LogLevel.Error, "Cash Box (CashBox): collectCashEvent is not set!"), game.Host.Log.Captured);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGoldBoxPaysItsGoldOnce_BoosterOrNot_AndSwapsItsBodyForItsCollectedLook(bool boosted)
    {
        // The booster is on in one of the two cases, and both expect the same 3 gold.
        if (boosted)
        {
            booster.Add(1);
            booster.Use();
        }
        var body = new SceneObject("Body");
        var collected = new SceneObject("Collected");
        collected.SetActive(false);
        var box = new SceneObject("Gold Box").AddComponent<GoldBox>();
        box.gold = 3;
        box.disableObject = body;
        box.enableObject = collected;
        box.playerData = playerData;
        var golds = Recorder<int>.On(playerData.goldChangedEvent!);

        box.Use(player);
        box.Use(player);

        Assert.Equal(3, PlayerData.Gold);
        Assert.Equal([3], golds.Values);
        Assert.Equal(0, PlayerData.Cash);
        // The body is gone and the collected look is on, the reverse of how the test set them up.
        Assert.Equal((false, true), (body.ActiveSelf, collected.ActiveSelf));
    }

    private CashBox CashBox(int worth)
    {
        var root = new SceneObject("Cash Box");
        var box = root.AddComponent<CashBox>();
        box.cash = worth;
        box.disableObject = new SceneObject("Body", root.Transform);
        // Displays start switched off, so one found active was turned on for the amount paid.
        box.cashFx = ObjectTemplate.Of("Cash Fx", fxObject =>
        {
            var fx = fxObject.AddComponent<CashFx>();
            SceneObject Display(string name)
            {
                var display = new SceneObject(name, fxObject.Transform);
                display.SetActive(false);
                return display;
            }
            fx.texture2 = Display("texture2");
            fx.texture3 = Display("texture3");
            fx.texture10 = Display("texture10");
            fx.texture15 = Display("texture15");
        });
        box.playerData = playerData;
        box.pickupCashBoxEvent = game.Load(new IntegerEvent { name = "PickupCashBox" });
        box.collectCashEvent = game.Load(new IntegerEvent { name = "CollectCash" });
        box.cashBoosterPowerup = booster;
        return box;
    }

    /// <summary>The amount displays the box has put up under itself.</summary>
    private static List<CashFx> Shown(CashBox box)
    {
        // Searches beneath the box, so it finds an effect only if the box has placed it under
        // itself.
        var found = new List<CashFx>();
        box.SceneObject.GetComponentsInChildren(found);
        return found;
    }

    private static SceneObject[] Displays(CashFx fx) => [fx.texture2!, fx.texture3!, fx.texture10!, fx.texture15!];
}
