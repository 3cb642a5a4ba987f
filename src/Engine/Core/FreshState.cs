using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Puts a component's fields back to a copy taken earlier, so that a reused template copy starts as a fresh one did.
/// Every writable field is copied, the fields of the component's own class and of its bases alike, except the engine's
/// bookkeeping: the engine keeps what its registries hang on (ticking and render slots, physics bodies, start and awake
/// flags) in auto-properties that are not public, and those stay as the registries left them; nor the fields marked
/// <see cref="KeptOnRewindAttribute"/>.
/// A field that holds a list or an array gets back the same instance with what the life since has put into it: whoever
/// fills it must clear it in OnEnable or Start, or when it is done with it.
/// </summary>
internal static class FreshState
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> copiers = new();
    private static readonly Func<Type, Action<object, object>> make = Make;

    /// <summary>Copies the fields of <paramref name="from"/> into <paramref name="to"/>, which is of the same class.</summary>
    public static void Copy(Component from, Component to) => copiers.GetOrAdd(to.GetType(), make)(from, to);

    private static Action<object, object> Make(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression> { Expression.Assign(source, Expression.Convert(from, type)), Expression.Assign(target, Expression.Convert(to, type)) };
        var engine = typeof(Component).Assembly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly) continue;
                if (t.Assembly == engine && IsBookkeeping(t, field)) continue;
                if (field.IsDefined(typeof(KeptOnRewindAttribute))) continue;
                body.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
            }
        }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, object>>(Expression.Block([source, target], body), from, to).Compile();
    }

    // the field behind an auto-property whose getter is not public, an explicit interface member's included
    private static bool IsBookkeeping(Type type, FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<')) return false;
        var name = field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)];
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return property?.GetMethod is not { IsPublic: true };
    }
}
