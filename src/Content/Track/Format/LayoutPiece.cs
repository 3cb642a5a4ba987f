namespace Tarnwick.Content.Track;

public enum PieceLayer
{
    Base,
    RemovedAtMid,
    Mid,
    Hard,
}

/// <summary>One object of a layout: its letter, lane, where it starts (metres from the chunk's start) and how long it is.</summary>
public readonly record struct LayoutPiece(char Kind, int Lane, int Start, int Length, PieceLayer Layer);
