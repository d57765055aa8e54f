namespace Engine;

/// <summary>
/// Base of everything that draws in the world. <see cref="material"/> hands out this renderer's
/// own copy (made on first use); <see cref="sharedMaterial"/> is the asset itself.
/// </summary>
public abstract class Renderer : Behaviour
{
    Material?[] materialsField = [];

    // Which slots hold copies this renderer made; not copied by Instantiate, so a clone makes its own.
    [NonSerialized]
    bool[]? instanced;

    public int sortingOrder { get; set; }

    public int sortingLayerID { get; set; }

    public string sortingLayerName { get; set; } = "Default";

    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool receiveShadows { get; set; } = true;

    /// <summary>True when some camera drew this renderer in the last draw list.</summary>
    public bool isVisible { get; internal set; }

    public Material? sharedMaterial
    {
        get => materialsField.Length > 0 ? materialsField[0] : null;
        set
        {
            if (materialsField.Length == 0)
            {
                materialsField = [value];
                instanced = null;
            }
            else
            {
                materialsField = (Material?[])materialsField.Clone();
                materialsField[0] = value;
                MarkShared(0);
            }
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])materialsField.Clone();
        set
        {
            materialsField = value is null ? [] : (Material?[])value.Clone();
            instanced = null;
        }
    }

    /// <summary>This renderer's own copy of the first material, made on first use.</summary>
    public Material? material
    {
        get => Instance(0);
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material?[] materials
    {
        get
        {
            for (var i = 0; i < materialsField.Length; i++)
            {
                Instance(i);
            }
            return (Material?[])materialsField.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>The materials as they stand, without copying; for the draw list.</summary>
    internal Material?[] MaterialsRaw => materialsField;

    public abstract Bounds bounds { get; }

    public Bounds localBounds => LocalBounds();

    public Matrix4x4 localToWorldMatrix => transform.localToWorldMatrix;

    public Matrix4x4 worldToLocalMatrix => transform.worldToLocalMatrix;

    public void GetSharedMaterials(List<Material?> into)
    {
        into.Clear();
        into.AddRange(materialsField);
    }

    protected virtual Bounds LocalBounds() => default;

    protected override void OnEnable() => RenderSystem.Current.Register(this);

    protected override void OnDisable() => RenderSystem.Current.Unregister(this);

    Material? Instance(int slot)
    {
        if (slot >= materialsField.Length)
        {
            return null;
        }
        var shared = materialsField[slot];
        if (shared is null)
        {
            return null;
        }
        if (instanced is null || instanced.Length != materialsField.Length)
        {
            var next = new bool[materialsField.Length];
            if (instanced is not null)
            {
                Array.Copy(instanced, next, Math.Min(instanced.Length, next.Length));
            }
            instanced = next;
        }
        if (!instanced[slot])
        {
            var copy = new Material(shared) { name = shared.name + " (Instance)" };
            materialsField = (Material?[])materialsField.Clone();
            materialsField[slot] = copy;
            instanced[slot] = true;
        }
        return materialsField[slot];
    }

    void MarkShared(int slot)
    {
        if (instanced is not null && slot < instanced.Length)
        {
            instanced[slot] = false;
        }
    }

    /// <summary>The world box around a local box under a matrix.</summary>
    protected static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var ex = MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z;
        var ey = MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z;
        var ez = MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z;
        return new Bounds(c, new Vector3(ex, ey, ez) * 2f);
    }

    internal static Bounds WorldBounds(Bounds local, Matrix4x4 m) => TransformBounds(local, m);
}

public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
