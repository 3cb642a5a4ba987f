using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tarnwick.Content.Tests;

/// <summary>
/// Everything one can see of a template copy written out as text, line by line: each object below its root (what was hung
/// on it too) with its flags and pose, and each component with the values of all its fields. References to objects of the
/// copy are written as their place in it, shared assets by their names, so that two copies in two hosts compare as text.
/// </summary>
internal static class CopyPortrait
{
    private const int Depth = 3;

    public static List<string> Of(SceneObject root)
    {
        var lines = new List<string>();
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Name(root, "", places);
        Write(root, places, lines);
        return lines;
    }

    private static void Name(SceneObject node, string path, Dictionary<object, string> places)
    {
        places[node] = path;
        places[node.Transform] = path;
        for (var i = 0; i < node.ComponentCount; i++) places[node.GetComponentAt(i)] = $"{path}#{i}";
        for (var i = 0; i < node.Transform.ChildCount; i++) Name(node.Transform.GetChild(i).SceneObject, $"{path}/{i}", places);
    }

    private static void Write(SceneObject node, Dictionary<object, string> places, List<string> lines)
    {
        var t = node.Transform;
        lines.Add(Invariant($"{places[node]} {node.Name} tag={node.Tag} layer={node.Layer} active={node.ActiveSelf}/{node.ActiveInHierarchy} alive={node.IsAlive} destroyed={node.IsDestroyed} at={t.LocalPosition} turn={t.LocalRotation} scale={t.LocalScale} world={t.Position}"));
        for (var i = 0; i < node.ComponentCount; i++)
        {
            var component = node.GetComponentAt(i);
            lines.Add($"{places[component]} {component.GetType().Name} enabled={component.Enabled} running={component.IsActiveAndEnabled}");
            foreach (var field in Fields(component.GetType()))
                lines.Add($"{places[component]}.{field.Name} = {Value(field.GetValue(component), places, Depth, [])}");
        }
        for (var i = 0; i < t.ChildCount; i++) Write(t.GetChild(i).SceneObject, places, lines);
    }

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!IsBookkeeping(t, field)) yield return field;
    }

    // the engine's bookkeeping (physics shapes, contact numbers, voice handles) is what its registries did, not what the copy is
    // (auto-properties that are not public), and what it keeps of a copy's bindings to its own bones when it is dealt again
    private static bool IsBookkeeping(Type type, FieldInfo field)
    {
        if (type.Assembly != typeof(Component).Assembly) return false;
        if (field.GetCustomAttributes().Any(a => a.GetType().Name == "KeptOnRewindAttribute")) return true;
        if (!field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) || !field.Name.StartsWith('<')) return false;
        var name = field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return property?.GetMethod is not { IsPublic: true };
    }

    private static string Value(object? value, Dictionary<object, string> places, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return '"' + s + '"';
            case IFormattable f when value.GetType().IsPrimitive || value is Enum:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b:
                return b ? "true" : "false";
            case SceneObject or Transform or Component:
                return places.TryGetValue(value, out var place) ? "@" + place : "outside " + Outside(value);
            case ObjectTemplate template:
                return "template " + template.Name;
            case DataAsset asset:
                return "asset " + asset.name;
            case Delegate call:
                return $"call {call.Method.Name} on {Value(call.Target, places, 0, seen)}";
        }
        var type = value.GetType();
        // what an animator remembers of the rest pose is the pose the copy was built with, whichever life it is in
        if (type.Name == "RestPoseMemory") return type.Name;
        if (type.IsValueType && type.Namespace == "System.Numerics") return Invariant($"{value}");
        if (depth == 0) return type.Name;
        if (!type.IsValueType && !seen.Add(value)) return "(seen) " + type.Name;
        if (value is IEnumerable items)
        {
            var parts = new List<string>();
            foreach (var item in items) parts.Add(Value(item, places, depth - 1, seen));
            return $"{type.Name}[{parts.Count}: {string.Join(", ", parts)}]";
        }
        var text = new StringBuilder(type.Name).Append(" {");
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!IsBookkeeping(type, field)) text.Append(' ').Append(field.Name).Append('=').Append(Value(field.GetValue(value), places, depth - 1, seen));
        return text.Append(" }").ToString();
    }

    private static string Outside(object value) => value switch
    {
        SceneObject o => o.Name,
        Transform t => t.SceneObject.Name,
        Component c => c.GetType().Name + " of " + c.SceneObject.Name,
        _ => value.GetType().Name,
    };

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
