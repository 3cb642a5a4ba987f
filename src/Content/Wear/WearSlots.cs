/*
 * Gives the runner a hat slot and a backpack slot: the components on guy hold the catalogue's
 * lists and listen to its channels, while the points they spawn under are parented to bones of
 * model, so what is worn moves with the animated body.
 */
using tarnwick;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Wear;

/// <summary>The runner's hat on top of his hair and backpack on his back, each changed by its channel.</summary>
public static class WearSlots
{
    public static void Add(SceneObject guy, SceneObject model, WearCatalogue wear)
    {
        var hat = guy.AddComponent<RunnerHat>();
        hat.wearData = wear.Hats;
        hat.spawnParent = Point(model, Bones.Head, "Hat Point", new Vector3(0, 0.31f, 0));
        Bind.Listen(guy, wear.HatChange, hat.ChangeWear);
        var backpack = guy.AddComponent<RunnerBackpack>();
        backpack.wearData = wear.Backpacks;
        backpack.spawnParent = Point(model, Bones.Chest, "Backpack Point", new Vector3(0, 0.14f, -0.12f));
        Bind.Listen(guy, wear.BackpackChange, backpack.ChangeWear);
    }

    /// <summary>
    /// The parent is set first, so position counts in the bone's own space.
    /// </summary>
    private static SceneObject Point(SceneObject model, string bone, string name, Vector3 position)
    {
        var point = new SceneObject(name, model.Transform.FindDeep(bone));
        point.Transform.LocalPosition = position;
        return point;
    }
}
