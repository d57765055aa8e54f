namespace Engine;

/// <summary>
/// Finds the opaque mesh parts of one camera's list that have stood still for a while and share a
/// shader, texture and layer, and merges each such group into world-space meshes so a backend draws
/// the group in one call, where its first part stands in the list. Each part's material colour is
/// baked into its vertex colours and its gloss into a per-vertex value, so parts of different colours
/// share the draw. The draw list itself is left as built. A part that moves, changes mesh or material, or goes away leaves its group, which
/// is merged again without it; it joins again once it has stood still as long. A part seen for the first time counts as still
/// where its group is not merged yet (a scene that just opened draws merged from its first frame); beside a merged group
/// it waits as a part that moved does. Small parts that move and look alike are merged too, into
/// meshes whose vertices are rewritten in place each frame while the same parts with the same meshes and materials move;
/// one that comes to rest stays there until that group is merged again anyway, or most of it rests.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>Frames a part must keep its pose, mesh and material before it is merged.</summary>
    public const int StableFrames = 30;

    /// <summary>Vertices in one merged mesh, so a backend can index it with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Moving parts up to this many vertices are merged frame by frame; larger ones cost more to move than to draw.</summary>
    public const int MovingMaxVertices = 1024;

    /// <summary>What parts must agree on to share one draw (colour and gloss travel with the vertices).</summary>
    internal readonly record struct Look(bool Lit, Texture? Texture, int Layer);

    sealed class Part
    {
        public Matrix4x4 World;
        public Mesh Mesh = null!;
        public int MeshVersion;
        public Material Material = null!;
        public int MaterialVersion;
        public int Layer;
        public int StableFor;
        public int Changes;
        public int SeenAt;
    }

    readonly record struct PartKey(Renderer Renderer, int Submesh);

    /// <summary>A part to merge this frame; <see cref="Settled"/> when it stands still but is kept in the moving group it is merged in.</summary>
    readonly record struct Candidate(int Item, int Submesh, Part Part, Mesh Mesh, Matrix4x4 World, Material Material, bool Settled = false);

    /// <summary>A moving part as merged: what it was merged from, where its vertices went, and the pose they show.</summary>
    record struct Member(Part Part, Mesh Mesh, int MeshVersion, Material Material, int MaterialVersion, int Submesh, Segment Segment, Matrix4x4 World)
    {
        /// <summary>True while the part still shows what it was merged from: the same mesh, material and submesh, unchanged.</summary>
        public readonly bool Shows(Mesh mesh, Material material, int submesh) =>
            Mesh == mesh && MeshVersion == mesh.version && Material == material && MaterialVersion == material.version && Submesh == submesh;
    }

    /// <summary>A part's vertices in a merged mesh: from <see cref="Start"/>, the source vertices in order.</summary>
    internal readonly record struct Segment(int MeshIndex, int Start, int[] Sources);

    /// <summary>The gloss a lit material shades with.</summary>
    internal static float GlossOf(Material m) => m.HasProperty("_Glossiness") ? m.GetFloat("_Glossiness") : 0.5f;

    sealed class Batch
    {
        // Each member with its change count when merged; the order the list gives them in may change.
        public readonly Dictionary<Part, int> Members = new(ReferenceEqualityComparer.Instance);
        public readonly List<MergedMesh> Meshes = [];
        public int UsedAt;
    }

    sealed class MovingBatch
    {
        // Members by part, as the list's order changes while they move (nearest first).
        public readonly Dictionary<Part, Member> Members = new(ReferenceEqualityComparer.Instance);
        public readonly List<MergedMesh> Meshes = [];
        public int UsedAt;
    }

    readonly Dictionary<PartKey, Part> parts = [];
    readonly List<PartKey> stale = [];
    readonly Dictionary<Look, List<Candidate>> groups = [];
    readonly Stack<List<Candidate>> spareLists = new();
    readonly Dictionary<Look, Batch> batches = [];
    readonly Dictionary<Look, List<Candidate>> movingGroups = [];
    readonly Dictionary<Look, MovingBatch> movingBatches = [];
    readonly List<Look> unused = [];
    // One builder for every rebuild: its lists keep their room, so a rebuild allocates only the merged arrays.
    readonly Builder builder = new();
    readonly Dictionary<Part, Member> previous = new(ReferenceEqualityComparer.Instance);
    ulong[] mergedMask = [];
    List<MergedMesh>?[] startsAt = [];
    int frame;

    /// <summary>Groups merged in the last plan, and the parts in them.</summary>
    public int BatchCount { get; private set; }

    public int MergedParts { get; private set; }

    /// <summary>
    /// Plans one frame of a camera's list. <paramref name="meshFor"/> gives the mesh the backend will draw
    /// for an item (a coarse copy where it chooses one), so a change of that choice counts as a change.
    /// </summary>
    public void Plan(CameraView view, Func<DrawItem, Mesh> meshFor)
    {
        frame++;
        var items = view.Items;
        if (mergedMask.Length < items.Count)
        {
            mergedMask = new ulong[Math.Max(items.Count, mergedMask.Length * 2)];
            startsAt = new List<MergedMesh>?[mergedMask.Length];
        }
        Array.Clear(mergedMask, 0, items.Count);
        Array.Clear(startsAt, 0, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            Track(items[i], i, view.CullingMask, meshFor);
        }
        Settle();
        MergeGroups();
        MergeMoving();
        Prune();
    }

    /// <summary>True when the item's submesh is drawn by a merged mesh and must not be drawn on its own.</summary>
    public bool IsMerged(int item, int submesh) =>
        (uint)item < (uint)mergedMask.Length && submesh < 64 && (mergedMask[item] & (1UL << submesh)) != 0;

    /// <summary>The merged meshes to draw just before the item (null for none).</summary>
    public IReadOnlyList<MergedMesh>? StartingAt(int item) => (uint)item < (uint)startsAt.Length ? startsAt[item] : null;

    /// <summary>Drops every merged mesh (their GPU copies go on the backend's next sweep).</summary>
    public void Clear()
    {
        foreach (var b in batches.Values)
        {
            Release(b.Meshes);
        }
        batches.Clear();
        foreach (var b in movingBatches.Values)
        {
            Release(b.Meshes);
        }
        movingBatches.Clear();
        parts.Clear();
    }

    /// <summary>The look of a material, or null when it cannot share a draw (transparent, or a shader with its own inputs).</summary>
    internal static Look? LookOf(Material m, int layer)
    {
        if (m.renderQueue >= 2500 || m.color.a < 0.999f)
        {
            return null;
        }
        switch (m.shader.name)
        {
            case "Unlit":
            case "Texture":
            case "Sprite":
                return new Look(false, m.mainTexture, layer);
            case "Blend2":
            case "CircleMask":
                return null;
            default:
                return new Look(true, m.mainTexture, layer);
        }
    }

    void Track(in DrawItem item, int index, int cullingMask, Func<DrawItem, Mesh> meshFor)
    {
        if (item.Kind != DrawKind.Mesh || (cullingMask & (1 << item.Layer)) == 0 || item.Mesh is null
            || item.Materials is not { Length: > 0 } materials || item.Renderer is null)
        {
            return;
        }
        var mesh = meshFor(item);
        var count = Math.Min(mesh.subMeshCount, 64);
        for (int s = 0; s < count; s++)
        {
            var material = materials[Math.Min(s, materials.Length - 1)];
            if (material is null)
            {
                continue;
            }
            var key = new PartKey(item.Renderer, s);
            if (!parts.TryGetValue(key, out var part))
            {
                part = new Part();
                parts[key] = part;
                Remember(part, item, mesh, material);
                // A new part counts as still where its group is built anew anyway (a scene that just opened), so it
                // draws merged at once; one that appears beside a merged group waits like a part that moved, as
                // rebuilding the group for it and again when it moves costs more than drawing it apart a while.
                part.StableFor = LookOf(material, item.Layer) is { } first && batches.ContainsKey(first) ? 0 : StableFrames;
            }
            else if (part.SeenAt == frame)
            {
                continue; // listed twice: leave the second on its own
            }
            else if (!part.World.Equals(item.World) || part.Mesh != mesh || part.MeshVersion != mesh.version
                || part.Material != material || part.MaterialVersion != material.version || part.Layer != item.Layer)
            {
                Remember(part, item, mesh, material);
            }
            else
            {
                part.StableFor++;
            }
            part.SeenAt = frame;
            if (mesh.vertexCount > MaxVertices || LookOf(material, item.Layer) is not { } look)
            {
                continue;
            }
            var still = part.StableFor >= StableFrames;
            if (!still && mesh.vertexCount > MovingMaxVertices)
            {
                continue;
            }
            // A part that came to rest stays where its moving group has it, so its landing rebuilds neither group.
            var settled = still && mesh.vertexCount <= MovingMaxVertices && movingBatches.TryGetValue(look, out var moving)
                && moving.Members.TryGetValue(part, out var member) && member.Shows(mesh, material, s);
            ListFor(still && !settled ? groups : movingGroups, look).Add(new Candidate(index, s, part, mesh, item.World, material, settled));
        }
    }

    List<Candidate> ListFor(Dictionary<Look, List<Candidate>> into, Look look)
    {
        if (!into.TryGetValue(look, out var list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : [];
            into[look] = list;
        }
        return list;
    }

    /// <summary>
    /// Moves the parts at rest in a moving group over to their still group, in list order, once that moving group is
    /// rebuilt anyway or they are most of it: they join along with a rebuild instead of costing one of their own.
    /// </summary>
    void Settle()
    {
        foreach (var (look, list) in movingGroups)
        {
            var settled = 0;
            foreach (var c in list)
            {
                settled += c.Settled ? 1 : 0;
            }
            // Kept while most of the group still moves: the meshes a part moved in are sent again whole.
            if (settled == 0 || (settled * 2 <= list.Count && list.Count >= 2
                && movingBatches.TryGetValue(look, out var batch) && SameMembers(batch, list)))
            {
                continue;
            }
            var still = ListFor(groups, look);
            foreach (var c in list)
            {
                if (c.Settled)
                {
                    still.Add(c with { Settled = false });
                }
            }
            list.RemoveAll(static c => c.Settled);
            still.Sort(static (a, b) => a.Item != b.Item ? a.Item.CompareTo(b.Item) : a.Submesh.CompareTo(b.Submesh));
        }
    }

    static void Remember(Part part, in DrawItem item, Mesh mesh, Material material)
    {
        part.World = item.World;
        part.Mesh = mesh;
        part.MeshVersion = mesh.version;
        part.Material = material;
        part.MaterialVersion = material.version;
        part.Layer = item.Layer;
        part.StableFor = 0;
        part.Changes++;
    }

    void MergeGroups()
    {
        BatchCount = 0;
        MergedParts = 0;
        foreach (var (look, list) in groups)
        {
            if (list.Count >= 2)
            {
                if (!batches.TryGetValue(look, out var batch))
                {
                    batch = new Batch();
                    batches[look] = batch;
                }
                if (!SameMembers(batch, list))
                {
                    Rebuild(batch, list);
                }
                batch.UsedAt = frame;
                foreach (var c in list)
                {
                    mergedMask[c.Item] |= 1UL << c.Submesh;
                }
                var first = list[0].Item;
                (startsAt[first] ??= []).AddRange(batch.Meshes);
                BatchCount++;
                MergedParts += list.Count;
            }
            list.Clear();
            spareLists.Push(list);
        }
        groups.Clear();
        unused.Clear();
        foreach (var (look, batch) in batches)
        {
            if (batch.UsedAt != frame)
            {
                Release(batch.Meshes);
                unused.Add(look);
            }
        }
        foreach (var look in unused)
        {
            batches.Remove(look);
        }
    }

    /// <summary>Merges the moving parts of each look: in place where the same parts moved, else anew.</summary>
    void MergeMoving()
    {
        foreach (var (look, list) in movingGroups)
        {
            if (list.Count >= 2)
            {
                if (!movingBatches.TryGetValue(look, out var batch))
                {
                    batch = new MovingBatch();
                    movingBatches[look] = batch;
                }
                if (SameMembers(batch, list))
                {
                    Move(batch, list);
                }
                else
                {
                    Rebuild(batch, list);
                }
                batch.UsedAt = frame;
                foreach (var c in list)
                {
                    mergedMask[c.Item] |= 1UL << c.Submesh;
                }
                (startsAt[list[0].Item] ??= []).AddRange(batch.Meshes);
                BatchCount++;
                MergedParts += list.Count;
            }
            list.Clear();
            spareLists.Push(list);
        }
        movingGroups.Clear();
        unused.Clear();
        foreach (var (look, batch) in movingBatches)
        {
            if (batch.UsedAt != frame)
            {
                Release(batch.Meshes);
                unused.Add(look);
            }
        }
        foreach (var look in unused)
        {
            movingBatches.Remove(look);
        }
    }

    static bool SameMembers(MovingBatch batch, List<Candidate> list)
    {
        if (batch.Members.Count != list.Count)
        {
            return false;
        }
        foreach (var c in list)
        {
            if (!batch.Members.TryGetValue(c.Part, out var m) || !m.Shows(c.Mesh, c.Material, c.Submesh))
            {
                return false;
            }
        }
        return true;
    }

    void Rebuild(MovingBatch batch, List<Candidate> list)
    {
        Release(batch.Meshes);
        previous.Clear();
        foreach (var (part, member) in batch.Members)
        {
            previous[part] = member;
        }
        batch.Members.Clear();
        var first = list[0];
        builder.Begin(first.Material, first.Part.Layer, LookOf(first.Material, first.Part.Layer)!.Value.Lit);
        foreach (var c in list)
        {
            // A part that keeps its mesh keeps the order its vertices are taken in.
            var known = previous.TryGetValue(c.Part, out var was) && was.Mesh == c.Mesh && was.MeshVersion == c.Mesh.version
                && was.Submesh == c.Submesh ? was.Segment.Sources : null;
            var segment = builder.Add(c.Mesh, c.Submesh, c.World, c.Material, batch.Meshes, keepSources: true, known);
            batch.Members[c.Part] = new Member(c.Part, c.Mesh, c.Mesh.version, c.Material, c.Material.version, c.Submesh, segment, c.World);
        }
        builder.Finish(batch.Meshes);
        previous.Clear();
        foreach (var m in batch.Meshes)
        {
            m.Moving = true;
        }
    }

    /// <summary>
    /// Rewrites the vertices of each part that moved where they stand in the merged meshes, and its normals
    /// when it turned or changed scale (a part that only slid keeps them).
    /// </summary>
    static void Move(MovingBatch batch, List<Candidate> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var member = batch.Members[c.Part];
            var segment = member.Segment;
            if (segment.Sources.Length == 0 || member.World.Equals(c.World))
            {
                continue;
            }
            var turned = !SameLinearPart(member.World, c.World);
            member.World = c.World;
            batch.Members[c.Part] = member;
            var target = batch.Meshes[segment.MeshIndex];
            target.Version++; // only the meshes with a part that moved are sent again
            var srcVertices = c.Mesh.VerticesRaw;
            var world = c.World;
            var vertices = target.Vertices;
            var sources = segment.Sources;
            for (int k = 0; k < sources.Length; k++)
            {
                vertices[segment.Start + k] = world.MultiplyPoint3x4(srcVertices[sources[k]]);
            }
            if (!turned)
            {
                continue;
            }
            target.NormalsVersion++;
            var srcNormals = c.Mesh.NormalsRaw;
            var normalMatrix = world.inverse.transpose;
            var normals = target.Normals;
            for (int k = 0; k < sources.Length; k++)
            {
                var v = sources[k];
                var n = v < srcNormals.Length ? normalMatrix.MultiplyVector(srcNormals[v]) : Vector3.zero;
                normals[segment.Start + k] = n.sqrMagnitude > 0f ? n.normalized : n;
            }
        }
    }

    /// <summary>True when the two poses rotate and scale alike, so normals come out the same (bit for bit).</summary>
    static bool SameLinearPart(in Matrix4x4 a, in Matrix4x4 b) =>
        Same(a.m00, b.m00) && Same(a.m01, b.m01) && Same(a.m02, b.m02)
        && Same(a.m10, b.m10) && Same(a.m11, b.m11) && Same(a.m12, b.m12)
        && Same(a.m20, b.m20) && Same(a.m21, b.m21) && Same(a.m22, b.m22);

    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    static bool SameMembers(Batch batch, List<Candidate> list)
    {
        if (batch.Members.Count != list.Count)
        {
            return false;
        }
        foreach (var c in list)
        {
            if (!batch.Members.TryGetValue(c.Part, out var changes) || changes != c.Part.Changes)
            {
                return false;
            }
        }
        return true;
    }

    void Rebuild(Batch batch, List<Candidate> list)
    {
        Release(batch.Meshes);
        batch.Members.Clear();
        var first = list[0];
        builder.Begin(first.Material, first.Part.Layer, LookOf(first.Material, first.Part.Layer)!.Value.Lit);
        foreach (var c in list)
        {
            batch.Members[c.Part] = c.Part.Changes;
            builder.Add(c.Mesh, c.Submesh, c.World, c.Material, batch.Meshes, keepSources: false);
        }
        builder.Finish(batch.Meshes);
    }

    static void Release(List<MergedMesh> meshes)
    {
        foreach (var m in meshes)
        {
            m.Released = true;
        }
        meshes.Clear();
    }

    void Prune()
    {
        stale.Clear();
        foreach (var (key, part) in parts)
        {
            if (part.SeenAt != frame)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            parts.Remove(key);
        }
    }

    /// <summary>
    /// Appends parts in world space, starting a new mesh where the vertex limit would be passed. A part is counted
    /// when added and written when its mesh is finished, straight into arrays of the mesh's size: a rebuild
    /// allocates only the merged arrays, and no room is kept between rebuilds.
    /// </summary>
    sealed class Builder
    {
        readonly record struct Pending(Mesh Mesh, int Submesh, Matrix4x4 World, Material Material, int Vertices, int Triangles);

        Material material = null!;
        int layer;
        bool lit;
        readonly List<Pending> pending = [];
        int pendingVertices;
        int pendingTriangles;
        int[] map = [];

        readonly List<int> sources = [];

        /// <summary>Starts the meshes of one group (nothing is pending after <see cref="Finish"/>).</summary>
        public void Begin(Material first, int groupLayer, bool groupLit)
        {
            (material, layer, lit) = (first, groupLayer, groupLit);
        }

        /// <summary>
        /// Appends the part; with <paramref name="keepSources"/> the segment says where its vertices went, as
        /// <paramref name="known"/> says already when given (the same mesh merged before).
        /// </summary>
        public Segment Add(Mesh mesh, int submesh, in Matrix4x4 world, Material partMaterial, List<MergedMesh> done, bool keepSources,
            int[]? known = null)
        {
            var tris = mesh.SubmeshRaw(submesh);
            var srcVertices = mesh.VerticesRaw;
            if (srcVertices.Length == 0)
            {
                return new Segment(0, 0, []);
            }
            var whole = tris.Length - (tris.Length % 3);
            var used = known?.Length ?? Map(tris, whole, srcVertices.Length, keepSources ? sources : null);
            if (pendingVertices + used > MaxVertices)
            {
                Finish(done);
            }
            var start = pendingVertices;
            pending.Add(new Pending(mesh, submesh, world, partMaterial, used, whole));
            pendingVertices += used;
            pendingTriangles += whole;
            return new Segment(done.Count, start, !keepSources ? [] : known ?? [.. sources]);
        }

        /// <summary>
        /// Numbers the vertices the triangles use in the order they are first used, in <see cref="map"/> (-1 for
        /// unused); a bad index uses vertex 0, as the backend draws it. Returns how many are used.
        /// </summary>
        int Map(int[] tris, int whole, int vertexCount, List<int>? order)
        {
            if (map.Length < vertexCount)
            {
                map = new int[vertexCount];
            }
            Array.Fill(map, -1, 0, vertexCount);
            order?.Clear();
            var used = 0;
            for (int i = 0; i < whole; i++)
            {
                var v = (uint)tris[i] < (uint)vertexCount ? tris[i] : 0;
                if (map[v] == -1)
                {
                    map[v] = used++;
                    order?.Add(v);
                }
            }
            return used;
        }

        public void Finish(List<MergedMesh> done)
        {
            if (pendingTriangles > 0)
            {
                var vertices = new Vector3[pendingVertices];
                var normals = new Vector3[pendingVertices];
                var uv = new Vector2[pendingVertices];
                var colors = new Color32[pendingVertices];
                var gloss = lit ? new float[pendingVertices] : null;
                var triangles = new int[pendingTriangles];
                int at = 0, t = 0;
                foreach (var p in pending)
                {
                    Write(p, at, vertices, normals, uv, colors, gloss, triangles, ref t);
                    at += p.Vertices;
                }
                done.Add(new MergedMesh(vertices, normals, uv, colors, gloss, triangles, material, layer));
            }
            pending.Clear();
            pendingVertices = 0;
            pendingTriangles = 0;
        }

        void Write(in Pending p, int at, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color32[] colors, float[]? gloss, int[] triangles, ref int t)
        {
            var tris = p.Mesh.SubmeshRaw(p.Submesh);
            var srcVertices = p.Mesh.VerticesRaw;
            var srcNormals = p.Mesh.NormalsRaw;
            var srcUv = p.Mesh.UvRaw;
            var srcColors = p.Mesh.ColorsRaw;
            Map(tris, p.Triangles, srcVertices.Length, null);
            var world = p.World;
            var normalMatrix = world.inverse.transpose;
            var hasColors = srcColors.Length == srcVertices.Length;
            var tint = p.Material.color;
            var partGloss = lit ? GlossOf(p.Material) : 0f;
            for (int v = 0; v < srcVertices.Length; v++)
            {
                var k = map[v];
                if (k < 0)
                {
                    continue;
                }
                var i = at + k;
                vertices[i] = world.MultiplyPoint3x4(srcVertices[v]);
                var n = v < srcNormals.Length ? normalMatrix.MultiplyVector(srcNormals[v]) : Vector3.zero;
                normals[i] = n.sqrMagnitude > 0f ? n.normalized : n;
                uv[i] = v < srcUv.Length ? srcUv[v] : default;
                colors[i] = hasColors ? tint * srcColors[v] : tint; // in bytes, as the GPU gets them
                if (gloss is not null)
                {
                    gloss[i] = partGloss;
                }
            }
            for (int j = 0; j < p.Triangles; j++)
            {
                var v = (uint)tris[j] < (uint)srcVertices.Length ? tris[j] : 0;
                triangles[t++] = at + map[v];
            }
        }
    }
}

