/// <summary>Channel of SceneObject values.</summary>
public sealed class SceneObjectEvent : BaseEvent<SceneObject>;

/// <summary>Forwards each value raised on its SceneObjectEvent to the callbacks a scene binds.</summary>
public sealed class SceneObjectListener : BaseEventListener<SceneObject, SceneObjectEvent, SceneObjectResponse>;

/// <summary>Callbacks a scene binds to SceneObjectListener.</summary>
public sealed class SceneObjectResponse : CallbackList<SceneObject>;
