/*
 * Turns the pairs found in a step into enter, stay and exit calls on behaviours. UpdateContacts
 * tests the pairs, stamps a record for each touch and queues the calls; records left with an older
 * stamp have ended. Dispatch sends the queue afterwards, and must do so before the next
 * UpdateContacts, which clears it. Triggers and solid collisions have separate dictionaries, while
 * a collider's contactCount covers its records in both.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace PackTrail.Platform;

// Trigger and collision calls: which pairs touch this step, which began and which ended.
public sealed partial class PhysicsSystem
{
    struct ContactRecord
    {
        public Collider A, B;
        /// <summary>
        /// The step that last saw this pair touching.
        /// </summary>
        public int Stamp;
    }

    /// <summary>
    /// The order matters: Deliver takes everything up to TriggerExit for a trigger call.
    /// </summary>
    enum CallKind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit }

    struct PendingCall
    {
        public CallKind Kind;
        public Collider A, B;
        /// <summary>
        /// Exit calls leave this and the velocity at zero, since the pair no longer has a contact
        /// to describe.
        /// </summary>
        public Contact Contact;      // normal pushes A out of B
        public Vector3 RelativeVelocity;
    }

    readonly Dictionary<long, ContactRecord> triggerContacts = new(512);
    readonly Dictionary<long, ContactRecord> collisionContacts = new(512);
    readonly List<PendingCall> calls = new(1024);
    readonly List<long> endedKeys = new(128);
    /// <summary>
    /// Deliver refills this before each collision receiver, so its values hold only during that
    /// call.
    /// </summary>
    readonly Collision collision = new();
    int stepStamp;

    /// <summary>
    /// The smaller serial goes in the high half, so both orders of a pair share one key: 3 with 7
    /// and 7 with 3 both give 3 above 7. The uint cast stops sign bits from spilling into the high
    /// half.
    /// </summary>
    static long Key(Collider a, Collider b)
    {
        int x = a.serial, y = b.serial;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    void UpdateContacts()
    {
        // Advancing the stamp first makes every existing record stale until Touch renews it.
        stepStamp++;
        calls.Clear();
        var pairSpan = CollectionsMarshal.AsSpan(pairs);
        for (int p = 0; p < pairSpan.Length; p++)
        {
            var (i, j) = pairSpan[p];
            ref var a = ref info[i];
            ref var b = ref info[j];
            bool trigger = a.Trigger || b.Trigger;
            // A trigger pair needs a body on at least one side; a solid pair needs a dynamic body
            // or a character, so static scenery raises no calls against itself.
            if (trigger) { if (!a.HasBody && !b.HasBody) continue; }
            else if (!a.Dynamic && !a.Character && !b.Dynamic && !b.Character) continue;
            if (SameOwner(i, j)) continue;
            if (!ShapeContact.Test(shapes[i], shapes[j], out var contact)) continue;
            // Depth is negative across a gap. Solids still count as touching within ContactOffset,
            // so a body that has just been pushed clear keeps its contact; triggers must really
            // meet.
            if (contact.Depth < (trigger ? 0f : -ContactOffset)) continue;
            Touch(trigger ? triggerContacts : collisionContacts, trigger, colliders[i], colliders[j], i, j, contact);
        }
        CollectEnded(triggerContacts, CallKind.TriggerExit);
        CollectEnded(collisionContacts, CallKind.CollisionExit);
    }

    void Touch(Dictionary<long, ContactRecord> contacts, bool trigger, Collider a, Collider b, int i, int j, in Contact contact)
    {
        // One lookup finds or adds the record and returns a reference into the dictionary, so
        // nothing may be added to it while rec is in use.
        ref var rec = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, Key(a, b), out bool existed);
        // A and B are rewritten each time because the pair may arrive in the other order, and the
        // queued normal belongs to this order.
        rec.A = a; rec.B = b; rec.Stamp = stepStamp;
        if (!existed) { a.contactCount++; b.contactCount++; }
        var rel = trigger ? Vector3.Zero : VelocityOf(i) - VelocityOf(j);
        // A new contact queues Enter and then Stay in the same step; an existing one queues Stay
        // alone.
        if (!existed) calls.Add(new PendingCall { Kind = trigger ? CallKind.TriggerEnter : CallKind.CollisionEnter, A = a, B = b, Contact = contact, RelativeVelocity = rel });
        calls.Add(new PendingCall { Kind = trigger ? CallKind.TriggerStay : CallKind.CollisionStay, A = a, B = b, Contact = contact, RelativeVelocity = rel });
    }

    Vector3 VelocityOf(int slot)
    {
        // An attached body decides the velocity; without one a character gives its own, and
        // anything else counts as still.
        if (info[slot].Body is { } body) return body.Velocity;
        return colliders[slot] is CharacterController cc ? cc.Velocity : Vector3.Zero;
    }

    void CollectEnded(Dictionary<long, ContactRecord> contacts, CallKind exit)
    {
        endedKeys.Clear();
        foreach (var kv in contacts)
        {
            if (kv.Value.Stamp == stepStamp) continue;
            // Keys are gathered here and removed after the loop, so the dictionary is not changed
            // while it is being walked.
            endedKeys.Add(kv.Key);
            calls.Add(new PendingCall { Kind = exit, A = kv.Value.A, B = kv.Value.B });
        }
        RemoveEnded(contacts);
    }

    void RemoveEnded(Dictionary<long, ContactRecord> contacts)
    {
        // The counts fall only when a record was really removed, which keeps contactCount equal to
        // the records that name the collider.
        for (int k = 0; k < endedKeys.Count; k++)
            if (contacts.Remove(endedKeys[k], out var rec)) { rec.A.contactCount--; rec.B.contactCount--; }
    }

    /// <summary>A collider left the world (disabled, deactivated, destroyed): its contacts end without an Exit call.</summary>
    void EndContactsSilently(Collider c)
    {
        Purge(triggerContacts, c);
        Purge(collisionContacts, c);
    }

    void Purge(Dictionary<long, ContactRecord> contacts, Collider c)
    {
        // Most colliders that go (a level unloading, scenery switched off) touch nothing: no need to look.
        if (contacts.Count == 0 || c.contactCount == 0) return;
        // The key list is shared with CollectEnded, so it must be emptied before each use.
        endedKeys.Clear();
        foreach (var kv in contacts) if (kv.Value.A == c || kv.Value.B == c) endedKeys.Add(kv.Key);
        RemoveEnded(contacts);
    }

    void Dispatch()
    {
        // The queue is emptied even if an exception gets out of a handler, so no call is sent
        // twice.
        try
        {
            // Handlers may switch colliders off or create new ones: the list stays as it was gathered, and a
            // call whose collider has left the world before it is due is dropped. Once a call has begun, both
            // sides hear it (a pickup that hides itself on Enter is still seen by whoever picked it up).
            for (int k = 0; k < calls.Count; k++)
            {
                var call = calls[k];
                // Tested once for both deliveries, so a collider that the first one removes does
                // not keep the second from going out.
                if (call.A.physicsId < 0 || call.B.physicsId < 0) continue;
                Deliver(call.A, call.B, call, false);
                Deliver(call.B, call.A, call, true);
            }
        }
        finally
        {
            calls.Clear();
        }
    }

    /// <summary>Calls the behaviours of the receiver's object (and of its body's object, when that is a parent).</summary>
    void Deliver(Collider receiver, Collider other, in PendingCall call, bool flip)
    {
        var go = receiver.GameObject;
        bool isTrigger = call.Kind <= CallKind.TriggerExit;
        if (!isTrigger)
        {
            collision.Collider = other;
            collision.Point = call.Contact.Point;
            // Each receiver gets a normal pointing from the other side towards itself: a box on a
            // floor sees (0, 1, 0), the floor (0, -1, 0). The relative velocity is turned round in
            // the same way.
            collision.Normal = flip ? -call.Contact.Normal : call.Contact.Normal;
            collision.RelativeVelocity = flip ? -call.RelativeVelocity : call.RelativeVelocity;
        }
        Send(go, call.Kind, other);
        var body = receiver.AttachedRigidbody;
        // A body on the receiver's own object was reached by the send above; sending again would
        // call its behaviours twice.
        if (body != null && body.GameObject != go) Send(body.GameObject, call.Kind, other);
    }

    void Send(GameObject go, CallKind kind, Collider other)
    {
        var comps = go.components;
        for (int k = 0; k < comps.Count; k++)
        {
            // Checked anew for each component, because an earlier handler may have disabled or
            // destroyed this one or its object.
            if (comps[k] is not Behaviour b || !b.Enabled || b.IsDestroyed || !go.IsLive) continue;
            var lifecycle = world.Lifecycle;
            switch (kind)
            {
                // The kind flags skip behaviours not marked for this group of calls. The static
                // lambdas capture nothing; the argument is passed beside them.
                case CallKind.TriggerEnter: if (b.kind.HasTrigger) lifecycle.Guard(b, static (x, c) => x.OnTriggerEnter(c), other); break;
                case CallKind.TriggerStay: if (b.kind.HasTrigger) lifecycle.Guard(b, static (x, c) => x.OnTriggerStay(c), other); break;
                case CallKind.TriggerExit: if (b.kind.HasTrigger) lifecycle.Guard(b, static (x, c) => x.OnTriggerExit(c), other); break;
                case CallKind.CollisionEnter: if (b.kind.HasCollision) lifecycle.Guard(b, static (x, c) => x.OnCollisionEnter(c), collision); break;
                case CallKind.CollisionStay: if (b.kind.HasCollision) lifecycle.Guard(b, static (x, c) => x.OnCollisionStay(c), collision); break;
                case CallKind.CollisionExit: if (b.kind.HasCollision) lifecycle.Guard(b, static (x, c) => x.OnCollisionExit(c), collision); break;
            }
        }
    }
}
