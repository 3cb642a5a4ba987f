/*
 * Checks a powerup asset against the preference store. The stock is read back through Prefs under
 * a key that contains the asset's name, while the active flag lives on the asset and ends with
 * Deactivate or a reload. The constructor loads the asset into a new TestGame for each test, so
 * the stock starts at zero.
 */
using Engine.Preferences;
using tarnwick;

namespace Tarnwick.Game.Tests.Items;

/// <summary>A powerup's stock in the preference store and its flag for the run.</summary>
public sealed class PowerupDataTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PowerupData protection;

    public PowerupDataTests() => protection = game.Load(new PowerupData { name = "protection" });

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStockLivesUnderItsNamedKeyAndEachUseSpendsOne()
    {
        Assert.Equal(0, protection.Count);
        protection.Add(2);
        Assert.Equal(2, Prefs.GetInt("powerup_protection_count"));

        protection.Use();
        Assert.True(protection.IsActive);
        Assert.Equal(1, protection.Count);

        protection.Deactivate();
        Assert.False(protection.IsActive);
        protection.Use();
        Assert.Equal((true, 0), (protection.IsActive, Prefs.GetInt("powerup_protection_count")));
    }

    [Fact]
    public void AStockAtTheLargestCountHasNoRoomAndStaysThere()
    {
        // One below the limit still has room. The first Add(1) reaches int.MaxValue and the second
        // must stay there instead of wrapping to a negative count.
        protection.Add(int.MaxValue - 1);
        Assert.True(protection.HasRoom);

        protection.Add(1);
        protection.Add(1);

        Assert.Equal((int.MaxValue, false), (protection.Count, protection.HasRoom));
    }

    [Fact]
    public void UseWithNoneInStockChangesNothing()
    {
        protection.Use();
        Assert.False(protection.IsActive);
        Assert.Equal(0, protection.Count);
        // The key must stay absent: a use on an empty stock writes nothing, not even a zero.
        Assert.False(Prefs.HasKey("powerup_protection_count"));
    }

    [Fact]
    public void LoadingTheAssetAgainSwitchesItOffButKeepsTheStock()
    {
        protection.Add(3);
        protection.Use();

        game.Host.Assets.Reload(protection);

        Assert.Equal((false, 2), (protection.IsActive, protection.Count));
    }
}
