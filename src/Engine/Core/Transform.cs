/*
 * Places an object relative to its parent and converts points, directions and rotations between
 * local and world space. Only local values are stored; world values are worked out through the
 * chain of parents, and the world matrix is cached against one counter shared by all transforms.
 * Setters end in Touch, which moves that counter on and reports changes that concern laid-out
 * objects. Changing parent goes through SetParent, which rejects cycles, has the world's lifecycle
 * do the move and can then restore the world placement.
 */
namespace Engine;

public enum Space
{
    World,
    Self,
}

/// <summary>Position, rotation and scale in a parent's space, and the ordered children.</summary>
public class Transform : Component
{
    [NonSerialized]
    internal Transform? parentField;

    /// <summary>
    /// List order is sibling order. Each entry's parentField must point back here, as upward and
    /// downward walks rely on both links agreeing.
    /// </summary>
    [NonSerialized]
    internal List<Transform> children = [];

    Vector3 localPositionField;
    Quaternion localRotationField = Quaternion.identity;
    Vector3 localScaleField = Vector3.one;

    /// <summary>Bumped whenever this transform's local values change; caches below compare it.</summary>
    [NonSerialized]
    internal int version;

    public bool hasChanged { get; set; }

    /// <summary>Changes to any transform's local values or parent; a cached world matrix is good while it stands.</summary>
    static long changes;

    [NonSerialized]
    Matrix4x4 worldCache;

    /// <summary>
    /// The shared counter starts at 0 and counts up, so -1 forces the first read to compute.
    /// </summary>
    [NonSerialized]
    long worldCachedAt = -1;

    /// <summary>Records a change that may move any transform's world matrix (local values or parents).</summary>
    internal static void NoteChange() => Interlocked.Increment(ref changes);

    public Transform? parent
    {
        get => parentField;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentField is not null)
            {
                t = t.parentField;
            }
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPositionField;
        set
        {
            localPositionField = value;
            Touch();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationField;
        set
        {
            localRotationField = value;
            Touch();
        }
    }

