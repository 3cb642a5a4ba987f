using Engine.Animation;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// Authors a zombie clip as turns away from its stance, in degrees: the bones a clip leaves alone hold the stance, so
/// every clip of a kind starts from and returns to the same pose.
/// </summary>
internal sealed class ZombieClipKeys(ZombieStance stance, string name, float length, bool loop = false)
{
    private readonly AnimationClip clip = new(name, length, loop);
    private readonly HashSet<string> turned = [];
    private bool moved;

    /// <summary>The bone at <paramref name="path"/> turned by each key's offset from its stance.</summary>
    public ZombieClipKeys Turn(string path, params ReadOnlySpan<(float Time, Vector3 Offset)> keys)
    {
        var rotations = new (float, Quaternion)[keys.Length];
        for (var i = 0; i < keys.Length; i++) rotations[i] = (keys[i].Time, stance.Turn(path, keys[i].Offset));
        clip.AnimateRotation(path, new Curve<Quaternion>(rotations));
        turned.Add(path);
        return this;
    }

    /// <summary>The pelvis raised by each key's height above the stance's.</summary>
    public ZombieClipKeys Rise(params ReadOnlySpan<(float Time, float Height)> keys)
    {
        var positions = new (float, Vector3)[keys.Length];
        for (var i = 0; i < keys.Length; i++) positions[i] = (keys[i].Time, new Vector3(0, stance.PelvisHeight + keys[i].Height, 0));
        clip.AnimatePosition(P.Pelvis, new Curve<Vector3>(positions));
        moved = true;
        return this;
    }

    /// <summary>Calls the model's component method <paramref name="method"/> at <paramref name="time"/> (the zombie's voice).</summary>
    public ZombieClipKeys Call(float time, string method)
    {
        clip.AddEvent(time, method);
        return this;
    }

    public AnimationClip Done()
    {
        foreach (var path in stance.Paths)
            if (!turned.Contains(path)) clip.AnimateRotation(path, new Curve<Quaternion>((0, stance.Turn(path))));
        if (!moved) clip.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new Vector3(0, stance.PelvisHeight, 0))));
        return clip;
    }
}
