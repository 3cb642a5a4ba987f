using Engine.Physics;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content.Items;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Play;

/// <summary>
/// Plays the run as a good player would: it looks down each lane with rays at foot, chest and head height,
/// keeps to a lane that is clear, and jumps, slides or changes lane in time, through the same five handlers a
/// player's swipes reach. It goes for cash and gold in a lane that is as safe as the best one, never a worse one.
/// A zombie ahead in its lane it shoots from a safe distance, or strikes when one blow fells it; else it dodges.
/// It serves the benchmark, the end-to-end test and the attract mode.
/// </summary>
public sealed class AutoPilot(Runner runner) : Controls
{
    private const float LookAhead = 28;
    private const float DodgeWithin = 14;
    private const float JumpAt = 2.1f;
    private const float SlideAt = 2.6f;
    private const float Pause = 0.12f;
    private const int HazardMask = (1 << TrackLayers.Lethal) | (1 << TrackLayers.Obstacle) | (1 << Layers.Enemy);
    private const int GroundMask = 1 << Layers.Ground;
    private const int ItemMask = 1 << Layers.Item;
    private const float ChestHeight = 1.25f;
    private const float StrikeWithin = 2.4f;
    private const float ShootFrom = 8;

    private static readonly float[] Heights = [0.25f, 1.25f, 2.1f];

    // this frame's look down each lane
    private readonly View[] views = new View[3];
    private readonly List<RaycastHit> itemHits = [];
    private ControlHandlers handlers;
    private float nextAction;
    private RunnerWeapon? weapon;

    public void AddCallback(Action? up, Action? down, Action? left, Action? right, Action? tap) => handlers.Set(up, down, left, right, tap);

    public void RemoveCallback() => handlers.Clear();

    public void UpdateControls()
    {
        var state = runner.CurrentState;
        if (state is CharacterStates.Start or CharacterStates.Die or CharacterStates.Respawn || Time.Now < nextAction) return;
        var airborne = state is CharacterStates.Jump or CharacterStates.Fall or CharacterStates.Kick;
        for (var l = 0; l < views.Length; l++) views[l] = Look(l, airborne);
        var lane = runner.CurrentTrackIndex;
        var ahead = views[lane];

        if (state == CharacterStates.Run && ahead.Lethal > DodgeWithin && WorthAFight())
        {
            Act(ControlsAction.Tap);
            return;
        }
        if (ahead.Lethal < DodgeWithin || ahead.Gap < DodgeWithin * 0.5f || (ahead.Soft < DodgeWithin && ahead.Kind == Hazard.Block))
        {
            var target = BestLane(lane);
            if (target != lane)
            {
                Act(target < lane ? ControlsAction.Left : ControlsAction.Right);
                return;
            }
        }
        if (CashLane(lane) is var rich && rich != lane)
        {
            Act(rich < lane ? ControlsAction.Left : ControlsAction.Right);
            return;
        }
        if (airborne) return;
        if (ahead.Gap < JumpAt) Act(ControlsAction.Up);
        else if (ahead.Kind == Hazard.Low && ahead.Soft < JumpAt) Act(ControlsAction.Up);
        else if (ahead.Kind == Hazard.High && ahead.Soft < SlideAt && state != CharacterStates.Slide) Act(ControlsAction.Down);
    }

    /// <summary>A zombie is first in his lane, and the weapon in his hand deals with it before it reaches him.</summary>
    private bool WorthAFight()
    {
        var origin = runner.Transform.Position + new Vector3(0, ChestHeight, 0.2f);
        if (!PhysicsQueries.Raycast(origin, Vector3.UnitZ, out var hit, LookAhead, HazardMask, QueryTriggers.Ignore)) return false;
        if (hit.SceneObject.Layer != Layers.Enemy || hit.SceneObject.GetComponent<Zombie>() is not { hp: > 0 } zombie) return false;
        weapon ??= runner.GetComponent<RunnerWeapon>();
        if (weapon?.CurrentWeapon is not { } held) return false;
        // a gun fires only while the zombie is far enough off that a miss still leaves room to dodge
        if (held.weaponData is RangeWeaponData gun) return hit.Distance > ShootFrom && hit.Distance < gun.range;
        return hit.Distance < StrikeWithin && zombie.hp <= held.hitValue;
    }

    private void Act(ControlsAction action)
    {
        handlers.Invoke(action);
        nextAction = Time.Now + Pause;
    }

