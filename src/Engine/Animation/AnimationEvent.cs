using System.Collections.Concurrent;

namespace Engine.Animation;

/// <summary>
/// A call, at <see cref="Time"/> seconds into a clip, of the public method <see cref="Method"/> on every component of
/// the animated object that has one taking no argument or one argument of the event's kind.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string method, AnimationEventArgument argument)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    public float Time { get; }

    public string Method { get; }

    public AnimationEventArgument Argument { get; }

    public string StringValue { get; internal init; } = "";

    public float FloatValue { get; internal init; }

    public int IntValue { get; internal init; }

    /// <summary>
    /// The call of each component type's method the event reaches, taking the component, or null for a type without
    /// one: every copy of a character binds the same events to the same types.
    /// </summary>
    internal ConcurrentDictionary<Type, Delegate?> Receivers { get; } = new();
}
