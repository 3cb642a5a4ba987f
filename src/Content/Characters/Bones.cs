/*
 * Fixes the spelling and the parent chain of the humanoid's bones in one place. The outer
 * constants are the plain names that Humanoid.Build gives the bones and that FindDeep looks up;
 * the nested ones join those names with slashes into the paths that clips animate. A path holds
 * only while the order of parents here is the same as in Humanoid.Build.
 */
namespace Tarnwick.Content.Characters;

/// <summary>Bone names of the humanoid skeleton; clips find bones by these paths and ragdolls match them by name.</summary>
public static class Bones
{
    public const string Pelvis = "Pelvis";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>Paths from the model root, for clips.</summary>
    public static class Path
    {
        /// <summary>
        /// The chain starts at the pelvis and leaves out the model's own name, since the animator
        /// sits on the model. Inside this class a bare name means a path, so the plain bone name
        /// needs its Bones prefix.
        /// </summary>
        public const string Pelvis = Bones.Pelvis;
        public const string Spine = Pelvis + "/" + Bones.Spine;
        public const string Chest = Spine + "/" + Bones.Chest;
        public const string Neck = Chest + "/" + Bones.Neck;
        public const string Head = Neck + "/" + Bones.Head;
        public const string UpperArmL = Chest + "/" + Bones.UpperArmL;
        public const string LowerArmL = UpperArmL + "/" + Bones.LowerArmL;
        /// <summary>
        /// Comes out as "Pelvis/Spine/Chest/UpperArm.L/LowerArm.L/Hand.L".
        /// </summary>
        public const string HandL = LowerArmL + "/" + Bones.HandL;
        public const string UpperArmR = Chest + "/" + Bones.UpperArmR;
        public const string LowerArmR = UpperArmR + "/" + Bones.LowerArmR;
        public const string HandR = LowerArmR + "/" + Bones.HandR;
        /// <summary>
        /// Legs branch from the pelvis, not the chest, so turning the chest carries the arms and
        /// leaves the legs alone.
        /// </summary>
        public const string UpperLegL = Pelvis + "/" + Bones.UpperLegL;
        public const string LowerLegL = UpperLegL + "/" + Bones.LowerLegL;
        public const string FootL = LowerLegL + "/" + Bones.FootL;
        public const string UpperLegR = Pelvis + "/" + Bones.UpperLegR;
        public const string LowerLegR = UpperLegR + "/" + Bones.LowerLegR;
        public const string FootR = LowerLegR + "/" + Bones.FootR;
    }
}
