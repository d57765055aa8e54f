/*
 * Exercises the static physics queries: single, listing and buffered raycasts, plus sphere
 * overlap. Tests place default-sized colliders through Place or Row, or build primitives, then
 * compare hits with distances worked out by hand from the shapes' extents. Most rays start at the
 * origin and run along +z, so a hit's distance is also its z coordinate. Two tests also change
 * switches on the Physics class itself, which later queries in the same test then obey.
 */
using Engine.Tests.Core;
using Engine.Tests.Maths;

namespace Engine.Tests.Physics;

public class RaycastTests : WorldTest
{
    /// <summary>
    /// The position is set before the collider is added, and the collider is returned so a caller
    /// can go on to use it; the object stays reachable by name through GameObject.Find.
    /// </summary>
    static T Place<T>(string name, Vector3 position, int layer = 0) where T : Collider
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    static readonly Ray Forward = new(Vector3.zero, Vector3.forward);

    /// <summary>
    /// Default shapes reach 0.5 from their centre, so the forward ray enters them at 2.5, 4.5 and
    /// 7.5. Aside spans x from 2.5 to 3.5 and is missed, although its z is the smallest.
    /// </summary>
    static void Row()
    {
        Place<BoxCollider>("Near8", new Vector3(0f, 0f, 3f), 8);
        Place<BoxCollider>("Mid0", new Vector3(0f, 0f, 5f), 0);
        Place<SphereCollider>("Far9", new Vector3(0f, 0f, 8f), 9);
        Place<BoxCollider>("Aside", new Vector3(3f, 0f, 1f), 0);
    }

    /// <summary>
    /// The mask is a set of layer bits: ~(1 &lt;&lt; 8) drops Near8, so the ray passes through it
    /// to Mid0. A limit of 7 stops short of Far9's surface at 7.5, while a limit of exactly 2.5
    /// still hits Near8, so the maximum distance is inclusive.
    /// </summary>
    [Theory]
    [InlineData(~0, float.PositiveInfinity, "Near8", 2.5f)]
    [InlineData(~(1 << 8), float.PositiveInfinity, "Mid0", 4.5f)]
    [InlineData(1 << 9, float.PositiveInfinity, "Far9", 7.5f)]
    [InlineData(1 << 9, 7f, null, 0f)]
    [InlineData(1 << 3, float.PositiveInfinity, null, 0f)]
    [InlineData(~0, 2.5f, "Near8", 2.5f)]
    public void RaycastFindsTheNearestColliderOnTheMaskedLayers(int mask, float maxDistance, string? expected, float distance)
    {
        Row();
        var hit = Engine.Physics.Raycast(Forward, out var info, maxDistance, mask);
        Assert.Equal(expected is not null, hit);
        // On a miss there is no collider to read, so the checks on the hit details must not run.
        if (expected is null)
        {
            return;
        }
        Assert.Equal(expected, info.collider.name);
        Assert.Same(info.collider.transform, info.transform);
        MathAssert.Near(distance, info.distance);
        MathAssert.Near(new Vector3(0f, 0f, distance), info.point);
        MathAssert.Near(Vector3.back, info.normal);
    }

    [Fact]
    public void DisabledInactiveAndTriggerCollidersAreSkippedAsAsked()
    {
        Row();
        var near = GameObject.Find("Near8")!.GetComponent<BoxCollider>()!;
        near.enabled = false;
        Assert.True(Engine.Physics.Raycast(Forward, out var hit));
        Assert.Equal("Mid0", hit.collider.name);
        // A disabled collider also refuses a ray cast at it directly, not just one cast through
        // the world.
        Assert.False(near.Raycast(Forward, out _, 100f));

        var mid = GameObject.Find("Mid0")!;
        mid.SetActive(false);
        Assert.True(Engine.Physics.Raycast(Forward, out hit));
        Assert.Equal("Far9", hit.collider.name);

        mid.SetActive(true);
        mid.GetComponent<BoxCollider>()!.isTrigger = true;
        // With the global switch still at its starting value, UseGlobal lets the ray hit the
        // trigger; Ignore passes through it to the next solid collider.
        Assert.Equal("Mid0", Hit(QueryTriggerInteraction.UseGlobal));
        Assert.Equal("Far9", Hit(QueryTriggerInteraction.Ignore));
        // From here UseGlobal follows the changed switch and skips Mid0, while an explicit Collide
        // overrides the switch and still hits it.
        Engine.Physics.queriesHitTriggers = false;
        Assert.Equal("Far9", Hit(QueryTriggerInteraction.UseGlobal));
        Assert.Equal("Mid0", Hit(QueryTriggerInteraction.Collide));

        // The ignore-raycast layer is out of the default mask.
        GameObject.Find("Far9")!.layer = 2;
        // Nothing is left to hit: Near8 is disabled, Mid0 is an ignored trigger, Far9 is now on
        // layer 2 and Aside lies off the ray.
        Assert.False(Engine.Physics.Raycast(Forward, out _, Mathf.Infinity, Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));

        static string? Hit(QueryTriggerInteraction q) =>
            Engine.Physics.Raycast(Forward, out var h, Mathf.Infinity, ~0, q) ? h.collider.name : null;
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        // Created out of distance order, so the sorted result can't come from creation order.
        Place<SphereCollider>("C", new Vector3(0f, 0f, 9f));
        Place<BoxCollider>("A", new Vector3(0f, 0f, 2f));
        Place<CapsuleCollider>("B", new Vector3(0f, 0f, 6f));
        Place<BoxCollider>("Off", new Vector3(5f, 0f, 6f));

        var hits = Engine.Physics.RaycastAll(Forward);
        Assert.Equal(["A", "B", "C"], hits.Select(h => h.collider.name));
        Assert.Equal([1.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.distance, 4)));
        // The limit of 6 keeps B, whose surface is at 5.5, and drops C at 8.5.
        Assert.Equal(["A", "B"], Engine.Physics.RaycastAll(Forward, 6f).Select(h => h.collider.name));

