/*
 * Keeps the registered colliders and bodies, answers ray and overlap queries by scanning the
 * collider list, and runs the simulation step. Run calls Step in the fixed phase; Step integrates
 * the bodies, FindContacts tests collider pairs, pushes solid ones apart and queues events, and
 * Dispatch then delivers them. Contacts persist between steps under an order-free pair key and
 * carry the step number that last saw them, which is how enter, stay and exit are told apart. The
 * working lists are fields refilled on every use, so an overlap result must be read or copied
 * before the next overlap query.
 */
namespace Engine;

/// <summary>
/// The world's colliders and rigid bodies. Each fixed step integrates the bodies, finds touching
/// pairs where at least one side has a rigid body (spheres exact, other shapes by their world
/// boxes), pushes dynamic bodies out of solid contacts and sends enter/stay/exit callbacks.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    readonly List<Collider> colliders = [];
    readonly List<Rigidbody> bodies = [];
    /// <summary>
    /// Pairs known to touch, keyed by Key. Track refreshes an entry on every step the pair touches;
    /// FindContacts removes the entries it did not refresh.
    /// </summary>
    readonly Dictionary<(int, int), Contact> contacts = [];
    /// <summary>
    /// An entry outlives Unregister; only IgnorePair takes it out again.
    /// </summary>
    readonly HashSet<(int, int)> ignoredPairs = [];
    readonly List<(int, int)> ended = [];
    readonly List<PendingEvent> events = [];
    readonly List<Collider> overlapBuffer = [];
    readonly List<Component> componentBuffer = [];
    /// <summary>
    /// Runs parallel to colliders during FindContacts: bodyOf[i] is the body of colliders[i],
    /// looked up once per step instead of once per pair.
    /// </summary>
    readonly List<Rigidbody?> bodyOf = [];
    readonly Comparison<RaycastHit> byDistance = static (a, b) => a.distance.CompareTo(b.distance);
    /// <summary>
    /// Number of the current step, stamped into contacts so that stale ones can be recognised.
    /// </summary>
    int stepIndex;

    public PhysicsSystem()
    {
        // Creating the system also schedules it: Run is then called by the world in the fixed
        // phase.
        World.Current.Systems.Add(this, FramePhase.Fixed, 0);
    }

    public static PhysicsSystem Current => World.Current.Systems.Get<PhysicsSystem>();

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => contacts.Count;

    public void Run(FramePhase phase)
    {
        // With autoSimulation off nothing moves here, and the simulation advances only when Step
        // is called directly.
        if (phase == FramePhase.Fixed && Physics.autoSimulation)
        {
            Step(Time.fixedDeltaTime);
        }
    }

    internal void Register(Collider c)
    {
        // A collider listed twice would be reported twice by RaycastAll and the overlap queries.
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Unregister(Collider c) => colliders.Remove(c);

    internal void Register(Rigidbody b)
    {
        // A body listed twice would be integrated twice per step and so move at double speed.
        if (!bodies.Contains(b))
        {
            bodies.Add(b);
        }
    }

    internal void Unregister(Rigidbody b) => bodies.Remove(b);

    /// <summary>
    /// Takes effect at the next step. A pair that is touching when it becomes ignored is no longer
    /// refreshed, so its contact ends there and sends an exit if both colliders are still active.
    /// </summary>
    internal void IgnorePair(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            ignoredPairs.Add(Key(a, b));
        }
        else
        {
            ignoredPairs.Remove(Key(a, b));
        }
    }

    internal bool IsPairIgnored(Collider a, Collider b) => ignoredPairs.Contains(Key(a, b));

    public bool Raycast(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        // The search range shrinks to the nearest hit so far, so later colliders are only tested
        // up to that distance.
        var best = maxDistance;
        foreach (var c in colliders)
        {
            if (!Queryable(c, layerMask, q) || !c.RaycastShape(ray, best, out var h))
            {
                continue;
            }
            // The first hit is taken even at exactly maxDistance. After that only a strictly
            // nearer one wins, so on a tie the collider registered earlier is kept.
            if (!found || h.distance < best)
            {
                best = h.distance;
                // The shape test does not have to fill in the collider; it is set here, as in
                // RaycastAll.
                hit = h with { collider = c };
                found = true;
            }
        }
        return found;
    }

    /// <summary>Fills into with every hit, nearest first.</summary>
    public void RaycastAll(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction q, List<RaycastHit> into)
    {
        into.Clear();
        foreach (var c in colliders)
        {
            if (Queryable(c, layerMask, q) && c.RaycastShape(ray, maxDistance, out var h))
            {
                into.Add(h with { collider = c });
            }
        }
        // Colliders are visited in registration order, so the nearest-first order comes from this
        // sort. The sort is not stable: hits at equal distance may come out in either order.
        into.Sort(byDistance);
    }

    /// <summary>The colliders within radius of position; the list is reused by the next query.</summary>
    public List<Collider> OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q)
    {
        overlapBuffer.Clear();
        foreach (var c in colliders)
        {
            // Compares squared lengths to avoid a square root. A collider whose closest point lies
            // exactly at the radius is included.
            if (Queryable(c, layerMask, q) && (c.ClosestPoint(position) - position).sqrMagnitude <= radius * radius)
            {
                overlapBuffer.Add(c);
            }
        }
        return overlapBuffer;
    }

    /// <summary>
    /// Tests the collider's bounds rather than its exact shape, so a rotated or round collider can
    /// be reported when only a corner of its box reaches in. Returns the same buffer as
    /// OverlapSphere, so either query overwrites the other's result.
    /// </summary>
    public List<Collider> OverlapBox(Bounds box, int layerMask, QueryTriggerInteraction q)
    {
        overlapBuffer.Clear();
        foreach (var c in colliders)
        {
            if (Queryable(c, layerMask, q) && c.bounds.Intersects(box))
            {
                overlapBuffer.Add(c);
            }
        }
        return overlapBuffer;
    }

    /// <summary>One physics step: move bodies, find contacts, separate, call back.</summary>
    public void Step(float dt)
    {
        // Must advance before FindContacts, or contacts from the previous step would carry the
        // current number and never end.
        stepIndex++;
        var g = Physics.gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].IsDestroyed)
            {
                bodies[i].Integrate(dt, g);
            }
        }
        // Runs after integration so that contacts reflect the new positions, and before Dispatch
        // so that callbacks which register or unregister colliders do not change the list while
        // the pairs are being walked.
        FindContacts();
        Dispatch();
    }

    /// <summary>
    /// Orders the two instance ids so that both argument orders give one key: ids 12 and 7 give (7,
    /// 12) either way round.
    /// </summary>
    static (int, int) Key(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        return x < y ? (x, y) : (y, x);
    }

    /// <summary>
    /// The layer number picks one bit of the mask: layer 3 tests bit value 8, and a mask of -1
    /// accepts every layer. Triggers also need the query's trigger setting to allow them.
    /// </summary>
    static bool Queryable(Collider c, int layerMask, QueryTriggerInteraction q) =>
        !c.IsDestroyed && (layerMask & (1 << c.gameObject.layer)) != 0 && (!c.isTrigger || Physics.HitsTriggers(q));

    void FindContacts()
    {
        events.Clear();
        bodyOf.Clear();
        foreach (var c in colliders)
        {
            bodyOf.Add(c.IsDestroyed ? null : c.attachedRigidbody);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var ra = bodyOf[i];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                var rb = bodyOf[j];
                // Skips pairs with no body on either side, and pairs of colliders that belong to
                // the same body, which would otherwise push against themselves.
                if ((ra is null && rb is null) || ra == rb && ra is not null)
                {
                    continue;
                }
                if ((ra is not null && !ra.detectCollisions) || (rb is not null && !rb.detectCollisions))
                {
                    continue;
                }
                var trigger = a.isTrigger || b.isTrigger;
                var dynamicA = ra is not null && !ra.isKinematic;
                var dynamicB = rb is not null && !rb.isKinematic;
                // Two solid colliders with no dynamic body between them have nothing to push.
                // Trigger pairs go on, since they only report.
                if (!trigger && !dynamicA && !dynamicB)
                {
                    continue;
                }
                if (Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer) || ignoredPairs.Contains(Key(a, b)))
                {
                    continue;
                }
                if (!Overlap(a, b, out var normal, out var depth, out var point))
                {
                    continue;
                }
                // Triggers need a real overlap, while solid pairs also count across a gap smaller
                // than the larger contact offset. With offsets 0.01 and 0.02, a gap of 0.015
                // (depth -0.015) still touches. This keeps a pair that was just pushed apart to
                // depth 0 in contact on the next step instead of flickering between enter and
                // exit.
                var touching = trigger ? depth > 0f : depth > -MathF.Max(a.contactOffset, b.contactOffset);
                if (!touching)
                {
                    continue;
                }
                // Read before Separate, which removes the approaching part of the velocity; the
                // event should report the speed at impact.
                var va = ra?.velocity ?? Vector3.zero;
                var vb = rb?.velocity ?? Vector3.zero;
                if (!trigger && depth > 0f)
                {
                    Separate(ra, rb, dynamicA, dynamicB, normal, depth);
                }
                Track(a, b, trigger, normal, depth, point, vb - va);
            }
        }
        // Ended keys are collected first and removed in a second loop, so the dictionary is not
        // changed while it is being enumerated.
        ended.Clear();
        foreach (var (key, c) in contacts)
        {
            if (c.Step != stepIndex)
            {
                ended.Add(key);
            }
        }
        foreach (var key in ended)
        {
            var c = contacts[key];
            contacts.Remove(key);
            // As in the classic engine, a pair that ends because one side was switched off or destroyed sends no exit.
            if (!c.A.IsDestroyed && !c.B.IsDestroyed && c.A.isActiveAndEnabled && c.B.isActiveAndEnabled)
            {
                // An exit carries the contact as it was stored on the last step the pair touched.
                events.Add(new PendingEvent(c.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit, c));
            }
        }
    }

    void Track(Collider a, Collider b, bool trigger, Vector3 normal, float depth, Vector3 point, Vector3 relative)
    {
        var key = Key(a, b);
        // A pair whose trigger state changed since the last step counts as new, so it starts with
        // an enter event of its new kind.
        var isNew = !contacts.TryGetValue(key, out var c) || c.Trigger != trigger;
        c = new Contact(a, b, trigger, normal, depth, point, relative, stepIndex);
        contacts[key] = c;
        var kind = trigger
            ? (isNew ? EventKind.TriggerEnter : EventKind.TriggerStay)
            : (isNew ? EventKind.CollisionEnter : EventKind.CollisionStay);
        events.Add(new PendingEvent(kind, c));
    }

    /// <summary>
    /// Expects a positive depth and at least one dynamic side; the last branch takes b to be
    /// dynamic without checking.
    /// </summary>
    static void Separate(Rigidbody? ra, Rigidbody? rb, bool dynamicA, bool dynamicB, Vector3 normal, float depth)
    {
        // normal points from b towards a.
        float shareA = 0f, shareB = 0f;
        if (dynamicA && dynamicB)
        {
            var total = ra!.mass + rb!.mass;
            // Each side moves in proportion to the other's mass, so the lighter one moves further.
            // With masses 1 and 3, a takes 3/4 of the depth and b takes 1/4.
            shareA = rb.mass / total;
            shareB = ra.mass / total;
        }
        else if (dynamicA)
        {
            shareA = 1f;
        }
        else
        {
            shareB = 1f;
        }
        if (shareA > 0f)
        {
            ra!.transform.position += normal * (depth * shareA);
            var vn = Vector3.Dot(ra.velocity, normal);
            // Only velocity into the contact is removed. A body already moving away keeps its
            // speed, and sliding along the surface is untouched.
            if (vn < 0f)
            {
                ra.velocity -= normal * vn;
            }
        }
        if (shareB > 0f)
        {
            rb!.transform.position -= normal * (depth * shareB);
            var vn = Vector3.Dot(rb.velocity, -normal);
            if (vn < 0f)
            {
                // Here vn is measured along -normal and is negative, so adding normal * vn cancels
                // the motion towards a: with normal up and b rising at 2, vn is -2 and the
                // vertical speed becomes 0.
                rb.velocity += normal * vn;
            }
        }
    }

    /// <summary>How deep a and b overlap (negative: the gap), along normal from b towards a.</summary>
    static bool Overlap(Collider a, Collider b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a is SphereCollider sa && b is SphereCollider sb)
        {
            var ca = sa.WorldCenter;
            var cb = sb.WorldCenter;
            var d = ca - cb;
            var dist = d.magnitude;
            // Coinciding centres give no direction, so up is used rather than dividing by zero.
            normal = dist > 1e-6f ? d / dist : Vector3.up;
            // Radii of 0.5 each with centres 0.8 apart give a depth of 0.2; centres 1.1 apart give
            // -0.1, a gap.
            depth = sa.WorldRadius + sb.WorldRadius - dist;
            point = cb + normal * sb.WorldRadius;
            return true;
        }
        if (a is SphereCollider s1)
        {
            return SphereAgainst(s1, b, out normal, out depth, out point);
        }
        if (b is SphereCollider s2)
        {
            var ok = SphereAgainst(s2, a, out normal, out depth, out point);
            // The sphere was passed first although it is b, so the normal came back pointing from
            // a to b and has to be turned round.
            normal = -normal;
            return ok;
        }
        return BoxAgainstBox(a.bounds, b.bounds, out normal, out depth, out point);
    }

    /// <summary>
    /// Measures from the sphere's centre to the closest point of the other shape; the normal points
    /// towards the sphere. With radius 0.5 and the centre 0.4 above a floor, the normal is up and
    /// the depth 0.1.
    /// </summary>
    static bool SphereAgainst(SphereCollider s, Collider other, out Vector3 normal, out float depth, out Vector3 point)
    {
        var c = s.WorldCenter;
        var r = s.WorldRadius;
        point = other.ClosestPoint(c);
        var d = c - point;
        var dist = d.magnitude;
        if (dist > 1e-6f)
        {
            normal = d / dist;
            depth = r - dist;
            return true;
        }
        // The centre is inside the other shape: push out through the nearest face of its box.
        var box = new Bounds(c, Vector3.one * (2f * r));
        // The depth includes the radius: a centre 0.2 below the top face of a large box, with
        // radius 0.5, gives 0.7, enough to lift the whole sphere out.
        BoxAgainstBox(box, other.bounds, out normal, out depth, out point);
        return true;
    }

    /// <summary>
    /// Picks the axis with the smallest overlap, the shortest way out. If a spans 0 to 2 and b 1.5
    /// to 4 on x, and they overlap by 1 on y and z, the depth is 0.5 and the normal is -x, because
    /// a's centre lies on the lower side.
    /// </summary>
    static bool BoxAgainstBox(Bounds a, Bounds b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var lo = Vector3.Max(a.min, b.min);
        var hi = Vector3.Min(a.max, b.max);
        var overlap = hi - lo;
        depth = float.PositiveInfinity;
        var axis = 0;
        for (var i = 0; i < 3; i++)
        {
            if (overlap[i] < depth)
            {
                depth = overlap[i];
                axis = i;
            }
        }
        normal = Vector3.zero;
        normal[axis] = a.center[axis] >= b.center[axis] ? 1f : -1f;
        // When apart on several axes the smallest overlap is the most negative; only a gap on that one axis counts as near.
        var apartAxes = 0;
        for (var i = 0; i < 3; i++)
        {
            if (overlap[i] < 0f)
            {
                apartAxes++;
            }
        }
        if (apartAxes > 1)
        {
            // Negative infinity fails both the trigger and the solid touching test, so the pair is
            // dropped.
            depth = float.NegativeInfinity;
        }
        point = (lo + hi) * 0.5f;
        return true;
    }

    /// <summary>
    /// Delivers each queued event to both sides, with the colliders swapped for the second.
    /// </summary>
    void Dispatch()
    {
        foreach (var e in events)
        {
            var c = e.Contact;
            switch (e.Kind)
            {
                case EventKind.TriggerEnter:
                case EventKind.TriggerStay:
                case EventKind.TriggerExit:
                    Send(e.Kind, c.A, c.B, null);
                    Send(e.Kind, c.B, c.A, null);
                    break;
                default:
                    var forA = new Collision(c.B, c.Relative, new ContactPoint
                    {
                        point = c.Point,
                        normal = c.Normal,
                        thisCollider = c.A,
                        otherCollider = c.B,
                        separation = -c.Depth,
                    });
                    // Seen from B, the normal and the relative velocity are reversed. Separation
                    // has the opposite sign to depth, so it is negative for overlapping shapes and
                    // the same for both sides.
                    var forB = new Collision(c.A, -c.Relative, new ContactPoint
                    {
                        point = c.Point,
                        normal = -c.Normal,
                        thisCollider = c.B,
                        otherCollider = c.A,
                        separation = -c.Depth,
                    });
                    Send(e.Kind, c.A, c.B, forA);
                    Send(e.Kind, c.B, c.A, forB);
                    break;
            }
        }
        events.Clear();
    }

    /// <summary>
    /// Hands a trigger event about <paramref name="other"/>, or a collision event with <paramref name="info"/>, to each
    /// receiver on <paramref name="self"/>'s object and body; one that throws is logged and the rest still get it.
    /// </summary>
    void Send(EventKind kind, Collider self, Collider other, Collision? info)
    {
        foreach (var comp in Receivers(self))
        {
            try
            {
                // A component that lacks the matching handler interface falls through without a
                // call. The collision cases can rely on info because Dispatch passes null only for
                // trigger kinds.
                switch (kind)
                {
                    case EventKind.TriggerEnter when comp is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case EventKind.TriggerStay when comp is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case EventKind.TriggerExit when comp is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                    case EventKind.CollisionEnter when comp is ICollisionEnterHandler h:
                        h.OnCollisionEnter(info!);
                        break;
                    case EventKind.CollisionStay when comp is ICollisionStayHandler h:
                        h.OnCollisionStay(info!);
                        break;
                    case EventKind.CollisionExit when comp is ICollisionExitHandler h:
                        h.OnCollisionExit(info!);
                        break;
                }
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    /// <summary>
    /// Fills a shared buffer that Send must finish with before the next call. It is a copy, so a
    /// handler may add or remove components on its object without disturbing the loop.
    /// </summary>
    List<Component> Receivers(Collider self)
    {
        componentBuffer.Clear();
        if (self.IsDestroyed)
        {
            return componentBuffer;
        }
        AddLive(self.gameObject);
        var body = self.attachedRigidbody;
        // When the body sits on the collider's own object, its components are already in the
        // buffer; adding them again would call the handlers twice.
        if (body is not null && body.gameObject != self.gameObject)
        {
            AddLive(body.gameObject);
        }
        return componentBuffer;
    }

    void AddLive(GameObject go)
    {
        // An inactive object receives nothing, which is checked at delivery because an earlier
        // handler may have switched it off.
        if (go.IsDestroyed || !go.activeInHierarchy)
        {
            return;
        }
        foreach (var c in go.components)
        {
            if (!c.IsDestroyed)
            {
                componentBuffer.Add(c);
            }
        }
    }

    enum EventKind
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
    }

    /// <summary>
    /// Holds its own copy of the contact, since for an exit the entry has already left the
    /// dictionary.
    /// </summary>
    readonly record struct PendingEvent(EventKind Kind, Contact Contact);

    /// <summary>
    /// Normal points from B towards A, Relative is B's velocity minus A's, and Step is the last
    /// step in which the pair touched.
    /// </summary>
    readonly record struct Contact(Collider A, Collider B, bool Trigger, Vector3 Normal, float Depth, Vector3 Point, Vector3 Relative, int Step);
}
