using System.Reflection;

namespace Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls, on every enabled component of this live, active object in component order, the public instance method named
    /// <paramref name="method"/> that takes one argument <paramref name="value"/> can be passed as. A message that no
    /// component answers is no error. The method is looked up by reflection on every call: for messages sent now and
    /// then (when an object is made), not every frame.
    /// </summary>
    public void SendMessage(string method, object value)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(value);
        if (!IsAlive || !ActiveInHierarchy || IsDestroyed) return;
        Type[] argument = [value.GetType()];
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            var receiver = component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, argument);
            if (receiver is { ReturnType: var r } && r == typeof(void)) receiver.Invoke(component, [value]);
        }
    }
}
