using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Characters;

/// <summary>
/// The ghost of the best run on these streets: the runner's figure in one pale see-through blue, with his clips, so
/// it reads as him and never as something to dodge; and the recorder that keeps this run for the next one.
/// </summary>
public static class GhostBuilder
{
    /// <summary>How much of the ghost covers what is behind it.</summary>
    public const byte Alpha = 110;

    private static readonly Color Pale = Color.Hex(0xBFE6FF).WithAlpha(Alpha);
    private static readonly Color Deep = Color.Hex(0x7FB8E8).WithAlpha(Alpha);

    public static readonly HumanoidLook Look = new(Pale, Deep, Pale, Deep, Pale, Deep);

    public static GhostRunner Build(GameAssets assets, Runner runner, Label gap)
    {
        var recorder = runner.SceneObject.AddComponent<GhostRecorder>();
        recorder.runner = runner;
        recorder.playerData = assets.PlayerData;
        Bind.Listen(runner.SceneObject, assets.LevelEvent, recorder.OnLevelEvent);

        var ghost = new SceneObject("Ghost");
        var model = new SceneObject("Model", ghost.Transform);
        Humanoid.Build(model.Transform, Look);
        var animator = model.AddComponent<Animator>();
        animator.Controller = RunnerClips.CreateController();
        var shown = ghost.AddComponent<GhostRunner>();
        shown.recorder = recorder;
        shown.model = model;
        shown.animator = animator;
        shown.gap = gap;
        shown.ahead = HudScreen.AheadGreen;
        shown.behind = HudScreen.BehindRed;
        return shown;
    }
}
