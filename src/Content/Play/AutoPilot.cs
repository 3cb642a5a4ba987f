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
/// It fights the zombies it can fell and steps into the next lane for one: it shoots from a safe distance, strikes
/// when one blow fells, slides into a tougher one (his feet kick it down), kicks one it comes down onto from a jump,
/// and dodges the rest.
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
    private const float ShootFrom = 4.5f;

    // a round reaches its range from the muzzle, and the zombie comes on while the shot is drawn
    private const float OutOfRange = 1.5f;
    private const float SlideInto = 2.2f;
    private const float KickWithin = 2.2f;

    // how far off a zombie in the next lane is worth stepping over for, and how near is too late
    private const float HuntWithin = 22;
    private const float HuntFrom = 6;

    // room past a zombie to fight it in its lane rather than dodge it
    private const float ClearPast = 6;

    // where the hazard rays start: a little behind him, so what he is already level with still counts
    private const float LookFrom = -0.2f;

    // where the ray for the zombie ahead starts, in front of him
    private const float FoeFrom = 0.2f;

    // the chest ray reaches as far past the look as the ray for the zombie ahead starts in front of it, so that it
    // answers for that ray too, a miss included
    private const float ChestReach = LookAhead + FoeFrom - LookFrom;

    private static readonly float[] Heights = [0.25f, ChestHeight, 2.1f];

    // the look down each lane, and the frame, feet height and footing it was taken at
    private readonly View[] views = new View[3];
    private readonly Sight[] sights = new Sight[3];
    // what each lane's chest ray struck at its last look, if anything
    private readonly RaycastHit?[] chests = new RaycastHit?[3];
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
        var lane = runner.CurrentTrackIndex;
        LookAround(lane, airborne);
        var ahead = views[lane];

        var foe = FoeAhead(ahead, airborne);
        if (foe.Ready && (state == CharacterStates.Run || foe.Kind == Fight.Kick))
        {
            Act(foe.Kind == Fight.Slide ? ControlsAction.Down : ControlsAction.Tap);
            return;
        }
        if (ahead.Lethal < DodgeWithin || ahead.Gap < DodgeWithin * 0.5f || (foe.Kind == Fight.None && ahead.Soft < DodgeWithin && ahead.Kind == Hazard.Block))
        {
            var target = BestLane(lane);
            if (target != lane)
            {
                Act(target < lane ? ControlsAction.Left : ControlsAction.Right);
                return;
            }
        }
        if (!airborne && foe.Kind == Fight.None && FoeLane(lane) is var hunt && hunt != lane)
        {
            Act(hunt < lane ? ControlsAction.Left : ControlsAction.Right);
            return;
        }
        // a fight in his lane is worth more than cash in the next
        if (foe.Kind == Fight.None && CashLane(lane) is var rich && rich != lane)
        {
            Act(rich < lane ? ControlsAction.Left : ControlsAction.Right);
            return;
        }
        if (airborne) return;
        if (ahead.Gap < JumpAt) Act(ControlsAction.Up);
        else if (ahead.Kind == Hazard.Low && ahead.Soft < JumpAt) Act(ControlsAction.Up);
        else if (ahead.Kind == Hazard.High && ahead.Soft < SlideAt && state != CharacterStates.Slide) Act(ControlsAction.Down);
    }

    /// <summary>
    /// Looks down his own lane afresh and down each other lane every other frame, in turn: between two looks a lane's
    /// view slides toward him with the street, which is all that changes in a sixtieth of a second.
    /// </summary>
    private void LookAround(int lane, bool airborne)
    {
        var frame = Time.FrameCount;
        var feet = runner.Transform.Position.Y;
        var slid = GameManager.MoveSpeed * Time.DeltaTime;
        for (var l = 0; l < views.Length; l++)
        {
            var sight = sights[l];
            var fresh = sight.Frame == frame - 1 && sight.Airborne == airborne && MathF.Abs(sight.Feet - feet) < 1e-3f;
            if (l != lane && fresh && ((frame + (l > lane ? 1 : 0)) & 1) == 0)
            {
                views[l] = views[l].Slid(slid);
                sights[l].Frame = frame;
                continue;
            }
            views[l] = Look(l, airborne, feet);
            sights[l] = new Sight(frame, feet, airborne);
        }
    }

    /// <summary>
    /// How to meet the zombie first in his lane, if the weapon in his hand deals with it and nothing deadly stands just past it:
    /// one blow fells it, or a gun reaches it, or (too tough for one blow) a slide's kicks fell it.
    /// </summary>
    private Foe FoeAhead(in View ahead, bool airborne)
    {
        var origin = runner.Transform.Position + new Vector3(0, ChestHeight, FoeFrom);
        if (!ChestHit(origin, out var hit) || hit.SceneObject.Layer != Layers.Enemy || hit.SceneObject.GetComponent<Zombie>() is not { hp: > 0 } zombie) return default;
        var d = hit.Distance;
        // coming down onto one, from a jump over what stood before it: a kick fells it
        if (airborne) return new Foe(Fight.Kick, d < KickWithin);
        if (d > ahead.Soft + 0.5f) return default;
        weapon ??= runner.GetComponent<RunnerWeapon>();
        if (weapon?.CurrentWeapon is not { } held) return default;
        // a shot from afar leaves him time to dodge what stands past it; a fight at arm's length needs room
        if (held.weaponData is RangeWeaponData gun && d > ShootFrom) return ahead.Lethal > d ? new Foe(Fight.Strike, d < gun.range - OutOfRange) : default;
        if (ahead.Lethal < d + ClearPast) return default;
        // nearer, his feet do it: a slide kicks whatever it runs into, a blow at a time, through the pause each blow makes
        if (held.weaponData is RangeWeaponData) return new Foe(Fight.Slide, d < SlideInto);
        if (zombie.hp <= held.hitValue) return new Foe(Fight.Strike, d < StrikeWithin);
        return new Foe(Fight.Slide, d < SlideInto);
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

    /// <summary>
    /// The nearest lane beside him, reachable and clear well past it, whose first hazard is a zombie he can fell:
    /// a fight is worth a step aside. His own lane when there is none.
    /// </summary>
    private int FoeLane(int lane)
    {
        var best = lane;
        var nearest = HuntWithin;
        for (var l = 0; l < 3; l++)
        {
            if (l == lane || Math.Abs(l - lane) > 1 || !Reachable(lane, l) || chests[l] is not { } hit) continue;
            var view = views[l];
            if (hit.Distance >= nearest || hit.Distance < HuntFrom || hit.Distance > view.Soft + 0.5f || view.Gap < hit.Distance + 2) continue;
            if (!Fellable(hit, view.Lethal)) continue;
            best = l;
            nearest = hit.Distance;
        }
        return best;
    }

    /// <summary>
    /// Whether <paramref name="hit"/> struck a live zombie that the weapon in his hand deals with from there, in a
    /// lane whose first deadly thing is <paramref name="lethal"/> metres off: a gun shoots as soon as he is in the
    /// lane and he dodges after, a fight at arm's length needs room past it.
    /// </summary>
    private bool Fellable(in RaycastHit hit, float lethal)
    {
        if (hit.SceneObject.Layer != Layers.Enemy || hit.SceneObject.GetComponent<Zombie>() is not { hp: > 0 }) return false;
        weapon ??= runner.GetComponent<RunnerWeapon>();
        if (weapon?.CurrentWeapon is not { } held) return false;
        if (held.weaponData is RangeWeaponData gun) return hit.Distance > ShootFrom + 2 && hit.Distance < gun.range - OutOfRange + 2 && lethal > hit.Distance + 1;
        return lethal > hit.Distance + ClearPast;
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

    /// <summary>
    /// The first hazard straight ahead from <paramref name="origin"/>, within the look-ahead; the chest ray of this frame's
    /// look down his lane answers for it when he stands on the lane's line, behind that ray's origin by no more than it
    /// reaches past the look-ahead, and it struck nothing or something past him.
    /// </summary>
    private bool ChestHit(Vector3 origin, out RaycastHit hit)
    {
        var lane = runner.CurrentTrackIndex;
        var behind = origin - new Vector3(TrackMetrics.LaneX[lane], runner.Transform.Position.Y + ChestHeight, LookFrom);
        // his own lane was looked down afresh this frame, so its chest ray is this frame's
        if (MathF.Abs(behind.X) < 1e-5f && MathF.Abs(behind.Y) < 1e-5f && behind.Z >= 0 && behind.Z + LookAhead <= ChestReach)
        {
            if (chests[lane] is not { } seen)
            {
                hit = default;
                return false;
            }
            if (seen.Distance > behind.Z + 1e-3f)
            {
                hit = seen;
                hit.Distance -= behind.Z;
                return hit.Distance <= LookAhead;
            }
        }
        return PhysicsQueries.Raycast(origin, Vector3.UnitZ, out hit, LookAhead, HazardMask, QueryTriggers.Ignore);
    }

    private View Look(int lane, bool airborne, float feet)
    {
        var x = TrackMetrics.LaneX[lane];
        var view = new View(LookAhead, LookAhead, LookAhead, Hazard.None) { Ramp = LookAhead };
        var low = LookAhead;
        var high = LookAhead;
        for (var i = 0; i < Heights.Length; i++)
        {
            var origin = new Vector3(x, feet + Heights[i], LookFrom);
            var struck = PhysicsQueries.Raycast(origin, Vector3.UnitZ, out var hit, i == 1 ? ChestReach : LookAhead, HazardMask, QueryTriggers.Ignore);
            if (i == 1) chests[lane] = struck ? hit : null;
            // past the look-ahead, the chest ray only answers for the zombie ahead
            if (!struck || hit.Distance > LookAhead) continue;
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

    /// <summary>
    /// Metres to the nearest cash or gold box still to take in the lane, else the look-ahead. The nearest item along the
    /// lane is most often just that, and finding it alone takes one ray that stops at it: every item is gone through
    /// only when it is something else.
    /// </summary>
    private float BoxAhead(float x, float feet)
    {
        var origin = new Vector3(x, feet + ItemTemplates.BodyHeight, 0.5f);
        if (!PhysicsQueries.Raycast(origin, Vector3.UnitZ, out var first, LookAhead, ItemMask, QueryTriggers.Collide)) return LookAhead;
        if (IsBoxToTake(first)) return first.Distance;
        var nearest = LookAhead;
        PhysicsQueries.RaycastAll(origin, Vector3.UnitZ, LookAhead, itemHits, ItemMask, QueryTriggers.Collide);
        foreach (var hit in itemHits)
        {
            if (hit.Distance >= nearest || !IsBoxToTake(hit)) continue;
            nearest = hit.Distance;
        }
        return nearest;
    }

    private static bool IsBoxToTake(in RaycastHit hit) => hit.SceneObject.GetComponent<Item>() is (CashBox or GoldBox) and { Used: false };

    /// <summary>Metres to the first place ahead with no floor under the runner's feet level, or the look-ahead.</summary>
    private static float GapAhead(float x, float feet)
    {
        var floorTo = float.NegativeInfinity;
        for (var z = 0.5f; z < 10; z += 1)
        {
            // a floor already struck covers the places up to its far end: their rays would strike it too
            if (z < floorTo) continue;
            var origin = new Vector3(x, feet + 0.4f, z);
            if (!PhysicsQueries.Raycast(origin, -Vector3.UnitY, out var floor, 1.2f, GroundMask, QueryTriggers.Ignore)) return z;
            floorTo = LevelUntil(floor.Collider);
        }
        return LookAhead;
    }

    /// <summary>
    /// Where along z a floor keeps its height: the far end of an upright box square to the street, a millimetre
    /// short of it; -infinity for any other shape (a ramp rises along its length).
    /// </summary>
    private static float LevelUntil(Collider floor)
    {
        if (floor is not BoxCollider box) return float.NegativeInfinity;
        var m = box.Transform.LocalToWorld;
        if (MathF.Abs(m.M12) + MathF.Abs(m.M13) + MathF.Abs(m.M21) + MathF.Abs(m.M23) + MathF.Abs(m.M31) + MathF.Abs(m.M32) > 1e-4f)
            return float.NegativeInfinity;
        var half = MathF.Abs(box.Size.Z) / 2;
        return MathF.Abs(m.M33) * half + (box.Center.Z * m.M33 + m.M43) - 1e-3f;
    }

    private enum Fight
    {
        None,
        Strike,
        Slide,
        Kick,
    }

    private readonly record struct Foe(Fight Kind, bool Ready);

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

        /// <summary>The view after the street has come <paramref name="metres"/> nearer; nothing new shows at the far end.</summary>
        public readonly View Slid(float metres) => new(Nearer(Lethal, metres), Nearer(Soft, metres), Nearer(Gap, metres), Kind)
        {
            Ramp = Nearer(Ramp, metres),
            Box = Nearer(Box, metres),
        };

        private static float Nearer(float distance, float metres) => distance >= LookAhead ? distance : MathF.Max(0, distance - metres);
    }

    private record struct Sight(int Frame, float Feet, bool Airborne);
}
