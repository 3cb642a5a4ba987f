namespace Tarnwick.Content.Track;

/// <summary>
/// Random obstacle spots written as one digit in a chunk's grids: every run of the digit down a lane is a spot, and
/// <see cref="Fill"/> of the spots (all when null) get one of <see cref="LookAlikes"/>, drawn afresh for each copy.
/// </summary>
public sealed record SpotGroup(char Digit, DangerClass Class, SpotHazard[] LookAlikes, int? Fill = null);
