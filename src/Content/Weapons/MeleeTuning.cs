namespace Tarnwick.Content.Weapons;

/// <summary>A melee weapon's trigger volume (in its model's space; the hand's for the fists), its swishes and its wrist's snap.</summary>
/// <param name="Snap">The model's own turn in a swing: the clip's name, its length and how far the wrist snaps; null for the fists.</param>
public sealed record MeleeTuning(Vector3 ReachCentre, Vector3 ReachSize, IReadOnlyList<string> Swing, (string Clip, float Seconds, float Degrees)? Snap);
