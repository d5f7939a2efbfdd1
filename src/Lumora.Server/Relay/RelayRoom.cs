/*
 * Keeps the members and objects of a room and passes on what its members send. Messages come in
 * through Hear, which checks them, changes the held object and then tells the others, so that
 * Enter can show a newcomer the same state. Poses go another way: HearPoses stores and queues
 * them, and nothing leaves until FlushPoses sends them in batches. The room takes no lock, and its
 * lists and pose buffers are shared between calls, so the caller must make its calls one at a
 * time.
 */
using LiteNetLib;
using Lumora.Protocol.Relay;

namespace Lumora.Server.Relay;

/// <summary>
/// One named room: its members, its objects and the rules of who may change what. A write or despawn from someone
/// without authority is only dropped, since honest clients send those across a hand-over; anything a client could
/// not honestly have sent is a <see cref="RelayFault"/>.
/// </summary>
sealed partial class RelayRoom(string name)
{
    readonly List<RelayMember> _members = [];
    readonly Dictionary<uint, RelayObject> _objects = [];
    /// <summary>
    /// The sender is kept beside the pose because the object may change hands before the flush.
    /// </summary>
    readonly List<(int Sender, PoseSample Pose)> _poses = [];
    /// <summary>
    /// Room for one full batch and a leading byte; SendPoses overwrites it for the next batch.
    /// </summary>
    readonly byte[] _posePacket = new byte[1 + RelayLimits.PosesPerPacket * PoseSample.Size];
    readonly PoseSample[] _outgoing = new PoseSample[RelayLimits.PosesPerPacket];
    /// <summary>
    /// Only ever rises, so a leaver's number is not given again in this room; object ids are
    /// checked against it.
    /// </summary>
    int _lastPlayer;

    public string Name => name;
    public int Count => _members.Count;
    /// <summary>
    /// A room with few members is also full once its numbers run out. Ask before NextPlayerId,
    /// which does not check the limit.
    /// </summary>
    public bool IsFull(int capacity) => _members.Count >= capacity || _lastPlayer >= RelayLimits.MostPlayerId;

    /// <summary>
    /// The first player is 1, which leaves 0 free to mean that nobody holds an object.
    /// </summary>
    public int NextPlayerId() => ++_lastPlayer;

    /// <summary>A newcomer hears who is here and sees every live object as it stands now.</summary>
    public void Enter(RelayMember member)
    {
        // Added before the welcome is written, so the newcomer finds itself in the list.
        _members.Add(member);
        member.Send(RelayPacket.Write(new Welcome(member.PlayerId, [.. _members.Select(other => other.Record)])));
        foreach (var held in _objects.Values)
        {
            // Spawned carries the latest pose and state but no animator frame, so that follows by
            // itself, after the object it belongs to.
            member.Send(RelayPacket.Write(held.Spawned()));
            if (held.Animator is { } animator)
                member.Send(RelayPacket.Write(animator));
        }
        ToOthers(member, new PlayerEntered(member.Record));
    }

    /// <summary>
    /// The member is removed first, so that HandOn cannot choose the leaver as heir and no notice
    /// is sent to it. A second call for the same member does nothing.
    /// </summary>
    public void Leave(RelayMember member)
    {
        if (!_members.Remove(member))
            return;

        // Copied to an array because the loop removes objects from the dictionary it reads.
        foreach (var held in _objects.Values.Where(held => held.StateAuthority == member.PlayerId).ToArray())
        {
            if (held.Key.Length > 0)
                HandOn(held);
            // What the leaver spawned and still holds goes with it; what it took over from others stays, free.
            else if (RelayLimits.PlayerOf(held.Id) == member.PlayerId || !held.AllowAuthorityOverride)
            {
                // Forget is not needed here: only objects without a key reach this branch, so
                // _keys holds nothing for them.
                _objects.Remove(held.Id);
                ToOthers(null, new DespawnObject(held.Id));
            }
            else
            {
                held.StateAuthority = 0;
                ToOthers(null, new AuthorityChanged(held.Id, 0));
            }
        }
        ToOthers(null, new PlayerExited(member.PlayerId));
    }

