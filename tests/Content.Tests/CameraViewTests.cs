/*
 * Plays the installed game at a fixed 60 frames a second and checks what the main camera shows.
 * One test reloads the game scene and compares the camera with the start view; the other kills the
 * runner and projects the crash and the ragdoll into the view, frame by frame. Both need the host
 * made current before scenes load or objects are looked up, and both let the game settle for some
 * seconds first.
 */
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;

namespace Tarnwick.Content.Tests;

/// <summary>What the real scene's cameras show at the turns of a run: the start view after a reload, and a crash.</summary>
public sealed class CameraViewTests
{
    [Fact]
    public void BackOnTheStartScreenTheViewIsTheStartViewFromTheFirstFrame()
    {
        using var host = Game(out _);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.SplashScene);
        Seconds(host, 3);
        var before = host.Rendering.MainCamera!;

        host.Scenes.Load(GameContent.GameScene);
        host.RunFrame(1f / 60);
        host.RunFrame(1f / 60);

        var main = host.Rendering.MainCamera!;
        // The reload must have replaced the camera, otherwise the checks below could pass on the
        // old one still standing at the start view.
        Assert.NotSame(before, main);
        var start = Roots(host).First(r => r.Name == "CM Start").Transform;
        Assert.False(host.Rendering.Cameras.IsBlending);
        Assert.True(Vector3.Distance(start.Position, main.Transform.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(start.Rotation, main.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void ALandscapeCrashViewFramesTheWreckAndTheRagdollAsItFlies()
    {
        using var host = Game(out var input);
        using var scope = host.MakeCurrent();
        // The size sets the camera's aspect, which decides how wide `InView` is.
        host.Input.SetScreenSize(1280, 720);
        host.Scenes.Load(GameContent.SplashScene);
        Seconds(host, 3);
        input.Push(InputEvent.KeyDown(Key.Space));
        host.RunFrame(1f / 60);
        input.Push(InputEvent.KeyUp(Key.Space));
        Seconds(host, 5);
        var runner = SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;
        var crash = runner.Transform.Position;
        runner.OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);

        for (var frame = 0; frame < 150; frame++)
        {
            host.RunFrame(1f / 60);
            Assert.Equal(CharacterStates.Die, runner.CurrentState);
            // The first 45 frames, 0.75 s, are left to the camera's swing; the runner's state is
            // checked in them all the same.
            if (frame < 45) continue;
            // once the view has swung back, the place of the crash and every piece of the ragdoll are in it
            var camera = host.Rendering.MainCamera!;
            Assert.True(InView(camera, crash + new Vector3(0, 1, 0)), $"the crash, frame {frame}");
            foreach (var body in Ragdoll(host)) Assert.True(InView(camera, body.Transform.Position), $"{body.Name}, frame {frame}");
        }
    }

    /// <summary>
    /// Turns the point into the camera's own space, where +Z is forward, and compares it with the
    /// view's half extents at that depth. A point at or before the near plane is out of view.
    /// </summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z <= camera.Near) return false;
        // Dividing by 360 halves the vertical angle and turns degrees into radians together. At 60
        // degrees and 10 m deep the half height is tan(30°) * 10, about 5.8 m.
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360) * local.Z;
        // The factor 0.95 keeps points off the outer twentieth of the view, so touching the edge
        // does not count as seen.
        return MathF.Abs(local.Y) < halfHeight * 0.95f && MathF.Abs(local.X) < halfHeight * camera.Aspect * 0.95f;
    }

    private static List<Rigidbody> Ragdoll(GameHost host)
    {
        var bodies = new List<Rigidbody>();
        Roots(host).First(r => r.Name == "Runner Ragdoll").GetComponentsInChildren(bodies);
        // An empty list would let the caller's loop pass without checking anything.
        Assert.NotEmpty(bodies);
        return bodies;
    }

    private static IEnumerable<SceneObject> Roots(GameHost host) => host.Scenes.Active.Roots;

    private static GameHost Game(out ScriptedInput input)
    {
        // the ragdoll flies the same way every time, so the test sees one crash, not the luck of the threads
        var host = new GameHost(new GameHostOptions { Seed = 11, DeterministicPhysics = true });
        host.Log.WriteToConsole = false;
        GameContent.Install(host);
        input = (ScriptedInput)host.Input.Source;
        return host;
    }

    private static void Seconds(GameHost host, float seconds)
    {
        // A part of a frame counts as a whole one, as the loop runs until it reaches the product.
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
