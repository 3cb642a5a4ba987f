namespace tarnwick;

/// <summary>Channel of ControlsAction values.</summary>
public sealed class ControlsEvent : BaseEvent<ControlsAction>;

/// <summary>Forwards each value raised on its ControlsEvent to the callbacks a scene binds.</summary>
public sealed class ControlsEventListener : BaseEventListener<ControlsAction, ControlsEvent, ControlsResponse>;

/// <summary>Callbacks a scene binds to ControlsEventListener.</summary>
public sealed class ControlsResponse : CallbackList<ControlsAction>;
