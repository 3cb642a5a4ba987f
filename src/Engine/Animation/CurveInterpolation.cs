namespace Engine.Animation;

/// <summary>How a curve gets from one keyframe to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight blend (quaternions are slerped).</summary>
    Linear,

    /// <summary>The value holds until the next keyframe, then jumps.</summary>
    Step,
}
