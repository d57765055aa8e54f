/*
 * Checks how StaticBatches merges separately drawn parts into shared world-space meshes, and when
 * it keeps, rewrites or releases them. Each test places objects, runs frames through Frames, and
 * looks up the result by an object's position in the camera's draw list. Still parts share one
 * kind of group and small moving parts another, and a part passes between them according to how
 * long it has rested. The planner carries state from frame to frame, so the number and order of
 * Frames calls is part of what is tested. Where history must not matter, a new planner given the
 * same view serves as the reference.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public sealed class StaticBatchesTests : WorldTest
{
    /// <summary>
    /// One planner lives through the whole test, since its memory of earlier frames decides what
    /// counts as still or moving.
    /// </summary>
    readonly StaticBatches batches = new();
    readonly Camera camera;
    readonly Material shared = new(Shader.Find("Lit")!) { color = new Color(0.9f, 0.8f, 0.7f) };

    public StaticBatchesTests()
    {
        Host.World.BuildDrawList = true;
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>
    /// Read again at each use, because each frame has its own draw list; an index taken before a
    /// frame may point at another object after it.
    /// </summary>
    CameraView View => Host.World.Systems.Get<RenderSystem>().LastFrame.For(camera)!;

    /// <summary>Runs frames, planning each as the window would.</summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // The frame must run first, so the plan sees the current draw list. Planning once per
            // frame also keeps the planner's count of still frames true.
            Host.RunFrames(1);
            batches.Plan(View, static item => item.Mesh!);
        }
    }

    /// <summary>
    /// Gives -1 for an object that is not drawn. A group's meshes are filed under its earliest
    /// member, which is why callers take the minimum over the members.
    /// </summary>
    int IndexOf(GameObject go) => View.Items.FindIndex(i => i.GameObject == go);

    bool Merged(GameObject go) => batches.IsMerged(IndexOf(go), 0);

    GameObject Cube(string name, Vector3 position, Material? material = null)
    {
        var go = Primitives.Create(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = position;
        // Cubes share one material unless told otherwise, so by default nothing but layer or
        // movement keeps them apart.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material ?? shared;
        return go;
    }

    [Fact]
    public void StillPartsOnOneShaderBecomeOneWorldSpaceMeshDrawnWhereTheFirstStandsFromTheirFirstFrame()
    {
        var a = Cube("A", new Vector3(-3f, 0f, 0f));
        var b = Cube("B", new Vector3(2f, 1f, 0f));
        b.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        b.transform.localScale = new Vector3(2f, 1f, 1f);
        var glossyRed = new Material(shared) { color = Color.red };
        glossyRed.SetFloat("_Glossiness", 0.9f);
        var red = Cube("Red", new Vector3(0f, -2f, 1f), glossyRed);
        var elsewhere = Cube("Elsewhere", Vector3.zero);
        // Same mesh and material as A, so the layer alone keeps this cube out of the group.
        elsewhere.layer = 3;

        // A single frame is enough here because no merged group exists yet; parts that appear
        // later beside one have to wait until they are still.
        Frames(1);
        Assert.Equal(1, batches.BatchCount);
        Assert.True(Merged(a) && Merged(b) && Merged(red));
        Assert.False(Merged(elsewhere)); // alone on its layer
        var first = new[] { a, b, red }.Min(IndexOf);
        var mesh = Assert.Single(batches.StartingAt(first)!);
        var cube = PrimitiveMeshes.Cube;
        Assert.Equal(3 * cube.vertexCount, mesh.Vertices.Length);
        Assert.Equal(3 * cube.GetTriangles(0).Length, mesh.Triangles.Length);
        // Each part's colour and gloss travel with its vertices.
        var perPart = Enumerable.Range(0, mesh.Vertices.Length).Select(i => (mesh.Colors[i], mesh.Gloss![i])).Distinct().ToList();
        // Three parts leave two distinct pairs, as A and B share a material. Sorting by gloss
        // fixes the order, with the shared material's gloss expected below 0.9.
        Assert.Equal([((Color32)shared.color, StaticBatches.GlossOf(shared)), ((Color32)Color.red, 0.9f)], perPart.OrderBy(p => p.Item2));
        // B's corner and normal, in world space, are in the merged mesh.
        var world = b.transform.localToWorldMatrix;
        var corner = world.MultiplyPoint3x4(cube.vertices[0]);
        // B is stretched along one axis, so normals need the inverse transpose; the plain matrix
        // would tilt any normal that is not along an axis.
        var normal = (world.inverse.transpose.MultiplyVector(cube.normals[0])).normalized;
        Assert.Contains(Enumerable.Range(0, mesh.Vertices.Length),
            i => (mesh.Vertices[i] - corner).magnitude < 1e-4f && (mesh.Normals[i] - normal).magnitude < 1e-4f);
        Assert.All(mesh.Triangles, t => Assert.InRange(t, 0, mesh.Vertices.Length - 1));
    }

    /// <summary>
    /// The flag tells whether the part ends up back in the group. Position, vertices and colour are
    /// baked into the merged mesh and may differ, while another shader or layer, or no longer being
    /// drawn, keeps the part out.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "moved", true },
        { "mesh edited", true },
        { "material edited", true },
        { "material swapped", false },
        { "layer", false },
        { "deactivated", false },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void APartThatChangesLeavesItsGroupAndJoinsAgainOnceStillIfItStillLooksAlike(string change, bool rejoins)
    {
        var cubes = Enumerable.Range(0, 3).Select(i => Cube("C" + i, new Vector3(i * 2f, 0f, 0f))).ToArray();
        var changed = cubes[1];
        var filter = changed.GetComponent<MeshFilter>()!;
        var cube = PrimitiveMeshes.Cube;
        // The middle cube gets its own mesh, so editing vertices reaches neither the other cubes
        // nor the shared primitive.
        var own = new Mesh { vertices = cube.vertices, normals = cube.normals, uv = cube.uv, triangles = cube.triangles };
        filter.sharedMesh = own;
        Frames(StaticBatches.StableFrames + 1);
        Assert.Equal(3, batches.MergedParts);

        switch (change)
        {
            case "moved": changed.transform.position += Vector3.up; break;
            case "mesh edited": own.vertices = [.. own.vertices.Select(v => v * 0.5f)]; break;
            // The edit goes through material rather than sharedMaterial, so it applies to this
            // cube and the other two can stay merged.
            case "material edited": changed.GetComponent<MeshRenderer>()!.material!.color = Color.blue; break;
            case "material swapped": changed.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit")!); break;
            case "layer": changed.layer = 5; break;
            case "deactivated": changed.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(changed); break;
            default: throw new ArgumentException(change);
        }
        Frames(2); // a destroyed object is still drawn in the frame it was destroyed in

        Assert.Equal(2, batches.MergedParts);
        Assert.True(Merged(cubes[0]) && Merged(cubes[2]));
        // A deactivated or destroyed cube has no place in the list, so its index is tested before
        // asking whether it is merged.
        Assert.True(IndexOf(changed) < 0 || !Merged(changed));
        var merged = batches.StartingAt(IndexOf(cubes[0]))!.Sum(m => m.Vertices.Length);
        Assert.Equal(2 * PrimitiveMeshes.Cube.vertexCount, merged);

        // The two frames above are too few to count as still; this wait gives a part that still
        // matches time to rejoin.
        Frames(StaticBatches.StableFrames);
        Assert.Equal(rejoins ? 3 : 2, batches.MergedParts);
    }

    [Fact]
    public void SmallPartsThatMoveAreMergedAndFollowedInPlaceUntilTheirMeshOrMaterialChanges()
    {
        var a = Cube("A", new Vector3(-3f, 0f, 0f));
        var b = Cube("B", new Vector3(3f, 0f, 0f));
        var big = Primitives.Create(PrimitiveType.Sphere);
        big.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        // One vertex past the limit for moving parts. The single triangle keeps the mesh valid, so
        // vertex count is what rules it out.
        var own = new Mesh { vertices = [.. Enumerable.Range(0, StaticBatches.MovingMaxVertices + 1).Select(i => new Vector3(i, 0f, 0f))], triangles = [0, 1, 2] };
        big.GetComponent<MeshFilter>()!.sharedMesh = own;
        Frames(2);

        for (int step = 1; step <= 3; step++)
        {
            foreach (var go in new[] { a, b, big })
            {
                go.transform.position += new Vector3(0f, 0.5f, 0f);
            }
            // Copied before the next plan, so the comparison holds the old mesh even if the
            // planner changes its list. It may be null when no group starts at that position.
            var before = batches.StartingAt(new[] { a, b }.Min(IndexOf))?.ToArray();
            Frames(1);

            Assert.True(Merged(a) && Merged(b));
            Assert.False(Merged(big)); // too many vertices to move by hand each frame
            var mesh = Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!);
            // The first step is when the cubes begin to move, so their group is only then formed;
            // reuse can be expected from the second step on.
            if (step > 1)
            {
                Assert.Same(before![0], mesh); // rewritten where it is
                Assert.False(mesh.Released);
            }
            var corner = b.transform.localToWorldMatrix.MultiplyPoint3x4(PrimitiveMeshes.Cube.vertices[0]);
            Assert.Contains(mesh.Vertices, v => (v - corner).magnitude < 1e-4f);
        }

        var moved = batches.StartingAt(new[] { a, b }.Min(IndexOf))![0];
        var version = moved.Version;
        Frames(1);
        Assert.Equal(version, moved.Version); // nothing moved: nothing to send again

        var nearFirst = IndexOf(a) < IndexOf(b);
        // The camera looks from z = -10 and nearer parts come first in the list. Pushing the first
        // cube back by 3 and pulling the other forward by 3 swaps them.
        a.transform.position += new Vector3(0f, 0f, nearFirst ? 3f : -3f);
        b.transform.position += new Vector3(0f, 0f, nearFirst ? -3f : 3f);
        Frames(1);
        Assert.NotEqual(nearFirst, IndexOf(a) < IndexOf(b));
        Assert.Same(moved, batches.StartingAt(new[] { a, b }.Min(IndexOf))![0]); // the list's order changed, the members did not

        b.GetComponent<MeshRenderer>()!.material!.color = Color.blue;
        a.transform.position += Vector3.up;
        Frames(1);
        // Colour is stored per vertex and is not rewritten in place, so a new colour retires the
        // mesh even though both cubes remain movers.
        Assert.True(moved.Released);
        var recoloured = Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!);
        Assert.Contains(recoloured.Colors, c => c == (Color32)Color.blue);
    }

    /// <summary>Two cubes moved up together once, and the one moving group they make.</summary>
    (GameObject A, GameObject B, MergedMesh Mesh) MovingPair()
    {
        var a = Cube("A", new Vector3(-3f, 0f, 0f));
        var b = Cube("B", new Vector3(3f, 0f, 0f));
        // The cubes are first seen at rest, so the single shift that follows is what turns them
        // into a moving group.
        Frames(2);
        a.transform.position += Vector3.up;
        b.transform.position += Vector3.up;
        Frames(1);
        return (a, b, Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!));
    }

    [Fact]
    public void AMovingPartThatOnlySlidesKeepsItsNormalsAndOneThatTurnsHasThemTurned()
    {
        var (a, b, mesh) = MovingPair();
        var (version, normals) = (mesh.Version, mesh.NormalsVersion);

        a.transform.position += Vector3.up;
        b.transform.position += Vector3.up;
        Frames(1);
        Assert.True(mesh.Version > version);
        Assert.Equal(normals, mesh.NormalsVersion); // slid only: the normals are not sent again
        // The slide has already raised the version, so the turn below is measured from here. The
        // normals' version did not change and needs no new baseline.
        version = mesh.Version;

        b.transform.Rotate(0f, 90f, 0f);
        Frames(1);
        Assert.Same(mesh, Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!));
        Assert.True(mesh.Version > version && mesh.NormalsVersion > normals);
        // The cubes are unscaled, so the plain matrix turns normals correctly and no inverse
        // transpose is needed.
        var turned = b.transform.localToWorldMatrix.MultiplyVector(PrimitiveMeshes.Cube.normals[0]).normalized;
        var corner = b.transform.localToWorldMatrix.MultiplyPoint3x4(PrimitiveMeshes.Cube.vertices[0]);
        Assert.Contains(Enumerable.Range(0, mesh.Vertices.Length),
            i => (mesh.Vertices[i] - corner).magnitude < 1e-4f && (mesh.Normals[i] - turned).magnitude < 1e-4f);
    }

    [Fact]
    public void AMovingGroupThatLetGoOfItsUploadedArraysStillMovesTurnsAndIsRebuilt()
    {
        var (a, b, mesh) = MovingPair();
        var vertexCount = mesh.Vertices.Length;
        mesh.DropArrays(); // as a backend does once it holds its copy
        // A moving group keeps positions and normals, which it rewrites in place, while its
        // triangles can go because movement does not change them.
        Assert.Equal(vertexCount, mesh.Vertices.Length);
        Assert.Equal(vertexCount, mesh.Normals.Length);
        Assert.Empty(mesh.Triangles);

        var version = mesh.Version;
        b.transform.position += Vector3.up;
        b.transform.Rotate(0f, 90f, 0f);
        Frames(1);
        Assert.Same(mesh, Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!));
        Assert.True(mesh.Version > version);
        var world = b.transform.localToWorldMatrix;
        var corner = world.MultiplyPoint3x4(PrimitiveMeshes.Cube.vertices[0]);
        var turned = world.MultiplyVector(PrimitiveMeshes.Cube.normals[0]).normalized;
        Assert.Contains(Enumerable.Range(0, vertexCount),
            i => (mesh.Vertices[i] - corner).magnitude < 1e-4f && (mesh.Normals[i] - turned).magnitude < 1e-4f);

        // A colour change forces a rebuild, which must bring back the full triangle list although
        // the old mesh has dropped its own.
        b.GetComponent<MeshRenderer>()!.material!.color = Color.blue;
        Frames(1);
        Assert.True(mesh.Released);
        var rebuilt = Assert.Single(batches.StartingAt(new[] { a, b }.Min(IndexOf))!);
        Assert.Equal(vertexCount, rebuilt.Vertices.Length);
        Assert.Equal(2 * PrimitiveMeshes.Cube.GetTriangles(0).Length, rebuilt.Triangles.Length);
        Assert.Contains(rebuilt.Colors, c => c == (Color32)Color.blue);
    }


    /// <summary>Every merged vertex of the last plan, as drawn: position, normal, texture point and colour.</summary>
    static List<(Vector3, Vector3, Vector2, Color32)> Drawn(StaticBatches plan, int items) =>
        [.. Enumerable.Range(0, items).SelectMany(i => plan.StartingAt(i) ?? [])
            .SelectMany(m => Enumerable.Range(0, m.Vertices.Length).Select(k => (m.Vertices[k], m.Normals[k], m.Uv[k], m.Colors[k])))
            .OrderBy(v => v.Item1.x).ThenBy(v => v.Item1.y).ThenBy(v => v.Item1.z).ThenBy(v => v.Item2.x).ThenBy(v => v.Item2.y).ThenBy(v => v.Item2.z)];

    [Fact]
    public void APartThatComesToRestStaysInItsMovingGroupUntilThatIsMergedAgainAnywayDrawingTheSameVertices()
    {
        var cubes = Enumerable.Range(0, 7).Select(i => Cube("C" + i, new Vector3(i * 2f, 0f, 0f))).ToArray();
        // The turned cube makes the later comparisons cover rotated positions and normals, not
        // just shifted ones.
        cubes[2].transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        // Cube 0 never moves, cube 1 moves and then rests, cube 2 keeps moving for most of the
        // test, and the last four start later.
        var (resting, moving, others) = (cubes[1], cubes[2], cubes[3..]);
        Frames(1);
        void Step(params GameObject[] movers)
        {
            foreach (var go in movers)
            {
                go.transform.position += new Vector3(0f, 0.25f, 0f);
            }
            Frames(1);
        }
        void DrawsAsAFreshPlan()
        {
            Assert.All(cubes, c => Assert.True(Merged(c)));
            // A planner without history merges the current view from nothing. Comparing sorted
            // vertices ignores how parts are grouped, so any difference means a part is drawn
            // twice, left out or misplaced.
            var fresh = new StaticBatches();
            fresh.Plan(View, static item => item.Mesh!);
            Assert.Equal(Drawn(fresh, View.Items.Count), Drawn(batches, View.Items.Count));
        }

        Step(resting, moving);
        Step(resting, moving);
        // Cubes 1 and 2 now form the moving group, and cube 0 with the last four forms the still
        // one.
        var movingMesh = Assert.Single(batches.StartingAt(new[] { resting, moving }.Min(IndexOf))!);
        var stillMesh = Assert.Single(batches.StartingAt(new[] { cubes[0] }.Concat(others).Min(IndexOf))!);
        // Goes well past the number of frames after which a part counts as still, so cube 1 stays
        // put by choice of the planner and not for lack of time.
        for (int i = 0; i < StaticBatches.StableFrames + 5; i++)
        {
            Step(moving);
        }
        // Its landing rebuilt neither group: the moving one still draws it where it rests.
        Assert.Same(movingMesh, Assert.Single(batches.StartingAt(new[] { resting, moving }.Min(IndexOf))!));
        Assert.Same(stillMesh, Assert.Single(batches.StartingAt(new[] { cubes[0] }.Concat(others).Min(IndexOf))!));
        Assert.False(movingMesh.Released || stillMesh.Released);
        // One of two parts at rest is only half the group, which is not enough to move it over.
        Assert.Equal(2 * PrimitiveMeshes.Cube.vertexCount, movingMesh.Vertices.Length);
        DrawsAsAFreshPlan();

        // Others start to move: the moving group is merged anew, and the resting part joins the still group with it.
        Step([moving, .. others]);
        Assert.True(movingMesh.Released && stillMesh.Released);
        var cube = PrimitiveMeshes.Cube.vertexCount;
        // The seven cubes now split into 0 and 1 at rest and the other five moving. Both groups
        // changed members, so both old meshes were released.
        Assert.Equal(2 * cube, Assert.Single(batches.StartingAt(new[] { cubes[0], resting }.Min(IndexOf))!).Vertices.Length);
        Assert.Equal(5 * cube, Assert.Single(batches.StartingAt(new[] { moving }.Concat(others).Min(IndexOf))!).Vertices.Length);
        DrawsAsAFreshPlan();

        // Once most of a moving group rests, its resting parts go over to the still group.
        for (int i = 0; i <= StaticBatches.StableFrames; i++)
        {
            // Cubes 5 and 6 go on moving while 2, 3 and 4 rest. That is three of the five movers,
            // so the resting ones join 0 and 1 and leave five still and two moving.
            Step(others[^2..]);
        }
        Assert.Equal(5 * cube, Assert.Single(batches.StartingAt(cubes[..5].Min(IndexOf))!).Vertices.Length);
        Assert.Equal(2 * cube, Assert.Single(batches.StartingAt(others[^2..].Min(IndexOf))!).Vertices.Length);
        DrawsAsAFreshPlan();
    }
    [Fact]
    public void AGroupMergedAnewComesOutAsAFreshBuildOfItsParts()
    {
        var glossy = new Material(shared) { color = Color.red };
        glossy.SetFloat("_Glossiness", 0.9f);
        // Alternating materials give neighbouring parts different colour and gloss, so data copied
        // from the wrong part would show up in the comparison.
        var cubes = Enumerable.Range(0, 4).Select(i => Cube("C" + i, new Vector3(i * 2f, 0f, 0f), i % 2 == 0 ? shared : glossy)).ToArray();
        cubes[2].transform.rotation = Quaternion.Euler(30f, 45f, 0f);
        cubes[3].transform.localScale = new Vector3(1f, 2f, 0.5f);
        Frames(1);
        var first = Assert.Single(batches.StartingAt(IndexOf(cubes[0]))!);
        // With the arrays gone, the rebuild has to succeed without reading vertex data back from
        // the old mesh.
        first.DropArrays(); // as a backend does once it holds its copy

        // Removing the first cube shifts the position of each remaining part inside the merged
        // arrays, and with it their triangle indices.
        cubes[0].SetActive(false);
        Frames(1);
        var rebuilt = Assert.Single(batches.StartingAt(cubes[1..].Min(IndexOf))!);
        var fresh = new StaticBatches();
        fresh.Plan(View, static item => item.Mesh!);
        var built = Assert.Single(fresh.StartingAt(cubes[1..].Min(IndexOf))!);
        Assert.Equal(3 * PrimitiveMeshes.Cube.vertexCount, rebuilt.Vertices.Length);
        // The arrays are compared element by element, so the parts must also come out in the same
        // order as in a fresh build.
        Assert.Equal(built.Vertices, rebuilt.Vertices);
        Assert.Equal(built.Normals, rebuilt.Normals);
        Assert.Equal(built.Uv, rebuilt.Uv);
        Assert.Equal(built.Colors, rebuilt.Colors);
        Assert.Equal(built.Gloss, rebuilt.Gloss);
        Assert.Equal(built.Triangles, rebuilt.Triangles);
    }

    [Fact]
    public void AGroupThatChangedReleasesItsOldMeshes()
    {
        var cubes = Enumerable.Range(0, 3).Select(i => Cube("C" + i, new Vector3(i * 2f, 0f, 0f))).ToArray();
        Frames(StaticBatches.StableFrames + 1);
        // Keeps hold of the old meshes, so their release can be checked after the planner has
        // replaced them.
        var before = batches.StartingAt(IndexOf(cubes[0]))!.ToArray();
        Frames(3);
        Assert.Same(before[0], batches.StartingAt(IndexOf(cubes[0]))![0]); // kept while nothing changed
        Assert.False(before[0].Released);

        cubes[2].transform.position += Vector3.right;
        Frames(1);

        Assert.True(before[0].Released);
        // The two cubes that stayed are merged into a new live mesh; what was released is the old
        // one that still contained the third.
        Assert.False(batches.StartingAt(IndexOf(cubes[0]))![0].Released);
    }

    [Fact]
    public void APartThatAppearsBesideAMergedGroupJoinsOnlyOnceStillSoOneThatMovesAtOnceNeverRebuildsTheGroup()
    {
        var cubes = Enumerable.Range(0, 3).Select(i => Cube("C" + i, new Vector3(i * 2f, 0f, 0f))).ToArray();
        Frames(2);
        var before = batches.StartingAt(IndexOf(cubes[0]))![0];

        var restless = Cube("Restless", new Vector3(0f, 3f, 0f));
        var quiet = Cube("Quiet", new Vector3(2f, 3f, 0f));
        // The newcomers are seen once before one of them moves, so the planner has a position to
        // notice the movement against.
        Frames(1);
        restless.transform.position += Vector3.right;
        Frames(1);

        // The still group kept its mesh; the newcomers share a moving group's draw meanwhile.
        Assert.False(before.Released);
        Assert.Same(before, batches.StartingAt(IndexOf(cubes[0]))![0]);
        // Quiet has not moved, yet it is too new for the still group, so it is drawn with Restless
        // meanwhile. The two batches are the old group of three and this pair.
        Assert.True(Merged(quiet) && Merged(restless));
        Assert.Equal(2, batches.BatchCount);

        // Both newcomers have now rested long enough, so the still group is rebuilt a single time
        // to take them in: 3 + 2 = 5 parts.
        Frames(StaticBatches.StableFrames);
        Assert.True(before.Released);
        Assert.Equal(1, batches.BatchCount);
        Assert.Equal(5, batches.MergedParts);
    }

    [Theory]
    [InlineData("transparent")]
    [InlineData("queue")]
    [InlineData("CircleMask")]
    [InlineData("Blend2")]
    [InlineData("Sprite")]
    public void PartsDrawnWithTheirOwnInputsOrBlendedAreNeverMerged(string kind)
    {
        // Two cases keep the shared shader and change just the alpha or the render queue; the
        // others name a shader to look up.
        var material = kind switch
        {
            "transparent" => new Material(shared) { color = new Color(1f, 1f, 1f, 0.5f) },
            "queue" => new Material(shared) { renderQueue = 3000 },
            _ => new Material(Shader.Find(kind)!),
        };
        Cube("A", Vector3.zero, material);
        Cube("B", Vector3.one, material);

        // Waits longer than a part needs to count as still, so the absence of a batch cannot be
        // put down to too few frames.
        Frames(StaticBatches.StableFrames + 2);

        Assert.Equal(0, batches.BatchCount);
    }

    [Fact]
    public void AGroupPastTheVertexLimitIsSplitIntoMeshesWithinIt()
    {
        var sphere = PrimitiveMeshes.Sphere;
        // Counts the vertices the triangles refer to, because only those are copied into a merged
        // mesh. The division gives how many spheres fit in one mesh, and ten more push the group
        // over the limit.
        var count = (StaticBatches.MaxVertices / sphere.GetTriangles(0).Distinct().Count()) + 10;
        for (int i = 0; i < count; i++)
        {
            var go = Primitives.Create(PrimitiveType.Sphere);
            go.transform.position = new Vector3(i, 0f, 0f);
            go.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        }

        Frames(StaticBatches.StableFrames + 1);

        // Looks at each draw position, since the test does not assume where the second mesh of a
        // split group is filed.
        var meshes = Enumerable.Range(0, View.Items.Count).SelectMany(i => batches.StartingAt(i) ?? []).ToList();
        Assert.Equal(2, meshes.Count);
        Assert.All(meshes, m => Assert.InRange(m.Vertices.Length, 1, StaticBatches.MaxVertices));
        // The totals show that splitting neither loses nor repeats a vertex or a triangle.
        Assert.Equal(count * sphere.GetTriangles(0).Distinct().Count(), meshes.Sum(m => m.Vertices.Length));
        Assert.Equal(count * sphere.GetTriangles(0).Length, meshes.Sum(m => m.Triangles.Length));
        // Each mesh's triangles use its own vertices only, every one of them.
        Assert.All(meshes, m => Assert.Equal(Enumerable.Range(0, m.Vertices.Length), m.Triangles.Distinct().Order()));
    }
}
