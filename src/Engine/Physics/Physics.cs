/*
 * Gives callers static access to ray, line, sphere and box queries, and holds the global settings
 * and layer table of the physics step. The query overloads build a ray or box, pass it to the
 * current PhysicsSystem and shape the answer as a bool, a new array or a filled buffer. Settings
 * kept here are static and return to their defaults through Reset, which is registered with World;
 * gravity belongs to the current world, and ignored collider pairs are handed to the
 * PhysicsSystem.
 */
namespace Engine;

/// <summary>World queries (raycasts, overlaps) and settings of the physics step.</summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: bit 2 has the value 4 and stands for the layer LayerMask names
    /// "Ignore Raycast". The default mask below is every bit except this one.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// One mask per layer: bit j of entry i is set while layers i and j may collide. The table is
    /// kept symmetric, so either layer's entry gives the same answer.
    /// </summary>
    static readonly int[] layerCollisionMasks = new int[32];
    /// <summary>
    /// Shared by RaycastAll and RaycastNonAlloc, which copy out of it before returning. Never hand
    /// the list itself to a caller, as the next query reuses it, and don't run the two
    /// concurrently.
    /// </summary>
    static readonly List<RaycastHit> hitBuffer = [];

    static Physics()
    {
        World.RegisterStaticReset(Reset);
        // The first run sets the defaults, since the properties have no initialisers and a zeroed
        // layer table would mean that no layers collide.
        Reset();
    }

    /// <summary>The current world's <see cref="World.Gravity"/>.</summary>
    public static Vector3 gravity
    {
        get => World.Current.Gravity;
        set => World.Current.Gravity = value;
    }

    /// <summary>Whether queries that don't say otherwise hit trigger colliders.</summary>
    public static bool queriesHitTriggers { get; set; }

    /// <summary>Whether rays hit the back faces of mesh colliders.</summary>
    public static bool queriesHitBackfaces { get; set; }

    /// <summary>When false the fixed steps leave physics alone; call <see cref="Simulate"/> yourself.</summary>
    public static bool autoSimulation { get; set; }

    public static float defaultContactOffset { get; set; }

    /// <summary>
    /// Looked up on each use and not cached, so queries follow whichever system is current.
    /// </summary>
    static PhysicsSystem System => PhysicsSystem.Current;

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(new Ray(origin, direction), maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(new Ray(origin, direction), maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(ray, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.Raycast(ray, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        System.RaycastAll(ray, maxDistance, layerMask, queryTriggerInteraction, hitBuffer);
        // The copy stays valid after a later query refills the buffer.
        return [.. hitBuffer];
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(new Ray(origin, direction), maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Fills results with the nearest hits first; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        System.RaycastAll(ray, maxDistance, layerMask, queryTriggerInteraction, hitBuffer);
        // When there are more hits than room, the farthest are dropped. Slots from n onwards keep
        // their old contents, so callers must read only the first n.
        var n = Math.Min(results.Length, hitBuffer.Count);
        hitBuffer.CopyTo(0, results, 0, n);
        return n;
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        // The distance between the points is the limit, so nothing beyond end counts: from (0, 0,
        // 0) to (0, 3, 4) the ray looks no farther than 5.
        return System.Raycast(new Ray(start, d), d.magnitude, layerMask, queryTriggerInteraction, out hitInfo);
    }

    /// <summary>Colliders whose shape comes within radius of position.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. System.OverlapSphere(position, radius, layerMask, queryTriggerInteraction)];

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = System.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
        // Colliders that don't fit are left out without notice, so a return value equal to
        // results.Length may mean there were more.
        var n = Math.Min(results.Length, found.Count);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>
    /// Unlike the overlap queries, which default to AllLayers, this one skips the Ignore Raycast
    /// layer unless given a mask, so the two can disagree about the same sphere.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        System.OverlapSphere(position, radius, layerMask, queryTriggerInteraction).Count > 0;

    /// <summary>Colliders whose world box meets the box (the box's rotation is ignored).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        [.. System.OverlapBox(new Bounds(center, halfExtents * 2f), layerMask, queryTriggerInteraction)];

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= 32 || layer2 is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer1), "Layers run from 0 to 31.");
        }
        if (ignore)
        {
            // Both entries change together to keep the table symmetric. Ignoring layers 3 and 5
            // clears bit 5 in entry 3 and bit 3 in entry 5; passing the same layer twice stops
            // that layer colliding with itself.
            layerCollisionMasks[layer1] &= ~(1 << layer2);
            layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollisionMasks[layer1] |= 1 << layer2;
            layerCollisionMasks[layer2] |= 1 << layer1;
        }
    }

    /// <summary>
    /// A cleared bit means ignored, the reverse of the stored sense. Reading one entry is enough
    /// because of the symmetry; both layers must be 0 to 31.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => (layerCollisionMasks[layer1] & (1 << layer2)) == 0;

    public static int GetLayerCollisionMask(int layer) => layerCollisionMasks[layer];

    /// <summary>
    /// Works on two particular colliders, apart from the layer table, so neither setting changes
    /// the other.
    /// </summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) =>
        System.IgnorePair(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => System.IsPairIgnored(collider1, collider2);

    /// <summary>Runs one physics step by hand.</summary>
    public static void Simulate(float step) => System.Step(step);

    public static void SyncTransforms()
    {
    }

    /// <summary>
    /// Collide accepts triggers whatever the global setting, UseGlobal follows queriesHitTriggers,
    /// and any other value leaves them out.
    /// </summary>
    internal static bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    /// <summary>
    /// Gives a new setting its default here as well as its declaration, or its value outlives a
    /// reset. Filling with ~0 sets all 32 bits, so every pair of layers collides until told
    /// otherwise.
    /// </summary>
    static void Reset()
    {
        queriesHitTriggers = true;
        queriesHitBackfaces = false;
        autoSimulation = true;
        defaultContactOffset = 0.01f;
        Array.Fill(layerCollisionMasks, ~0);
    }
}
