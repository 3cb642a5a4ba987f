namespace Engine.Services.GameServices;

/// <summary>A stored score: which board, the score, when it was reached (UTC), and its place on the board from 1.</summary>
public readonly record struct ScoreRow(string Leaderboard, long Score, DateTime Time, int Rank);
