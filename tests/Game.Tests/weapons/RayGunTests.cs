/*
 * Fires one gun from a WeaponRig along the forward axis at height 1 and checks what the rays
 * reach. The constructor fits the gun with 50 rounds, a range of 10 and marker effects, starts the
 * rig and puts the gun in the runner's hands; each test then changes the gun's fields, places
 * targets and shoots once through the slot. Hits are read from the receivers, impacts from two
 * lists that the marker copies fill. No frame is run after a shot, so all results must be there
 * when Shoot returns.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Weapons;

/// <summary>Ray guns: how many rays a shot casts, where they scatter, piercing, and which impact effect shows.</summary>
public sealed class RayGunTests : IDisposable
{
    private const float Range = 10;

    private readonly TestGame game = new();
    private readonly WeaponRig rig;
    private readonly RangeWeaponUnit gun;
    /// <summary>
    /// This list and the one of kinds grow together, one entry each per effect copy, so equal
    /// indexes describe the same impact.
    /// </summary>
    private readonly List<Vector3> impacts = [];
    private readonly List<string> impactKinds = [];

    public RayGunTests()
    {
        rig = new WeaponRig(game);
        gun = rig.Unit<RangeWeaponUnit>(rig.GunData("Shotgun", ammo: 50, range: Range));
        gun.hitValue = 3;
        gun.hitType = HitPartType.Torso;
        gun.ammoChangedEvent = rig.AmmoEvent;
        gun.hitFx = Marker("hit");
        gun.zombieHitFx = Marker("zombie hit");
        rig.Start();
        rig.Hold("Shotgun");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A count of 2.5 admits rays 0, 1 and 2, hence three; 0 and -1 admit none, yet the ammo still
    /// falls from 50 to 49.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2.5f, 3)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void AShotCastsARayForEachWholeNumberBelowItsCountYetAlwaysSpendsARound(float bulletsAtOnce, int rays)
    {
        gun.bulletsAtOnce = bulletsAtOnce;
        // Wide enough that the gun's default scatter cannot carry a ray past it at this distance.
        var zombie = Receiver.Place<Zombie>(new Vector3(0, 1, 5), size: 4);

        rig.Slot.Shoot();

        Assert.Equal(rays, zombie.Hits.Count);
        Assert.All(zombie.Hits, h => Assert.Equal(new Struck(Vector3.Zero, Vector3.Zero, 0.1f, 3, WeaponType.Shoot, HitPartType.Torso, false), h));
        Assert.Equal(49, rig.Ammo.Values[^1]);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void RaysScatterAcrossADiscOfTheSpreadAtTheirFarEnd(float spread)
    {
        gun.bulletsAtOnce = 200;
        gun.spread = spread;
        // a wall at the rays' far end: each strikes it at its scatter
        Receiver.Wall(new Vector3(0, 1, Range + 0.5f), size: 1 + 2 * spread * 2);

        rig.Slot.Shoot();

        Assert.Equal(200, impacts.Count);
        // The wall's face lies nearer than the full range, so each impact is scaled out to it: a
        // ray that strikes at depth 8 and 0.8 to the side would be 1.0 off at 10.
        var offsets = impacts.Select(p => new Vector2(p.X, p.Y - 1) * (Range / p.Z)).ToList();
        // The small factor allows for rounding in that scaling.
        Assert.All(offsets, o => Assert.InRange(o.Length(), 0, spread * 1.0001f));
        // spread over the disc, not along a line or at its rim only
        Assert.Contains(offsets, o => o.Length() < spread * 0.5f);
        Assert.Contains(offsets, o => o.X > spread * 0.5f);
        Assert.Contains(offsets, o => o.X < -spread * 0.5f);
        Assert.Contains(offsets, o => o.Y > spread * 0.5f);
        Assert.Contains(offsets, o => o.Y < -spread * 0.5f);
    }

    [Fact]
    public void APiercingShotHitsEveryReceiverBeforeTheWallShowsOneImpactThereAndCastsNoMorePellets()
    {
        gun.piercing = true;
        gun.bulletsAtOnce = 3;
        // Without scatter the three pellets share one line, so had the later ones been cast, each
        // receiver would show three hits and the list three impacts.
        gun.spread = 0;
        var near = Receiver.Place<Zombie>(new Vector3(0, 1, 3));
        var far = Receiver.Place<Receiver>(new Vector3(0, 1, 5), layer: 10);
        Receiver.Wall(new Vector3(0, 1, 7));
        var behind = Receiver.Place<Zombie>(new Vector3(0, 1, 9));

        rig.Slot.Shoot();

        Assert.Equal((1, 1, 0), (near.Hits.Count, far.Hits.Count, behind.Hits.Count));
        Assert.Equal(["hit"], impactKinds);
        // The wall is centred at 7 and 1 thick, so its near face is at 6.5.
        Assert.Equal(6.5f, impacts[0].Z, 3);
    }

    [Fact]
    public void APiercingShotWithNothingButReceiversHitsThemAllWithEveryPellet()
    {
        gun.piercing = true;
        gun.bulletsAtOnce = 2;
        gun.spread = 0;
        var zombies = new[] { Receiver.Place<Zombie>(new Vector3(0, 1, 3)), Receiver.Place<Zombie>(new Vector3(0, 1, 6)) };

        rig.Slot.Shoot();

        // No plain surface ends the shot here, so both pellets pass through both zombies and no
        // impact effect appears.
        Assert.All(zombies, z => Assert.Equal(2, z.Hits.Count));
        Assert.Empty(impactKinds);
    }

    /// <summary>
    /// The zombie effect depends on both templates: without the plain one nothing shows, and a
    /// missing zombie effect is not replaced by the plain one. The hit itself lands in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, "zombie hit")]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void AZombieStruckShowsTheZombieImpactOnlyWhenThePlainImpactIsSetToo(bool hitFx, bool zombieHitFx, string? shown)
    {
        if (!hitFx) gun.hitFx = null;
        if (!zombieHitFx) gun.zombieHitFx = null;
        gun.spread = 0;
        var zombie = Receiver.Place<Zombie>(new Vector3(0, 1, 4));

        rig.Slot.Shoot();

        Assert.Single(zombie.Hits);
        string[] expected = shown == null ? [] : [shown];
        Assert.Equal(expected, impactKinds);
    }

    [Fact]
    public void AnImpactFacesOutOfTheSurfaceStruck()
    {
        gun.spread = 0;
        Receiver.Wall(new Vector3(0, 1, 4));

        rig.Slot.Shoot();

        var effect = game.Host.Scenes.Active.Roots.Single(o => o.Name == "hit");
        Assert.Equal(new Vector3(0, 1, 3.5f), effect.Transform.Position);
        // The face struck looks back at the gun, so the effect's forward must point along negative
        // Z.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, effect.Transform.Forward) < 1e-4f);
    }

    /// <summary>An impact template that notes where and which of its copies were made.</summary>
    private ObjectTemplate Marker(string name) => ObjectTemplate.Of(name, root => root.AddComponent(new ImpactNote(impacts, impactKinds)));

    private sealed class ImpactNote(List<Vector3> at, List<string> kinds) : Component
    {
        /// <summary>
        /// Runs as the copy is made, so it records the position the copy was created with and needs
        /// no frame to pass.
        /// </summary>
        protected override void Awake()
        {
            at.Add(Transform.Position);
            kinds.Add(Name);
        }
    }
}
