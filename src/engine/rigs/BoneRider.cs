/*
 * Looks up the bone's index once at the start, then copies that joint's position to the object in
 * each late update.
 */
namespace Brambleway.Engine.Rigs;

/// <summary>Keeps its object on a joint of its parent's rig.</summary>
public sealed class BoneRider : Component
{
    private Rig? _rig;
    private int _bone;

    public string Bone { get; set; } = "";

    protected override void OnStart()
    {
        var rig = Owner.Parent?.Get<Rig>() ?? throw new InvalidOperationException($"{this} is not under a rig.");
        _bone = rig.Skeleton.BoneIndex(Bone);
        _rig = rig;
    }

    protected override void OnLateUpdate()
    {
        if (_rig is not null)
        {
            // Z stays the object's own, so only its place in the plane follows the joint.
            Owner.LocalPosition = new Vector3(_rig.JointPosition(_bone), Owner.LocalPosition.Z);
        }
    }
}
