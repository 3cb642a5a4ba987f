using Engine.Animation;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// A zombie's animation controller: it stands, shuffles while "Turning", and from any state answers the triggers the
/// zombie sets, "Hit" (again and again) and "Attack", going back to standing when either clip has played.
/// </summary>
public static class ZombieController
{
    public const string Hit = "Hit";
    public const string Attack = "Attack";
    public const string Turning = "Turning";

    public static AnimatorController Create(string name, ZombieClipSet clips)
    {
        var controller = new AnimatorController(name);
        controller.AddTrigger(Hit);
        controller.AddTrigger(Attack);
        controller.AddBool(Turning);
        var idle = controller.AddState("Idle", clips.Idle);
        var turn = controller.AddState("Turn", clips.Turn);
        var hit = controller.AddState(Hit, clips.Hit);
        var attack = controller.AddState(Attack, clips.Attack);
        controller.DefaultState = idle;
        controller.AddAnyStateTransition(hit, 0.05f).If(Hit).CanTransitionToSelf = true;
        controller.AddAnyStateTransition(attack, 0.08f).If(Attack);
        idle.AddTransition(turn, 0.2f).If(Turning);
        turn.AddTransition(idle, 0.25f).IfNot(Turning);
        hit.AddTransition(idle, 0.15f).AtExitTime();
        attack.AddTransition(idle, 0.2f).AtExitTime();
        return controller;
    }
}
