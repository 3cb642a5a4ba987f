using Engine.Logging;

namespace tarnwick;

/// <summary>The game's analytics events. For now they go to the log.</summary>
public static class DirizeVudevaroz
{
    /// <summary>The chunk the runner died in; nothing is sent without a name.</summary>
    public static void LogChunkDeathEvent(string chunkName)
    {
        if (string.IsNullOrEmpty(chunkName)) return;
        Log.Info("Analytics death: chunk_name " + chunkName);
    }
}
