/*
 * Forwards each call to the logger of whichever GameHost is current at that moment, keeping no
 * state itself.
 */
namespace Engine.Logging;

/// <summary>Writes to the current host's log.</summary>
public static class Log
{
    public static void Info(string message) => GameHost.Current.Log.Info(message);

    public static void Warning(string message) => GameHost.Current.Log.Warning(message);

    public static void Error(string message) => GameHost.Current.Log.Error(message);
}
