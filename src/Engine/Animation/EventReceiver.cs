using System.Reflection;

namespace Engine.Animation;

/// <summary>One component method an animation event calls, bound once to a delegate so firing needs no reflection.</summary>
internal readonly struct EventReceiver
{
    private readonly Action? call;
    private readonly Action<string>? withString;
    private readonly Action<float>? withFloat;
    private readonly Action<int>? withInt;

    private EventReceiver(Action? call, Action<string>? withString, Action<float>? withFloat, Action<int>? withInt)
    {
        this.call = call;
        this.withString = withString;
        this.withFloat = withFloat;
        this.withInt = withInt;
    }

    public void Invoke(AnimationEvent e)
    {
        if (call != null) call();
        else if (withString != null) withString(e.StringValue);
        else if (withFloat != null) withFloat(e.FloatValue);
        else withInt?.Invoke(e.IntValue);
    }

    /// <summary>
    /// Binds the public instance method of <paramref name="component"/> named as the event, taking the event's kind of
    /// argument or, failing that, none.
    /// </summary>
    public static bool TryBind(Component component, AnimationEvent e, out EventReceiver receiver)
    {
        // each copy of a character binds the same events to the same component types: each pair is looked up once
        var (method, withArgument) = e.Receivers.GetOrAdd(component.GetType(), Find, e);
        if (method == null)
        {
            receiver = default;
            return false;
        }
        receiver = !withArgument ? new EventReceiver(method.CreateDelegate<Action>(component), null, null, null)
            : e.Argument switch
            {
                AnimationEventArgument.String => new EventReceiver(null, method.CreateDelegate<Action<string>>(component), null, null),
                AnimationEventArgument.Float => new EventReceiver(null, null, method.CreateDelegate<Action<float>>(component), null),
                _ => new EventReceiver(null, null, null, method.CreateDelegate<Action<int>>(component)),
            };
        return true;
    }

    private static (MethodInfo? Method, bool WithArgument) Find(Type type, AnimationEvent e)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var argumentType = e.Argument switch
        {
            AnimationEventArgument.String => typeof(string),
            AnimationEventArgument.Float => typeof(float),
            AnimationEventArgument.Int => typeof(int),
            _ => null,
        };
        if (argumentType != null && type.GetMethod(e.Method, flags, [argumentType]) is { ReturnType: var r } withArgument && r == typeof(void))
            return (withArgument, true);
        if (type.GetMethod(e.Method, flags, Type.EmptyTypes) is { ReturnType: var r0 } plain && r0 == typeof(void)) return (plain, false);
        return (null, false);
    }
}
