using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

public sealed partial class SceneObject
{
    // every copy of a template is told the same messages: which method of a component type answers one is found once
    private static readonly ConcurrentDictionary<(Type Component, string Method, Type Argument), MethodInfo?> Receivers = new();
    private static readonly Func<(Type, string, Type), MethodInfo?> FindReceiver = Find;

    /// <summary>
    /// Calls, on every enabled component of this live, active object in component order, the public instance method named
    /// <paramref name="method"/> that takes one argument <paramref name="value"/> can be passed as. A message that no
    /// component answers is no error. The call goes through reflection: for messages sent now and then (when an object
    /// is made), not every frame.
    /// </summary>
    public void SendMessage(string method, object value)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(value);
        if (!IsAlive || !ActiveInHierarchy || IsDestroyed) return;
        var argument = value.GetType();
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            var receiver = Receivers.GetOrAdd((component.GetType(), method, argument), FindReceiver);
            try
            {
                receiver?.Invoke(component, [value]);
            }
            catch (TargetInvocationException e) when (Host.ContainsComponentFaults && e.InnerException != null)
            {
                ComponentFault.Contain(component, method, e.InnerException);
            }
        }
    }

    private static MethodInfo? Find((Type Component, string Method, Type Argument) key) =>
        key.Component.GetMethod(key.Method, BindingFlags.Public | BindingFlags.Instance, [key.Argument]) is { ReturnType: var r } receiver && r == typeof(void)
            ? receiver
            : null;
}
