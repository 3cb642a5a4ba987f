/*
 * Covers wearable items from both ends: the unlocked and equipped flags an item keeps in
 * preferences, and the component that hangs the worn item's model on a spawn point. Slot builds a
 * figure with a RunnerBackpack and three loaded items, a, b and c. Tests mark items as worn before
 * the first frame, or call ChangeWear later, and run one frame before they look at slot.wear.
 */
using Engine.Logging;
using Engine.Preferences;
using Engine.Rendering;
using tarnwick;

namespace Tarnwick.Game.Tests.Items;

public sealed class WearTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each key is the kind's prefix, the asset's name and a suffix; "Jet Pack" shows that the
    /// space and capitals are kept. A static member cannot reach the game field, so the test loads
    /// the item itself.
    /// </summary>
    public static TheoryData<WearData, string, string> Kinds => new()
    {
        { new HatData { name = "cap" }, "hat_cap_unlocked", "hat_cap_equipped" },
        { new BackpackData { name = "Jet Pack" }, "backpack_Jet Pack_unlocked", "backpack_Jet Pack_equipped" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Owned_and_worn_are_stored_under_the_kinds_keys_and_start_false(WearData item, string unlocked, string equipped)
    {
        game.Load(item);
        Assert.False(item.Unlocked || item.Equipped);
        // Reading the flags must not create their keys.
        Assert.False(Prefs.HasKey(unlocked) || Prefs.HasKey(equipped));

        item.Unlock();
        item.Equip(true);
        Assert.Equal((1, 1), (Prefs.GetInt(unlocked), Prefs.GetInt(equipped)));
        Assert.True(item.Unlocked && item.Equipped);

        item.Equip(false);
        // The default of -1 tells a stored 0 from a missing key: taking an item off writes 0 and
        // keeps the key.
        Assert.Equal(0, Prefs.GetInt(equipped, -1));
        Assert.False(item.Equipped);
    }

    /// <summary>
    /// Nothing worn leaves the slot empty. With items 2 and 0 both stored as worn, the one earlier
    /// in the list is put on, which gives "a".
    /// </summary>
    [Theory]
    [InlineData(new int[0], null)]
    [InlineData(new[] { 1 }, "b")]
    [InlineData(new[] { 2, 0 }, "a")]
    public void The_worn_model_is_the_first_stored_as_worn(int[] worn, string? expected)
    {
        var slot = Slot(out var items);
        foreach (var i in worn) items[i].Equip(true);
        game.RunFrames(1);
        Assert.Equal(expected, slot.wear?.SceneObject.Name);
        if (expected != null) Assert.Same(slot.spawnParent!.Transform, slot.wear!.Transform.Parent);
    }

    [Fact]
    public void Changing_to_the_worn_item_puts_on_a_fresh_copy_and_an_unknown_name_keeps_it()
    {
        var slot = Slot(out var items);
        items[0].Equip(true);
        game.RunFrames(1);
        var first = slot.wear!;

        // "a" is already on, and asking for it again still destroys the old copy and makes
        // another.
        slot.ChangeWear("a");
        game.RunFrames(1);
        Assert.NotSame(first, slot.wear);
        Assert.True(first.SceneObject.IsDestroyed);
        var second = slot.wear!;

        // A failed lookup is logged and leaves the present copy on, so nothing is taken off before
        // the name is found.
        slot.ChangeWear("nope");
        game.RunFrames(1);
        Assert.Same(second, slot.wear);
        Assert.Contains((LogLevel.Error, "RunnerWear: Wear not found in wear data: nope"), game.Host.Log.Captured);
    }

    [Fact]
    public void Hiding_the_body_hides_the_worn_model_and_a_slot_without_a_point_wears_nothing()
    {
        var slot = Slot(out var items);
        items[1].Equip(true);
        game.RunFrames(1);
        var meshes = slot.wear!.meshes;
        slot.EnableMeshRenderer(false);
        Assert.All(meshes, m => Assert.False(m.Visible));
        slot.EnableMeshRenderer(true);
        Assert.All(meshes, m => Assert.True(m.Visible));

        // The list still has item b stored as worn, so the missing spawn point alone explains the
        // empty slot.
        var bare = new SceneObject("Bare").AddComponent<RunnerHat>();
        bare.wearData = slot.wearData;
        game.RunFrames(1);
        Assert.Null(bare.wear);
        Assert.Contains((LogLevel.Error, "RunnerWear: Missing spawnParent!"), game.Host.Log.Captured);
    }

    private RunnerBackpack Slot(out WearData[] items)
    {
        items = [Item("a"), Item("b"), Item("c")];
        var list = game.Load(new WearDataList { name = "Backpacks", wearList = [.. items] });
        var guy = new SceneObject("Guy");
        var slot = guy.AddComponent<RunnerBackpack>();
        slot.wearData = list;
        slot.spawnParent = new SceneObject("Back", guy.Transform);
        slot.spawnParent.Transform.LocalPosition = new Vector3(0, 1, -0.2f);
        return slot;
    }

    /// <summary>
    /// Lists both the root's renderer and the strap's in Wear.meshes, so hiding the body is checked
    /// on a child object as well.
    /// </summary>
    private WearData Item(string name) => game.Load(new BackpackData
    {
        name = name,
        template = ObjectTemplate.Of(name, root =>
        {
            var a = root.AddComponent<MeshRenderer>();
            var b = new SceneObject("Strap", root.Transform).AddComponent<MeshRenderer>();
            root.AddComponent<Wear>().meshes = [a, b];
        }),
    });
}
