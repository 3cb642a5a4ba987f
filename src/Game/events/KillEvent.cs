namespace tarnwick;

/// <summary>Channel of KillData values.</summary>
public sealed class KillEvent : BaseEvent<KillData>;

/// <summary>Forwards each value raised on its KillEvent to the callbacks a scene binds.</summary>
public sealed class KillListener : BaseEventListener<KillData, KillEvent, KillResponse>;

/// <summary>Callbacks a scene binds to KillListener.</summary>
public sealed class KillResponse : CallbackList<KillData>;
