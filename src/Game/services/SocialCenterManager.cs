using Engine.Logging;

namespace Vessiq.Game.SocialCenter;

/// <summary>The game-services front: for now leaderboard reports go to the log.</summary>
public sealed class SocialCenterManager : Component
{
    /// <summary>Reports a score to a leaderboard; fire and forget.</summary>
    public static void SetResultToLeaderboard(string id, long value, Action<bool>? evtSuccess)
    {
        Log.Info("Leaderboard " + id + ": score " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " reported.");
    }
}
