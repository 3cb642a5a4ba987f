using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// One component method an animation event calls. The method is found, and made into a delegate that takes the
/// component, once per component type and event: binding a copied character then makes no delegate, and firing
/// needs no reflection.
/// </summary>
internal readonly struct EventReceiver
{
    private static readonly MethodInfo OpenPlain = typeof(EventReceiver).GetMethod(nameof(Plain), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo OpenWith = typeof(EventReceiver).GetMethod(nameof(With), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Component target;
    private readonly Delegate call;

    private EventReceiver(Component target, Delegate call)
    {
        this.target = target;
        this.call = call;
    }

    public void Invoke(AnimationEvent e)
    {
        switch (call)
        {
            case Action<Component> plain: plain(target); break;
            case Action<Component, string> withString: withString(target, e.StringValue); break;
            case Action<Component, float> withFloat: withFloat(target, e.FloatValue); break;
            case Action<Component, int> withInt: withInt(target, e.IntValue); break;
        }
    }

    /// <summary>
    /// Binds the public instance method of <paramref name="component"/> named as the event, taking the event's kind of
    /// argument or, failing that, none.
    /// </summary>
    public static bool TryBind(Component component, AnimationEvent e, out EventReceiver receiver)
    {
        var call = e.Receivers.GetOrAdd(component.GetType(), Find, e);
        receiver = call == null ? default : new EventReceiver(component, call);
        return call != null;
    }

    private static Delegate? Find(Type type, AnimationEvent e)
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
            return (Delegate)OpenWith.MakeGenericMethod(type, argumentType).Invoke(null, [withArgument])!;
        if (type.GetMethod(e.Method, flags, Type.EmptyTypes) is { ReturnType: var r0 } plain && r0 == typeof(void))
            return (Delegate)OpenPlain.MakeGenericMethod(type).Invoke(null, [plain])!;
        return null;
    }

    private static Action<Component> Plain<T>(MethodInfo method) where T : Component
    {
        var open = method.CreateDelegate<Action<T>>();
        return component => open((T)component);
    }

    private static Action<Component, TArgument> With<T, TArgument>(MethodInfo method) where T : Component
    {
        var open = method.CreateDelegate<Action<T, TArgument>>();
        return (component, argument) => open((T)component, argument);
    }
}
