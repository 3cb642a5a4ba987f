namespace Tarnwick.Content.Weapons;

/// <summary>A gun's reach and rounds, its rays (a launcher fires one rocket) and its muzzle's flash and sound.</summary>
public sealed record GunTuning(float Range, int Rounds, int Rays, float Spread, bool Pierces, float Flash, string Sound, bool Tracer);
