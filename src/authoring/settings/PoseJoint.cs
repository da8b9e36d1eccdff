namespace Overvault.Authoring;

/// <summary>A joint whose position and velocity are matched.</summary>
public sealed class PoseJoint
{
    /// <summary>A slash-separated path below the model's root, used when bones are found by name.</summary>
    public string BoneName = "";

    public HumanBone BoneId;

    public PoseJoint() { }

    public PoseJoint(HumanBone bone) => (BoneId, BoneName) = (bone, bone.ToString());

    public PoseJoint(string path) => BoneName = path;
}
