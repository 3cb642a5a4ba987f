namespace Engine.Animation;

/// <summary>Local positions, rotations and scales of a rig's bones and the values of its float properties.</summary>
internal sealed class Pose(int boneCount, int floatCount)
{
    public readonly Vector3[] Positions = new Vector3[boneCount];
    public readonly Quaternion[] Rotations = new Quaternion[boneCount];
    public readonly Vector3[] Scales = new Vector3[boneCount];
    public readonly float[] Floats = new float[floatCount];

    public void CopyFrom(Pose other)
    {
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
        other.Scales.CopyTo(Scales, 0);
        other.Floats.CopyTo(Floats, 0);
    }

    /// <summary>Makes this pose the blend from <paramref name="from"/> (weight 0) to itself (weight 1).</summary>
    public void BlendFrom(Pose from, float weight)
    {
        var w = Math.Clamp(weight, 0, 1);
        for (var i = 0; i < Positions.Length; i++)
        {
            Positions[i] = Vector3.Lerp(from.Positions[i], Positions[i], w);
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], Rotations[i], w);
            Scales[i] = Vector3.Lerp(from.Scales[i], Scales[i], w);
        }
        for (var i = 0; i < Floats.Length; i++) Floats[i] = from.Floats[i] + (Floats[i] - from.Floats[i]) * w;
    }
}