    /// <summary>
    /// A guarded case whose sender is not the holder falls through to the empty case near the end
    /// and is dropped there, before the default can make a fault of it.
    /// </summary>
    public void Hear(RelayMember sender, IRelayMessage message)
    {
        switch (message)
        {
            case SpawnObject spawn:
                Spawn(sender, spawn);
                break;
            case DespawnObject despawn when Owned(sender, despawn.Id) is { } held:
                Forget(held);
                ToOthers(sender, despawn);
                break;
            case ChangeFields changes when Owned(sender, changes.Id) is { } held:
                // When the changes do not fit, the throw comes before the assignment and the old
                // state stays.
                held.State = FieldLayout.Apply(held.Layout, held.State, changes.Changes)
                    ?? throw new RelayFault("sent fields that do not fit their object");
                ToOthers(sender, changes);
                break;
            case AnimateObject frame:
                // Checked ahead of ownership, so an oversized frame is a fault even from someone
                // who does not hold the object.
                if (frame.Frame.Length > RelayLimits.MostAnimatorBytes)
                    throw new RelayFault("sent an oversized animator frame");
                if (Owned(sender, frame.Id) is { } animated)
                {
                    animated.Animator = frame;
                    ToOthers(sender, frame, DeliveryMethod.Sequenced);
                }
                break;
            case CallObject call:
                Call(sender, call);
                break;
            case RequestAuthority request:
                Request(sender, request.Id);
                break;
            case ReleaseAuthority release when Owned(sender, release.Id) is { } held:
                held.StateAuthority = 0;
                ToOthers(sender, new AuthorityChanged(held.Id, 0));
                break;
            case KeyObject key:
                Key(sender, key);
                break;
            case DespawnObject or ChangeFields or ReleaseAuthority:
                break;
            default:
                throw new RelayFault($"sent a {message.GetType().Name}, which only the relay sends");
        }
    }

    public void HearPoses(RelayMember sender, ReadOnlySpan<PoseSample> poses)
    {
        foreach (var pose in poses)
        {
            if (!IsFinite(pose))
                throw new RelayFault("sent a pose that is no place");
            // Ticks must rise: after tick 10, another 10 or a late 9 is passed over and 11 is
            // taken. Grant and HandOn reset the stored tick for a new holder.
            if (Owned(sender, pose.Id) is not { } held || (held.Pose is { } last && last.Tick >= pose.Tick))
                continue;

            held.Pose = pose;
            _poses.Add((sender.PlayerId, pose));
        }
    }

    /// <summary>
    /// Sends each member the poses that arrived since the last flush, but for its own. A pose whose sender has since
    /// handed the object on goes nowhere: the hand-over went out first, and a copy that took the old holder's pose
    /// after it would count the new holder's ticks against the old one's and pass over its poses.
    /// </summary>
    public void FlushPoses()
    {
        if (_poses.Count == 0)
            return;

        foreach (var member in _members)
        {
            var count = 0;
            foreach (var (sender, pose) in _poses)
            {
                // Owner gives 0 for an object that is gone, which matches no sender, so poses of
                // despawned objects are dropped too.
                if (sender == member.PlayerId || Owner(pose.Id) != sender)
                    continue;

                _outgoing[count++] = pose;
                // A full batch goes at once and the rest after the loop: if a packet held 10, 25
                // poses would go as 10, 10 and 5.
                if (count == _outgoing.Length)
                {
                    SendPoses(member, count);
                    count = 0;
                }
            }
            if (count > 0)
                SendPoses(member, count);
        }
        _poses.Clear();
    }

    void SendPoses(RelayMember member, int count)
    {
        var length = RelayPacket.WritePoses(_outgoing.AsSpan(0, count), _posePacket);
        member.Peer.Send(_posePacket.AsSpan(0, length), DeliveryMethod.Unreliable);
    }

    int Owner(uint id) => _objects.TryGetValue(id, out var held) ? held.StateAuthority : 0;

