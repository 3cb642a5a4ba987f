namespace Engine.Animation;

/// <summary>Holds when the parameter at <see cref="ParameterIndex"/> equals <see cref="Value"/> (a trigger is true while set).</summary>
internal readonly record struct AnimatorCondition(int ParameterIndex, bool Value);
