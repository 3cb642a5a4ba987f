/*
 * Tests two components that answer OnHit: HitCrash, which swaps its look for thrown pieces, and
 * HitShake, which plays a clip. Breakable builds a crate with its pieces switched off, and Pieces
 * reads their bodies back after the hit. A frame runs between building and hitting so that the
 * components have started. Velocities are read straight after OnHit, before physics can change
 * them, and are compared with ranges because the throw is random.
 */
using Engine.Animation;
using Engine.Physics;
using tarnwick;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>Obstacles that take hits: a breakable one breaks once into pieces thrown by the weapon type; a shaking one shakes.</summary>
public sealed class HitObstacleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A breakable at (0, 0, 10): a look, two pieces with bodies a metre up either side, and one piece without.</summary>
    private static HitCrash Breakable()
    {
        var root = new SceneObject("Crate") { Layer = 10 };
        root.Transform.Position = new Vector3(0, 0, 10);
        root.AddComponent<BoxCollider>();
        new SceneObject("sprite", root.Transform);
        var crash = new SceneObject("crash", root.Transform);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var piece = new SceneObject("piece", crash.Transform) { Layer = 14 };
            piece.Transform.LocalPosition = new Vector3(x, 1, 0);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            // Without gravity a piece's velocity comes from the throw and not from falling.
            piece.AddComponent<Rigidbody>().UseGravity = false;
        }
        // Has no Rigidbody, so breaking must cope with a child it cannot throw.
        new SceneObject("splinter", crash.Transform);
        crash.SetActive(false);
        return root.AddComponent<HitCrash>();
    }

    private static List<Rigidbody> Pieces(HitCrash crash)
    {
        var bodies = new List<Rigidbody>();
        // The bodies come in the order the pieces were made, left and then right; the blast test
        // relies on this for its indexes.
        crash.Transform.Find("crash")!.SceneObject.GetComponentsInChildren(bodies);
        return bodies;
    }

    /// <summary>
    /// Each bound is a pushed value with scatter of up to 1, times the weapon's factor. A blow's z
    /// runs from 9 * 0.7 = 6.3 to 11 * 0.9 = 9.9, a shot's from 8.1 to 12.1; the upward scatter is
    /// stretched by up to 2.1, giving 1.89 and 2.31.
    /// </summary>
    public static TheoryData<WeaponType, float, float, float, float> Forces => new()
    {
        // a push of (0, 0, 10) with the default factors: largest |x|, largest |y|, then the range of z
        { WeaponType.Hit, 0.9f, 1 * 2.1f * 0.9f, 9 * 0.7f, 11 * 0.9f },
        { WeaponType.Shoot, 1.1f, 1 * 2.1f * 1.1f, 9 * 0.9f, 11 * 1.1f },
        { WeaponType.Cut, 1.1f, 1 * 2.1f * 1.1f, 9 * 0.9f, 11 * 1.1f },
    };

    [Theory]
    [MemberData(nameof(Forces))]
    public void APushThrowsEachPieceAlongItWithScatter_BlowsSlowerThanShots(WeaponType weapon, float x, float y, float zMin, float zMax)
    {
        // Scatter is random, so twenty crates give the ranges more chances to be broken.
        for (var i = 0; i < 20; i++)
        {
            var crash = Breakable();
            game.RunFrames(1);
            crash.OnHit(Vector3.Zero, new Vector3(0, 0, 10), 0.1f, 1, weapon, HitPartType.nothing, false);
            Assert.All(Pieces(crash), p =>
            {
                Assert.InRange(p.Velocity.X, -x, x);
                Assert.InRange(p.Velocity.Y, -y, y);
                Assert.InRange(p.Velocity.Z, zMin, zMax);
            });
        }
    }

    [Fact]
    public void ABlastThrowsEachPieceAwayFromItself_APieceAtTheBlastStaysPut()
    {
        var crash = Breakable();
        game.RunFrames(1);
        // The left piece's world position: the crate at (0, 0, 10) plus the local offset (-0.5, 1,
        // 0).
        var left = new Vector3(-0.5f, 1, 10);

        crash.OnHit(left, new Vector3(0, 10, 0), 2, 1, WeaponType.Explode, HitPartType.nothing, false);

        var pieces = Pieces(crash);
        // The blast is exactly at this piece, so there is no direction away from it, and the
        // expected result is zero.
        Assert.Equal(Vector3.Zero, pieces[0].Velocity);
        // straight along +x, as hard as 0.3 to 0.9 of the blast, scaled by the shot factor
        Assert.InRange(pieces[1].Velocity.X, 10 * 0.3f * 0.9f, 10 * 0.9f * 1.1f);
        // The force passed in points up, yet the piece must not rise: only the strength of a blast
        // counts, and the direction comes from the two positions.
        Assert.Equal(0, pieces[1].Velocity.Y, 1e-4f);
        Assert.Equal(0, pieces[1].Velocity.Z, 1e-4f);
    }

    [Fact]
    public void TheFirstHitBreaksIt_WhatEverItAsks_ASecondDoesNothing_AndItIsGoneAfterItsTime()
    {
        var crash = Breakable();
        crash.showDestructionTime = 1;
        game.RunFrames(1);

        // A hit value of 0 is enough to break it.
        crash.OnHit(Vector3.Zero, new Vector3(0, 0, 10), 0.1f, 0, WeaponType.Hit, HitPartType.nothing, false);
        // ToList takes the velocities now; a lazy query would read them after the second hit and
        // compare them with themselves.
        var thrown = Pieces(crash).Select(p => p.Velocity).ToList();
        crash.OnHit(Vector3.Zero, new Vector3(0, 0, -50), 0.1f, 1, WeaponType.Shoot, HitPartType.nothing, true);

        Assert.False(crash.GetComponent<Collider>()!.Enabled);
        Assert.False(crash.Transform.Find("sprite")!.SceneObject.ActiveSelf);
        Assert.True(crash.Transform.Find("crash")!.SceneObject.ActiveSelf);
        Assert.Equal(thrown, Pieces(crash).Select(p => p.Velocity));
        // With a time of 1 second, 55 frames at 60 a second fall short of it and 65 pass it.
        game.RunFrames(55);
        Assert.True(crash.SceneObject.ActiveSelf);
        game.RunFrames(10);
        Assert.False(crash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShakerShakesAtAHitWithForce_NotWithout_AndAHitWhileShakingDoesNotStartItAgain()
    {
        var root = new SceneObject("Sign");
        root.AddComponent<BoxCollider>();
        var sprite = new SceneObject("sprite", root.Transform);
        var player = sprite.AddComponent<ClipPlayer>();
        // Both keys hold the same rotation because only the playing time of 0.5 seconds matters.
        player.Clip = new AnimationClip("shake", 0.5f).AnimateRotation("", new Curve<Quaternion>((0, Quaternion.Identity), (0.5f, Quaternion.Identity)));
        var shaker = root.AddComponent<HitShake>();
        game.RunFrames(1);

        shaker.OnHit(Vector3.Zero, Vector3.Zero, 0.1f, 1, WeaponType.Hit, HitPartType.nothing, false);
        Assert.False(player.IsPlaying);
        shaker.OnHit(Vector3.Zero, new Vector3(0, 0, 0.5f), 0.1f, 1, WeaponType.Shoot, HitPartType.nothing, false);
        Assert.True(player.IsPlaying);
        game.RunFrames(20);
        // This hit comes 20 frames into the 30-frame clip. Ignored, the clip is over at frame 32;
        // a restart here would leave it playing, only 12 frames in.
        shaker.OnHit(Vector3.Zero, new Vector3(0, 0, 5), 0.1f, 1, WeaponType.Hit, HitPartType.nothing, false);
        game.RunFrames(12);

        Assert.False(player.IsPlaying);
    }
}
