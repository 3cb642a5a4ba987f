using Engine.Cameras;
using Engine.Rendering;
using tarnwick;

namespace Tarnwick.Content.Scenes;

/// <summary>
/// The cameras: the main camera the renderer draws from, and four virtual ones: behind the runner (normal), above
/// and behind him on the roofs, in front of him for the opening shot, which the run's start switches off, and the
/// crash's, standing back from the place of a death until the continue.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>Horizontal field of view kept whatever the window's shape.</summary>
    private const float HorizontalFieldOfView = 62;

    public static void Build(GameAssets assets)
    {
        var main = new SceneObject("Main Camera");
        main.AddComponent<Camera>().Far = 140;
        main.AddComponent<CameraSubject>().runnerPositionVariable = assets.RunnerPosition;
        main.AddComponent<CameraShake>().hitPause = assets.Weapons.HitPause;
        main.AddComponent<CameraCuts>();

        var normal = Virtual("CM Normal", new Vector3(0, 3.1f, -5.4f), new Vector3(0, 1.1f, 5), 10);
        Follow(normal, assets, updateY: true);
        var roof = Virtual("CM Roof", new Vector3(0, 6.6f, -6.2f), new Vector3(0, 3.2f, 6), 15);
        Follow(roof, assets, updateY: false);
        roof.SceneObject.SetActive(false);
        var start = Virtual("CM Start", new Vector3(0.8f, 1.7f, 4.2f), new Vector3(0, 1.1f, 0), 20);
        var crash = Virtual("CM Crash", Vector3.Zero, Vector3.UnitZ, 25).SceneObject.AddComponent<CrashView>();
        crash.runnerPositionVariable = assets.RunnerPosition;
        Bind.Listen(crash.SceneObject, assets.UIGameOver, crash.OnGameOver);
        Bind.Listen(crash.SceneObject, assets.SafetyRestart, crash.OnRestart);

        var director = new SceneObject("Cameras");
        var cameras = director.AddComponent<Cameras>();
        cameras.startCamera = start.SceneObject;
        cameras.roofCamera = roof.SceneObject;
        Bind.Listen(director, assets.CameraMode, cameras.OnCameraModeChanged);
    }

    private static VirtualCamera Virtual(string name, Vector3 position, Vector3 lookAt, int priority)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        var camera = o.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Lens.FarClip = 140;
        var fov = o.AddComponent<CameraFOV>();
        fov.fieldOfView = HorizontalFieldOfView;
        return camera;
    }

    private static void Follow(VirtualCamera camera, GameAssets assets, bool updateY)
    {
        var follow = camera.SceneObject.AddComponent<CameraPosition>();
        follow.cameraSpeed = 3;
        follow.trackOffsets = [-1.1f, 0, 1.1f];
        follow.updateX = true;
        follow.updateY = updateY;
        follow.runnerPositionVariable = assets.RunnerPosition;
        follow.runnerRunStateVariable = assets.RunnerRunState;
        Bind.Listen(camera.SceneObject, assets.TrackChange, follow.OnTrackChanged);
    }
}
