/*
 * Checks mesh geometry from three sides: the shape of the built-in primitives, the rules a mesh
 * applies to its vertex and index arrays, and the components a created primitive carries. Sizes
 * come from the bounds, while facing is worked out from the triangles' winding, so a wrong index
 * order fails whatever normals are stored. The primitive meshes are read only, and normals are
 * recalculated on a copy.
 */
using Engine.Tests.Core;
using Engine.Tests.Maths;

namespace Engine.Tests.Rendering;

public class MeshTests : WorldTest
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    public void ClosedPrimitivesHaveTheirSizeAndFaceOutwards(PrimitiveType type, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(type);
        MathAssert.Near(new Vector3(x, y, z), mesh.bounds.size, 1e-3f);
        MathAssert.Near(Vector3.zero, mesh.bounds.center, 1e-3f);
        var v = mesh.vertices;
        var t = mesh.triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side the winding faces. These shapes
            // are convex and centred on the origin, so an outward face has a positive dot product
            // with its own centroid. A hollow or off-centre shape would need another test.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // A triangle with almost no area has no usable direction, so it is let through.
            Assert.True(face.sqrMagnitude < 1e-12f || Vector3.Dot(face, centroid) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f, 1f, 1f, 0f)]
    public void FlatPrimitivesFaceTheirWay(PrimitiveType type, float nx, float ny, float nz, float sx, float sy, float sz)
    {
        var mesh = PrimitiveMeshes.Get(type);
        MathAssert.Near(new Vector3(sx, sy, sz), mesh.bounds.size);
        // The copy is given no normals, so the recalculated ones depend on winding alone and the
        // primitive's own mesh stays as it was.
        var copy = new Mesh { vertices = mesh.vertices, triangles = mesh.triangles };
        copy.RecalculateNormals();
        Assert.All(copy.normals, n => MathAssert.Near(new Vector3(nx, ny, nz), n));
    }

    [Fact]
    public void SubmeshesBoundsAndBadIndices()
    {
        var m = new Mesh { vertices = [Vector3.zero, Vector3.right, Vector3.up, new Vector3(2f, 3f, -1f)] };
        // Four vertices make 3 the highest valid index, so 4 is refused. The next list is refused
        // because two indices do not fill a triangle.
        Assert.Throws<ArgumentException>(() => m.triangles = [0, 1, 4]);
        Assert.Throws<ArgumentException>(() => m.triangles = [0, 1]);
        m.subMeshCount = 2;
        m.SetTriangles([0, 1, 2], 0);
        m.SetTriangles([1, 3, 2], 1);
        // Reading triangles joins the submeshes in index order, while GetTriangles returns one of
        // them.
        Assert.Equal([0, 1, 2, 1, 3, 2], m.triangles);
        Assert.Equal([1, 3, 2], m.GetTriangles(1));
        // Only the last vertex leaves the z = 0 plane, so it alone sets the lower z bound of -1
        // and the upper x and y bounds.
        Assert.Equal(new Vector3(0f, 0f, -1f), m.bounds.min);
        Assert.Equal(new Vector3(2f, 3f, 0f), m.bounds.max);

        var arr = m.vertices;
        arr[0] = Vector3.one * 9f; // the getter hands out a copy
        Assert.Equal(Vector3.zero, m.vertices[0]);
    }

    [Fact]
    public void PrimitivesGetAMatchingCollider()
    {
        Assert.IsType<BoxCollider>(Primitives.Create(PrimitiveType.Cube).GetComponent<Collider>());
        Assert.IsType<SphereCollider>(Primitives.Create(PrimitiveType.Sphere).GetComponent<Collider>());
        Assert.IsType<CapsuleCollider>(Primitives.Create(PrimitiveType.Capsule).GetComponent<Collider>());
        var plane = Primitives.Create(PrimitiveType.Plane);
        Assert.Equal("Plane", plane.name);
        Assert.Same(PrimitiveMeshes.Plane, plane.GetComponent<MeshCollider>()!.sharedMesh);
        Assert.Same(PrimitiveMeshes.Plane, plane.GetComponent<MeshFilter>()!.sharedMesh);
    }
}
