/*
 * Builds a pose in slots, one for each joint and channel, held in the controller's order. Begin
 * resets them, Add gathers the clips of one layer, EndLayer lays that layer over the ones before,
 * and Apply writes the result to the nodes. Layers must therefore come in order, with an EndLayer
 * after each one's clips.
 */
namespace Lumora.Engine.Animation;

/// <summary>Mixes weighted clips, layer over layer, into the pose of one model's joints.</summary>
sealed class PoseMixer(AnimatorController controller)
{
    readonly Slot[] _slots = [.. controller.Slots.Select(slot => new Slot { Channel = slot.Channel })];
    bool _isBound;

    /// <summary>Starts a pose from rest. The first time, finds the joints and takes their poses as rest.</summary>
    public void Begin(Node model)
    {
        // Must come before the first Apply, or an animated pose would be taken for the rest pose.
        if (!_isBound)
            Bind(model);
        foreach (ref var slot in _slots.AsSpan())
            slot.Pose = slot.Neutral;
    }

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
            return;

        // Runs parallel to the clip's tracks: entry i is the slot that track i drives.
        var slots = controller.SlotsOf(clip);
        for (var i = 0; i < slots.Length; i++)
        {
            ref var slot = ref _slots[slots[i]];
            var key = clip.Tracks[i].Evaluate(time);
            var value = slot.Channel == Channel.Rotation ? Quaternion.Euler(key).AsVector4() : new Vector4(key, 0);
            // Turned to face the sum so far, since opposite signs of one rotation would cancel
            // out.
            slot.Sum += weight * slot.Facing(value, slot.Sum);
            slot.Cover += weight;
        }
    }

    /// <summary>Lays what was added since the last call over the pose so far.</summary>
    public void EndLayer(float weight, bool[] mask)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            // Sum / Cover is the average of the clips that drive this slot, and Cover how far they
            // count. A lone clip at weight 0.25 moves the pose a quarter of the way to its own
            // value.
            if (slot.Cover > 0 && mask[i])
                slot.Pose = Vector4.Lerp(slot.Pose, slot.Facing(slot.Sum / slot.Cover, slot.Pose), slot.Cover * weight);
            (slot.Sum, slot.Cover) = (default, 0);
        }
    }

    public void Apply()
    {
        foreach (ref var slot in _slots.AsSpan())
        {
            if (slot.Joint is not { IsAlive: true } joint)
                continue;

            // Neutral values change nothing here, so a joint that no clip drives now returns to
            // rest.
            if (slot.Channel == Channel.Rotation)
                joint.LocalRotation = slot.Rest.AsQuaternion() * slot.Pose.AsQuaternion();
            else if (slot.Channel == Channel.Position)
                joint.LocalPosition = (slot.Rest + slot.Pose).AsVector3();
            else if (slot.Channel == Channel.Scale)
                joint.LocalScale = (slot.Rest * slot.Pose).AsVector3();
            else
                joint.Active = slot.Pose.X >= 0.5f;
        }
    }

    public float ValueOf(string name) =>
        controller.Slots.IndexOf((name, Channel.Value)) is >= 0 and var index ? _slots[index].Pose.X : 0;

    void Bind(Node model)
    {
        _isBound = true;
        // Inactive nodes count, as a track may be what switches them on. Of several with one name
        // the first is used; a slot that finds none is mixed but not applied.
        var nodes = model.SelfAndDescendants(includeInactive: true).ToLookup(node => node.Name);
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Channel == Channel.Value || nodes[controller.Slots[i].Joint].FirstOrDefault() is not { } joint)
                continue;

            slot.Joint = joint;
            (slot.Rest, slot.Neutral) = slot.Channel switch
            {
                Channel.Position => (new Vector4(joint.LocalPosition, 0), Vector4.Zero),
                Channel.Rotation => (joint.LocalRotation.AsVector4(), Quaternion.Identity.AsVector4()),
                Channel.Scale => (new Vector4(joint.LocalScale, 0), Vector4.One),
                _ => (Vector4.Zero, new Vector4(joint.Active ? 1 : 0)),
            };
        }
    }

    struct Slot
    {
        public Channel Channel;
        public Node? Joint;
        public Vector4 Rest, Neutral, Pose, Sum;
        public float Cover;

        /// <summary>A quaternion and its negative are one rotation: picks the one that mixes the short way.</summary>
        public readonly Vector4 Facing(Vector4 value, Vector4 other) =>
            Channel == Channel.Rotation && Vector4.Dot(value, other) < 0 ? -value : value;
    }
}