        // Three colliders lie on the ray but the buffer has two slots, so the return value is the
        // number written and the farthest hit, C, is left out.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Engine.Physics.RaycastNonAlloc(Forward, buffer));
        Assert.Equal("B", buffer[1].collider.name);
    }

    /// <summary>
    /// Each row holds a shape name, Euler angles, the expected distance and the expected normal.
    /// The distance is 10 minus the height of the shape's top: the turned box has its edge at
    /// sqrt(0.5), about 0.707, giving 9.293, and an upright capsule of height 2 tops out at 1,
    /// giving 9. A zero normal means it is not checked, since the ray there strikes an edge where
    /// two faces meet.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3> Shapes => new()
    {
        // A ray straight down from y = 10 over the origin.
        { "box", Vector3.zero, 9.5f, Vector3.up },
        { "box turned 45 about z", new Vector3(0f, 0f, 45f), 10f - MathF.Sqrt(0.5f), Vector3.zero },
        { "box scaled 4 in y", Vector3.zero, 8f, Vector3.up },
        { "sphere scaled 4 in y", Vector3.zero, 8f, Vector3.up },
        { "capsule lying along x", new Vector3(0f, 0f, 90f), 9.5f, Vector3.up },
        { "capsule upright", Vector3.zero, 9f, Vector3.up },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesFollowTheirTransforms(string shape, Vector3 euler, float distance, Vector3 normal)
    {
        var go = new GameObject(shape);
        go.transform.eulerAngles = euler;
        // The row's name drives the setup: "scaled" anywhere in it stretches y by 4, and the
        // prefix picks the collider, with anything but box or sphere becoming a capsule. A new row
        // must follow this wording.
        if (shape.Contains("scaled"))
        {
            go.transform.localScale = new Vector3(1f, 4f, 1f);
        }
        Collider c = shape.StartsWith("box", StringComparison.Ordinal) ? go.AddComponent<BoxCollider>()
            : shape.StartsWith("sphere", StringComparison.Ordinal) ? go.AddComponent<SphereCollider>()
            : go.AddComponent<CapsuleCollider>();

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, out var hit));
        Assert.Same(c, hit.collider);
        MathAssert.Near(distance, hit.distance, 1e-3f);
        if (normal != Vector3.zero)
        {
            MathAssert.Near(normal, hit.normal, 1e-3f);
        }
        // From inside the shape nothing is hit.
        Assert.False(Engine.Physics.Raycast(c.bounds.center, Vector3.down, out _));
    }

    /// <summary>
    /// The quad is scaled to span -1 to 1 on both axes, so u = (x + 1) / 2 and v = (y + 1) / 2; x =
    /// 0.5 gives 0.75 and y = -0.5 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, -0.5f, 0.75f, 0.25f)]
    [InlineData(-0.9f, 0.9f, 0.05f, 0.95f)]
    public void MeshColliderReportsTheTextureCoordinateOfTheHit(float x, float y, float u, float v)
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.transform.localScale = new Vector3(2f, 2f, 1f);
        quad.transform.position = new Vector3(0f, 0f, 4f);

        Assert.True(Engine.Physics.Raycast(new Vector3(x, y, -1f), Vector3.forward, out var hit));
        Assert.IsType<MeshCollider>(hit.collider);
        MathAssert.Near(5f, hit.distance);
        MathAssert.Near(new Vector3(u, v, 0f), (Vector3)hit.textureCoord);
        MathAssert.Near(Vector3.back, hit.normal);
        var b = hit.barycentricCoordinate;
        // Barycentric weights of a point in a triangle add up to 1, and a quad has two triangles,
        // so the index is 0 or 1. Which one is hit depends on the point, hence the range.
        MathAssert.Near(1f, b.x + b.y + b.z);
        Assert.InRange(hit.triangleIndex, 0, 1);

        // The back face is not hit unless asked.
        var fromBehind = new Ray(new Vector3(x, y, 9f), Vector3.back);
        Assert.False(Engine.Physics.Raycast(fromBehind, out _));
        Engine.Physics.queriesHitBackfaces = true;
        Assert.True(Engine.Physics.Raycast(fromBehind, out hit));
        // The same x and y are struck from the other side, so the texture coordinate must not be
        // mirrored.
        MathAssert.Near(new Vector3(u, v, 0f), (Vector3)hit.textureCoord);
    }

    [Fact]
    public void OverlapSphereFindsShapesWithinTheRadius()
    {
        Place<BoxCollider>("Box", new Vector3(2f, 0f, 0f));
        Place<SphereCollider>("Ball", new Vector3(0f, 2.2f, 0f));
        Place<BoxCollider>("Far", new Vector3(10f, 0f, 0f), 8);

        // The nearest surface counts, not the centre: Box begins at 2 - 0.5 = 1.5 and Ball at 2.2
        // - 0.5 = 1.7. Radius 1.6 therefore reaches Box alone and 1.75 reaches both.
        Assert.Equal(["Box"], Engine.Physics.OverlapSphere(Vector3.zero, 1.6f).Select(c => c.name));
        Assert.Equal(["Box", "Ball"], Engine.Physics.OverlapSphere(Vector3.zero, 1.75f).Select(c => c.name));
        // The sphere is centred inside Far, so the mask without layer 8 is what keeps the result
        // empty.
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(10f, 0f, 0f), 1f, ~(1 << 8)));
    }
}
