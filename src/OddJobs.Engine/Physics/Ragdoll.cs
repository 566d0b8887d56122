using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

/// <summary>
/// The limp body a person falls into: a body and a collider on each of the main bones, joined by limited joints, all
/// switched off (and costing nothing) until it is switched on. Then the bones fall under their own weight and the
/// skinned body, drawn from the bones, follows.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    /// <summary>One bone of the ragdoll: its body, the joint to the limb it hangs from, and how it rests against it.</summary>
    public sealed record Limb(Node Bone, Rigidbody Body, Joint? Joint, Rigidbody? Parent, Quaternion Rest);

    readonly List<Limb> limbs = [];
    readonly Dictionary<HingeJoint, (float Min, float Max)> bends = [];

    public IReadOnlyList<Limb> Limbs => limbs;

    /// <summary>
    /// The layer the limbs go limp on; it passes through itself, so that limbs lying across each other (a hand on a hip)
    /// never push apart, while the world still stops them. Negative keeps the bones' own layers.
    /// </summary>
    public int Layer = -1;

    public bool IsOn { get; private set; }

    /// <summary>
    /// Adds a bone with its body (switched off), its colliders and its joint to the limb above; the bone must be
    /// at rest, so that how it rests against that limb can be taken now.
    /// </summary>
    public Limb Add(Node bone, Rigidbody body, Joint? joint = null, Rigidbody? parent = null)
    {
        body.Enabled = false;
        foreach (var c in bone.GetAll<Collider>())
            c.Enabled = false;
        var rest = parent == null ? Quaternion.Identity : Quaternion.Inverse(parent.Node.Rotation) * bone.Rotation;
        if (joint != null)
        {
            joint.Enabled = false;
            joint.ConnectedBody = parent;
            if (joint is ConeJoint cone)
                cone.Rest = rest;
            else if (joint is HingeJoint hinge)
                bends[hinge] = (hinge.MinAngle, hinge.MaxAngle);
        }
        var limb = new Limb(bone, body, joint, parent, rest);
        limbs.Add(limb);
        return limb;
    }

    /// <summary>
    /// The person goes limp from the pose they are in, moving as fast as they were: the bones leave the skeleton's
    /// tree for this node, so that each is moved by its own body alone.
    /// </summary>
    public void SwitchOn(Vector3 velocity = default)
    {
        if (IsOn)
            return;
        IsOn = true;
        foreach (var limb in limbs)
            LimitBend(limb);
        if (Layer >= 0)
            PhysicsWorld.IgnoreLayerCollision(Layer, Layer);
        foreach (var limb in limbs)
        {
            limb.Bone.SetParent(Node, keepWorld: true);
            if (Layer >= 0)
                limb.Bone.Layer = Layer;
        }
        foreach (var limb in limbs)
        {
            limb.Body.IsKinematic = false;
            limb.Body.Enabled = true;
            limb.Body.Velocity = velocity;
        }
        foreach (var limb in limbs)
            foreach (var c in limb.Bone.GetAll<Collider>())
            {
                c.IsTrigger = false;
                c.Enabled = true;
            }
        foreach (var limb in limbs)
            if (limb.Joint != null)
            {
                limb.Joint.ConnectedBody = limb.Parent;
                limb.Joint.Enabled = true;
            }
    }

    /// <summary>A hinge counts its angle from where it was switched on, so its limits move by the bend it had then.</summary>
    void LimitBend(Limb limb)
    {
        if (limb.Joint is not HingeJoint hinge || limb.Parent == null || !bends.TryGetValue(hinge, out var range))
            return;
        var local = Quaternion.Inverse(limb.Parent.Node.Rotation * limb.Rest) * limb.Bone.Rotation;
        var axis = Vector3.Normalize(hinge.Axis);
        float bent = 2 * MathF.Atan2(Vector3.Dot(new Vector3(local.X, local.Y, local.Z), axis), local.W) * 180 / MathF.PI;
        hinge.MinAngle = range.Min - bent;
        hinge.MaxAngle = range.Max - bent;
    }
}