    public Vector3 localScale
    {
        get => localScaleField;
        set
        {
            localScaleField = value;
            Touch();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationField.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        // Without a parent, local and world space coincide. Otherwise the parent's matrix applies
        // its scale, rotation and position, and the setter uses the inverse to get back to a local
        // value.
        get => parentField is null ? localPositionField : parentField.localToWorldMatrix.MultiplyPoint3x4(localPositionField);
        set => localPosition = parentField is null ? value : parentField.worldToLocalMatrix.MultiplyPoint3x4(value);
    }

    public Quaternion rotation
    {
        get => parentField is null ? localRotationField : parentField.rotation * localRotationField;
        set => localRotation = parentField is null ? value : Quaternion.Inverse(parentField.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies scales axis by axis and ignores rotation, so under rotated parents with
            // uneven scale it is an approximation. A local (3, 1, 1) under a parent of (2, 1, 1)
            // gives (6, 1, 1).
            var s = localScaleField;
            for (var p = parentField; p is not null; p = p.parentField)
            {
                s = Vector3.Scale(s, p.localScaleField);
            }
            return s;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        // Builds the rotation afresh from the world axis, so the previous roll around the new
        // direction is lost.
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    /// <summary>
    /// The world matrix, kept until any transform changes: a frame that draws reads each one many times while
    /// nothing moves, and a chain of parents is multiplied out once.
    /// </summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // Read once, before computing. If a change comes in meanwhile, the matrix keeps the
            // older stamp and the next read computes it again; a stamp read afterwards would pass
            // an old matrix off as current.
            var now = Volatile.Read(ref changes);
            if (worldCachedAt == now)
            {
                return worldCache;
            }
            var local = Matrix4x4.TRS(localPositionField, localRotationField, localScaleField);
            // Reading the parent's property caches its matrix too, so siblings reuse it.
            worldCache = parentField is null ? local : parentField.localToWorldMatrix * local;
            worldCachedAt = now;
            return worldCache;
        }
    }

    /// <summary>
    /// Inverted anew on each read; a loop over many points does better to keep the result.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    void Touch()
    {
        NoteChange();
        version++;
        hasChanged = true;
        // The parent is checked as well, because a plain transform inside a laid-out one also
        // affects the UI.
        if (IsLaidOut || parentField is { IsLaidOut: true })
        {
            HierarchyChanges.Note();
        }
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        // Writes the fields directly, so both changes are recorded by one Touch.
        localPositionField = p;
        localRotationField = r;
        Touch();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The fallback applies only when there is no parent; siblings are then the roots of the
    /// object's scene.
    /// </summary>
    public int GetSiblingIndex() => parentField?.children.IndexOf(this) ?? RootSiblingIndex();

    int RootSiblingIndex()
    {
        var roots = gameObject.sceneData?.roots;
        return roots?.IndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = parentField?.children;
        if (list is null)
        {
            var roots = gameObject.sceneData?.roots;
            if (roots is null)
            {
                return;
            }
            roots.Remove(gameObject);
            // The index counts places after removal: in A, B, C, D, moving A to 2 leaves B, C, D
            // and then gives B, C, A, D. A negative index means last, and one that is too large is
            // clamped to the end.
            roots.Insert(Math.Clamp(index < 0 ? roots.Count : index, 0, roots.Count), gameObject);
            HierarchyChanges.Note();
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index < 0 ? list.Count : index, 0, list.Count), this);
        HierarchyChanges.Note();
        OnHierarchyOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Layout and drawing caches listen for order changes.</summary>
    /// <summary>Whether this transform is laid out in its parent's rectangle, so a change to it or under it
    /// counts as a change to the UI's hierarchy.</summary>
    internal virtual bool IsLaidOut => false;

    protected virtual void OnHierarchyOrderChanged()
    {
    }

    public bool IsChildOf(Transform? other)
    {
        // Starts with the transform itself, so it counts as its own child; SetParent relies on
        // this to refuse a transform as its own parent.
        for (var t = this; t is not null; t = t.parentField)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A descendant by "/"-path of exact names (spaces and "@" allowed), or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0)
            {
                continue;
            }
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.gameObject.name == part)
                {
                    // The first match in sibling order is final: if a later part isn't found under
                    // it, a second child of the same name isn't tried.
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    public Transform? FindChild(string path) => Find(path);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (GuardDestroyed(nameof(SetParent)) || newParent == parentField)
        {
            return;
        }
        // A cycle would make the upward walks, such as root and lossyScale, run forever.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent \"{name}\" under its own descendant \"{newParent.name}\"");
            return;
        }
        Vector3 wp = default;
        Quaternion wr = default;
        Vector3 ws = default;
        if (worldPositionStays)
        {
            // Must be read before the move, since these getters go through the current parent.
            wp = position;
            wr = rotation;
            ws = lossyScale;
        }
        World.Current.Lifecycle.Reparent(gameObject, newParent);
        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            var ps = newParent is null ? Vector3.one : newParent.lossyScale;
            // Divides out the new parent's scale: a world scale of 6 under a parent of 2 gives a
            // local 3. It inherits the approximation of lossyScale.
            localScale = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
        }
        // Needed even when the world placement isn't kept: the local values stay, but a new parent
        // changes the world matrix.
        Touch();
        OnParentChanged();
    }

    /// <summary>
    /// An axis the parent flattens to zero can't be restored; 0 keeps infinity and NaN out of the
    /// scale.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    public void DetachChildren()
    {
        // Runs from the end, so a child leaving the list doesn't shift those still to be visited.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null, true);
        }
    }

    public Vector3 TransformPoint(Vector3 p) => localToWorldMatrix.MultiplyPoint3x4(p);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 p) => worldToLocalMatrix.MultiplyPoint3x4(p);

    /// <summary>
    /// Rotation only, so the length is kept; TransformVector also applies scale, and TransformPoint
    /// adds the position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    public Vector3 TransformVector(Vector3 v) => localToWorldMatrix.MultiplyVector(v);

    public Vector3 InverseTransformVector(Vector3 v) => worldToLocalMatrix.MultiplyVector(v);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // In own space the offset is turned but not scaled, so a length of 1 moves one world unit
        // whatever the scale.
        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
        {
            // Multiplying on the right turns around the object's own axes, on the left, as below,
            // around the world's.
            localRotation = localRotationField * q;
        }
        else
        {
            rotation = q * rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        // An own-space axis is first turned into world space, so one multiplication on the left
        // serves both cases.
        var q = Quaternion.AngleAxis(angle, relativeTo == Space.Self ? TransformDirection(axis) : axis);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the pivot and adds it back: at (3, 0, 0) around (1, 0, 0), half a
        // turn about the y axis gives (-1, 0, 0).
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (dir.sqrMagnitude > 1e-12f)
        {
            rotation = Quaternion.LookRotation(dir, worldUp);
        }
    }

    /// <summary>
    /// Enumerates a copy, so a loop over the children may move or destroy them.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();

    /// <summary>Swaps an object's transform for another kind (a rect transform), keeping its place.</summary>
    internal static Transform Replace(GameObject go, Type type)
    {
        var old = go.transformField;
        var fresh = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        fresh.gameObject = go;
        fresh.parentField = old.parentField;
        // The list itself is handed over, not copied, so the children must be pointed at the new
        // parent below.
        fresh.children = old.children;
        fresh.localPositionField = old.localPositionField;
        fresh.localRotationField = old.localRotationField;
        fresh.localScaleField = old.localScaleField;
        NoteChange();
        foreach (var c in fresh.children)
        {
            c.parentField = fresh;
        }
        if (old.parentField is not null)
        {
            var i = old.parentField.children.IndexOf(old);
            // Takes the same slot, so the sibling index is unchanged; the component list is
            // treated likewise.
            old.parentField.children[i] = fresh;
        }
        go.components[go.components.IndexOf(old)] = fresh;
        go.transformField = fresh;
        // Only the flag is set. Destroying the old transform in the usual way isn't wanted, as its
        // object and children live on with the new one.
        old.IsDestroyed = true;
        HierarchyChanges.Note();
        // Announced last, when parent, children and object all refer to the new transform.
        World.Current.Lifecycle.ComponentAdded(fresh);
        return fresh;
    }

    /// <summary>Copies what Instantiate carries over from a template's transform.</summary>
    internal virtual void CopyFrom(Transform src)
    {
        // Parent and children aren't taken over here, and writing the fields directly leaves
        // hasChanged as it was.
        NoteChange();
        localPositionField = src.localPositionField;
        localRotationField = src.localRotationField;
        localScaleField = src.localScaleField;
    }
}
