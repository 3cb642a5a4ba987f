using System.Collections.Concurrent;
using System.Reflection;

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

    /// <summary>The method of each component type the event calls, if any, and whether it takes the argument.</summary>
    internal ConcurrentDictionary<Type, (MethodInfo? Method, bool WithArgument)> Receivers { get; } = new();
}
