using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// What the game does with an exception thrown out of a component's callback: one mistake in content or a bad stored
/// value must not end the game, so the component says so once and is turned off for good, and the rest plays on.
/// Hosts built for tests let the exception through, so the test shows it where it was thrown.
/// </summary>
internal static class ComponentFault
{
    public static void Contain(Component component, string callback, Exception e)
    {
        if (component.IsFaulted) return;
        component.IsFaulted = true;
        component.Host.Log.Error($"{PathOf(component.SceneObject)} ({component.GetType().Name}): {e.GetType().Name} in {callback}{Where(e)}: {OneLine(e.Message)}; the component is turned off.");
        try
        {
            component.Enabled = false;
        }
        catch (Exception) when (component.Host.ContainsComponentFaults)
        {
            // its OnDisable failing too is the same fault, told once
        }
    }

    /// <summary>The names of the object and its parents, root first.</summary>
    public static string PathOf(SceneObject target)
    {
        var path = target.Name;
        for (var parent = target.Transform.Parent; parent != null; parent = parent.Parent) path = parent.SceneObject.Name + "/" + path;
        return path;
    }

    /// <summary>The routine's name, or the method it was written as (the compiler names its type "&lt;Method&gt;d__N").</summary>
    public static string RoutineName(string? name, object body)
    {
        if (name != null) return name;
        var type = body.GetType().Name;
        var end = type.IndexOf('>', StringComparison.Ordinal);
        return type.StartsWith('<') && end > 1 ? type[1..end] : type;
    }

    // the method that threw, which is often not the callback itself
    private static string Where(Exception e) =>
        new StackTrace(e).GetFrame(0)?.GetMethod() is { DeclaringType: { } type } method ? $" (at {type.Name}.{method.Name})" : "";

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim().TrimEnd('.');
}