    /// <summary>
    /// The lane to head for: the one whose first deadly thing is farthest, nearer lanes preferred, reachable only
    /// through lanes with room to pass. The runner steps one lane at a time toward it.
    /// </summary>
    private int BestLane(int lane)
    {
        var best = lane;
        var bestScore = Score(views[lane]);
        for (var target = 0; target < 3; target++)
        {
            if (target == lane || !Reachable(lane, target)) continue;
            var score = Score(views[target]) - 1.5f * Math.Abs(target - lane);
            if (score > bestScore + 0.5f)
            {
                best = target;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>
    /// The lane whose nearest box is closest, among the lanes as safe as the safest reachable one; the current lane
    /// when none of them has a box, or when its own box is as near as any.
    /// </summary>
    private int CashLane(int lane)
    {
        var safest = Score(views[lane]);
        for (var l = 0; l < 3; l++)
            if (l != lane && Reachable(lane, l)) safest = MathF.Max(safest, Score(views[l]));
        var best = lane;
        var nearest = Score(views[lane]) >= safest ? views[lane].Box : LookAhead;
        for (var l = 0; l < 3; l++)
        {
            if (l == lane || views[l].Box >= nearest || Score(views[l]) < safest || !Reachable(lane, l)) continue;
            best = l;
            nearest = views[l].Box;
        }
        return best;
    }

    private bool Reachable(int from, int to)
    {
        if (to < from && from == runner.MinTrackIndex) return false;
        if (to > from && from == runner.MaxTrackIndex) return false;
        var step = Math.Sign(to - from);
        for (var l = from + step; ; l += step)
        {
            var view = views[l];
            // never swerve into something right beside us, and pass through a lane only with room to spare
            var room = l == to ? 1.5f : 4f;
            if (view.Lethal < room || view.Soft < 0.8f) return false;
            if (l == to) return true;
        }
    }

    // a ramp up to the roofs is worth taking: the roof route is the fun part
    private static float Score(in View view) =>
        MathF.Min(view.Lethal, view.Gap) + (view.Kind == Hazard.None ? 4 : view.Kind == Hazard.Block ? -6 : MathF.Min(view.Soft, 10) * 0.3f)
        + (view.Ramp < view.Lethal ? 12 : 0);

    private View Look(int lane, bool airborne)
    {
        var feet = runner.Transform.Position.Y;
        var x = TrackMetrics.LaneX[lane];
        var view = new View(LookAhead, LookAhead, LookAhead, Hazard.None) { Ramp = LookAhead };
        var low = LookAhead;
        var high = LookAhead;
        for (var i = 0; i < Heights.Length; i++)
        {
            var origin = new Vector3(x, feet + Heights[i], -0.2f);
            if (!PhysicsQueries.Raycast(origin, Vector3.UnitZ, out var hit, LookAhead, HazardMask, QueryTriggers.Ignore)) continue;
            if (hit.SceneObject.Layer == TrackLayers.Lethal) view.Lethal = MathF.Min(view.Lethal, hit.Distance);
            else if (i == 0) low = hit.Distance;
            else high = MathF.Min(high, hit.Distance);
        }
        if (low < LookAhead || high < LookAhead)
        {
            view.Soft = MathF.Min(low, high);
            // one hazard at a time: what meets the rays first decides jump or slide
            view.Kind = MathF.Abs(low - high) < 0.5f ? Hazard.Block : low < high ? Hazard.Low : Hazard.High;
        }
        // from the top of a jump the floor is out of the ray's reach: every lane would look like a hole
        if (!airborne) view.Gap = GapAhead(x, feet);
        if (PhysicsQueries.Raycast(new Vector3(x, feet + 0.3f, 0.5f), Vector3.UnitZ, out var ramp, LookAhead, GroundMask, QueryTriggers.Ignore))
            view.Ramp = ramp.Distance;
        // what stands past the foot of a ramp is passed over on the way up
        if (view.Ramp < view.Lethal) view.Lethal = LookAhead;
        view.Box = BoxAhead(x, feet);
        return view;
    }

    /// <summary>Metres to the nearest cash or gold box still to take in the lane, else the look-ahead.</summary>
    private float BoxAhead(float x, float feet)
    {
        var nearest = LookAhead;
        PhysicsQueries.RaycastAll(new Vector3(x, feet + ItemTemplates.BodyHeight, 0.5f), Vector3.UnitZ, LookAhead, itemHits, ItemMask, QueryTriggers.Collide);
        foreach (var hit in itemHits)
        {
            if (hit.Distance >= nearest || hit.SceneObject.GetComponent<Item>() is not ((CashBox or GoldBox) and { Used: false })) continue;
            nearest = hit.Distance;
        }
        return nearest;
    }

    /// <summary>Metres to the first place ahead with no floor under the runner's feet level, or the look-ahead.</summary>
    private static float GapAhead(float x, float feet)
    {
        for (var z = 0.5f; z < 10; z += 1)
        {
            var origin = new Vector3(x, feet + 0.4f, z);
            if (!PhysicsQueries.Raycast(origin, -Vector3.UnitY, out _, 1.2f, GroundMask, QueryTriggers.Ignore)) return z;
        }
        return LookAhead;
    }

    private enum Hazard
    {
        None,
        Low,
        High,
        Block,
    }

    private struct View(float lethal, float soft, float gap, Hazard kind)
    {
        public float Lethal = lethal;
        public float Soft = soft;
        public float Gap = gap;
        public Hazard Kind = kind;
        public float Ramp;
        public float Box;
    }
}
