namespace tarnwick;

/// <summary>Channel of LevelEvents values.</summary>
public sealed class LevelEvent : BaseEvent<LevelEvents>;

/// <summary>Forwards each value raised on its LevelEvent to the callbacks a scene binds.</summary>
public sealed class LevelEventListener : BaseEventListener<LevelEvents, LevelEvent, LevelEventResponse>;

/// <summary>Callbacks a scene binds to LevelEventListener.</summary>
public sealed class LevelEventResponse : CallbackList<LevelEvents>;
