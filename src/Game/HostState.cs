namespace tarnwick;

/// <summary>
/// Program-wide game state (a singleton's instance, a round counter). It is kept in the host that runs the game,
/// one object of each type per host, so games running side by side never share it.
/// </summary>
internal static class HostState
{
    /// <summary>The current host's state of this type, made empty the first time it is asked for.</summary>
    public static T Of<T>() where T : class, new()
    {
        var services = GameHost.Current.Services;
        var state = services.Get<T>();
        if (state == null)
        {
            state = new T();
            services.Add(state);
        }
        return state;
    }
}
