using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>Stands in for anything a weapon can hit (a zombie, a breakable obstacle): it keeps every hit.</summary>
internal class Receiver : Component, IUnitHit
{
    public List<Struck> Hits { get; } = [];

    public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider) =>
        Hits.Add(new Struck(hitPosition, forcePosition, forceRadius, hitValue, weaponType, hitPartType, disableCollider));

    /// <summary>A receiver of this kind in a box of <paramref name="size"/> at <paramref name="at"/>.</summary>
    public static T Place<T>(Vector3 at, int layer = Layers.Enemy, float size = 1) where T : Receiver, new()
    {
        var o = new SceneObject(typeof(T).Name) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        return o.AddComponent<T>();
    }

    /// <summary>Something solid that is not a receiver (a wall).</summary>
    public static SceneObject Wall(Vector3 at, float size = 1)
    {
        var o = new SceneObject("Wall") { Layer = 9 };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        return o;
    }
}

/// <summary>Weapons tell a zombie by its class name.</summary>
internal sealed class Zombie : Receiver;

internal readonly record struct Struck(Vector3 HitPosition, Vector3 Force, float Radius, int Value, WeaponType Type, HitPartType Part, bool DisableCollider);
