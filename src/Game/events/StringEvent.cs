/// <summary>Channel of string values.</summary>
public sealed class StringEvent : BaseEvent<string>;

/// <summary>Forwards each value raised on its StringEvent to the callbacks a scene binds.</summary>
public sealed class StringListener : BaseEventListener<string, StringEvent, StringResponse>;

/// <summary>Callbacks a scene binds to StringListener.</summary>
public sealed class StringResponse : CallbackList<string>;