/// <summary>
/// Parts merged in world space, drawn with no object transform, in white with the texture of
/// <see cref="Material"/>: each vertex carries its part's colour and, when lit, its gloss. Positions, normals, texture
/// points and colours are plain floats and bytes in a row, as a backend uploads them straight from the arrays.
/// </summary>
internal sealed class MergedMesh(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color32[] colors, float[]? gloss,
    int[] triangles, Material material, int layer)
{
    public Vector3[] Vertices { get; private set; } = vertices;

    public Vector3[] Normals { get; private set; } = normals;

    public Vector2[] Uv { get; private set; } = uv;

    /// <summary>Material colour times vertex colour (white where a mesh had none), in bytes.</summary>
    public Color32[] Colors { get; private set; } = colors;

    /// <summary>Per-vertex gloss for the lit shader; null for unlit parts.</summary>
    public float[]? Gloss { get; private set; } = gloss;

    public int[] Triangles { get; private set; } = triangles;

    /// <summary>True for moving parts: their vertices and normals are rewritten in place, so those arrays stay.</summary>
    public bool Moving { get; internal set; }

    /// <summary>The first part's material: its shader and texture are every part's.</summary>
    public Material Material { get; } = material;

    /// <summary>The layer the parts are on (lights pick layers).</summary>
    public int Layer { get; } = layer;

    /// <summary>True when every vertex colour is opaque: with an opaque texture, blending it changes nothing.</summary>
    public bool OpaqueColors { get; } = Array.TrueForAll(colors, c => c.a == 255);

    /// <summary>Set once the group changed; the backend frees its copy.</summary>
    public bool Released { get; internal set; }

    /// <summary>
    /// Lets go of the arrays once a backend holds its own copy: a still group is never rewritten (a change of the
    /// group builds a new one), and a moving group keeps only its positions and normals, the two it rewrites.
    /// <see cref="Gloss"/> stays null or not, as it picks the shader.
    /// </summary>
    internal void DropArrays()
    {
        (Uv, Colors, Triangles) = ([], [], []);
        Gloss = Gloss is null ? null : [];
        if (!Moving)
        {
            (Vertices, Normals) = ([], []);
        }
    }

    /// <summary>Bumped when moving parts rewrote the vertices in place; the backend updates its copy.</summary>
    public int Version { get; internal set; }

    /// <summary>Bumped when moving parts that turned rewrote the normals too.</summary>
    public int NormalsVersion { get; internal set; }
}
