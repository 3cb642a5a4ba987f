/*
 * Connects typed event channels to plain handlers by way of listener components. The channel's
 * type picks the Listen overload, which names the matching listener, value, event and response
 * types for Make, as the compiler cannot infer the listener and response from the arguments.
 * Nothing is handed back to the caller, and each call adds one more listener to the object, even
 * for a handler already bound.
 */
using tarnwick;

namespace Tarnwick.Content.Scenes;

/// <summary>Scene bindings: a listener on <c>on</c> that hands each value its channel raises to a handler.</summary>
public static class Bind
{
    public static void Listen(SceneObject on, SceneObjectEvent channel, Action<SceneObject> handler) =>
        Make<SceneObjectListener, SceneObject, SceneObjectEvent, SceneObjectResponse>(on, channel, handler);

    public static void Listen(SceneObject on, IntegerEvent channel, Action<int> handler) =>
        Make<IntegerListener, int, IntegerEvent, IntegerResponse>(on, channel, handler);

    public static void Listen(SceneObject on, StringEvent channel, Action<string> handler) =>
        Make<StringListener, string, StringEvent, StringResponse>(on, channel, handler);

    public static void Listen(SceneObject on, BoolEvent channel, Action<bool> handler) =>
        Make<BoolListener, bool, BoolEvent, BoolResponse>(on, channel, handler);

    public static void Listen(SceneObject on, LevelEvent channel, Action<LevelEvents> handler) =>
        Make<LevelEventListener, LevelEvents, LevelEvent, LevelEventResponse>(on, channel, handler);

    public static void Listen(SceneObject on, ControlsEvent channel, Action<ControlsAction> handler) =>
        Make<ControlsEventListener, ControlsAction, ControlsEvent, ControlsResponse>(on, channel, handler);

    public static void Listen(SceneObject on, CameraModeEvent channel, Action<CameraSettings.Mode> handler) =>
        Make<CameraModeListener, CameraSettings.Mode, CameraModeEvent, CameraModeResponse>(on, channel, handler);

    /// <summary>
    /// A new kind of channel needs an event, a listener and a response that agree on T, and an
    /// overload above to name them.
    /// </summary>
    private static void Make<TListener, T, E, U>(SceneObject on, E channel, Action<T> handler)
        where TListener : BaseEventListener<T, E, U>, new()
        where E : BaseEvent<T>
        where U : CallbackList<T>, new()
    {
        var response = new U();
        response.AddListener(handler);
        // Channel and response are set before the listener joins the object, so whatever adding it
        // sets off finds both in place.
        var listener = new TListener { baseEvent = channel, eventResponse = response };
        on.AddComponent(listener);
    }
}
