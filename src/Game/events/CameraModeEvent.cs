using tarnwick;

/// <summary>Channel of CameraSettings.Mode values.</summary>
public sealed class CameraModeEvent : BaseEvent<CameraSettings.Mode>;

/// <summary>Forwards each value raised on its CameraModeEvent to the callbacks a scene binds.</summary>
public sealed class CameraModeListener : BaseEventListener<CameraSettings.Mode, CameraModeEvent, CameraModeResponse>;

/// <summary>Callbacks a scene binds to CameraModeListener.</summary>
public sealed class CameraModeResponse : CallbackList<CameraSettings.Mode>;