    void Spawn(RelayMember sender, SpawnObject spawn)
    {
        // The mask keeps the low IdBits bits (4 bits would give 15); the object's own number there
        // must not be zero.
        if (RelayLimits.PlayerOf(spawn.Id) != sender.PlayerId || (spawn.Id & ((1u << RelayLimits.IdBits) - 1)) == 0)
            throw new RelayFault("spawned an object under another player's number");
        if (_objects.ContainsKey(spawn.Id))
            throw new RelayFault("spawned an object that exists");
        if (_objects.Count >= RelayLimits.MostObjectsInRoom)
            throw new RelayFault("spawned more objects than a room holds");
        if (spawn.InputAuthority != 0 && spawn.InputAuthority != sender.PlayerId)
            throw new RelayFault("gave another player the steering of its object");
        // The layout is tested before Offsets reads the state by it. The pose is built only to
        // reuse IsFinite, so its tick of 0 means nothing.
        if (spawn.Template.Length is 0 or > RelayLimits.MostTemplateName || !FieldLayout.IsSound(spawn.Layout) ||
            spawn.State.Length > RelayLimits.MostStateBytes || FieldLayout.Offsets(spawn.Layout, spawn.State) == null ||
            !IsFinite(new PoseSample(spawn.Id, 0, spawn.Position, spawn.Rotation)))
            throw new RelayFault("spawned a malformed object");

        var held = new RelayObject(spawn, sender.PlayerId);
        _objects.Add(spawn.Id, held);
        ToOthers(sender, held.Spawned());
    }

    void Call(RelayMember sender, CallObject call)
    {
        if (RelayLimits.CallHeaderBytes + call.Arguments.Length > RelayLimits.MostCallBytes)
            throw new RelayFault("sent a call over the size limit");
        // Not a fault, as the object may have been despawned while the call was on its way.
        if (!_objects.TryGetValue(call.Id, out var held))
            return;

        // A player's calls on its own avatar are that player's alone.
        if (held.IsPlayerObject && held.InputAuthority != sender.PlayerId)
            return;

        var called = new ObjectCalled(sender.PlayerId, call.Id, call.Behaviour, call.Index, call.Arguments);
        if (!call.ToStateAuthority)
        {
            ToOthers(sender, called);
            return;
        }

        // Nobody is found when the object is free, and the call is then dropped, as it is when the
        // sender is itself the holder.
        var authority = _members.Find(member => member.PlayerId == held.StateAuthority);
        if (authority != null && authority != sender)
            authority.Send(RelayPacket.Write(called));
    }

    void Request(RelayMember sender, uint id)
    {
        if (!_objects.TryGetValue(id, out var held))
            return;

        // A refusal tells only the asker who holds the object; a grant tells everyone. With a
        // claim granted at 1000 ms, a rival is refused at 1749 and may succeed at 1750. An object
        // that forbids overriding can be taken only while free.
        if (held.StateAuthority == sender.PlayerId || (!held.AllowAuthorityOverride && held.StateAuthority != 0) ||
            IsFreshlyClaimed(held))
        {
            sender.Send(RelayPacket.Write(new AuthorityChanged(id, held.StateAuthority)));
            return;
        }
        Grant(held, sender.PlayerId);
    }

    /// <summary>
    /// Null both for an unknown object and for one held by somebody else, so callers treat the two
    /// alike.
    /// </summary>
    RelayObject? Owned(RelayMember sender, uint id) =>
        _objects.TryGetValue(id, out var held) && held.StateAuthority == sender.PlayerId ? held : null;

    /// <summary>
    /// A null sender leaves nobody out. The message is written once and the same bytes go to all.
    /// </summary>
    void ToOthers(RelayMember? sender, IRelayMessage message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var packet = RelayPacket.Write(message);
        foreach (var member in _members)
        {
            if (member != sender)
                member.Peer.Send(packet, delivery);
        }
    }

    /// <summary>
    /// The length test catches rotations that are finite but turn nothing: all zeros gives 0, a
    /// proper unit rotation gives 1, and (0, 0, 0, 0.5) gives 0.25 and is refused.
    /// </summary>
    static bool IsFinite(PoseSample pose) =>
        float.IsFinite(pose.Position.X) && float.IsFinite(pose.Position.Y) && float.IsFinite(pose.Position.Z) &&
        float.IsFinite(pose.Rotation.X) && float.IsFinite(pose.Rotation.Y) && float.IsFinite(pose.Rotation.Z) &&
        float.IsFinite(pose.Rotation.W) && pose.Rotation.LengthSquared() > 0.5f;
}

/// <summary>Something that no honest client sends; it costs the sender its connection.</summary>
sealed class RelayFault(string what) : Exception(what);
