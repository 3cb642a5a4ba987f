/*
 * Immutable declaration of one bool or trigger, created by the controller, which refuses a second
 * parameter whose name hashes to the same id.
 */
namespace Engine.Animation;

/// <summary>A controller parameter; <see cref="Id"/> is <see cref="Animator.StringToHash"/> of its name.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind, bool defaultValue, int index)
    {
        Name = name;
        Id = Animator.StringToHash(name);
        Kind = kind;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }

    public int Id { get; }

    public AnimatorParameterKind Kind { get; }

    /// <summary>
    /// Always false for a trigger, since AddTrigger passes false.
    /// </summary>
    public bool DefaultValue { get; }

    /// <summary>
    /// Position in the controller's parameter list, from 0; transition conditions store it instead
    /// of the name.
    /// </summary>
    internal int Index { get; }

    public override string ToString() => Name;
}
