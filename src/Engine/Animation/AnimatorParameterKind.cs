namespace Engine.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Stays as set.</summary>
    Bool,

    /// <summary>Set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
