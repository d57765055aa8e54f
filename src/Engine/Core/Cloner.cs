/*
 * Duplicates engine objects in passes whose order matters. CopyStructure first builds the game
 * objects and unfilled components and maps sources to copies; CopyFields then fills the
 * components, with CopyValue using the map to redirect references; after that OnCloned runs and
 * the root is attached, posed and activated. Field copying goes through one cached Copier per
 * type, which moves from reflection to emitted IL. CopyValue and CopyFields call each other to
 * descend into nested data, sharing one map per Instantiate call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.ExceptionServices;

// [NonSerialized] and [Serializable] are used only as copy markers for Instantiate, not for formatters.
#pragma warning disable SYSLIB0050

namespace Engine;

/// <summary>
/// Deep copy of an object tree for Instantiate. Every field of every component is copied except
/// those marked [NonSerialized]; references that point inside the copied tree are remapped to the
/// copies; lists, arrays, dictionaries and [Serializable] objects are copied, assets are shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Read by both the reflection path and BuildCopier, so the two copy the same set of fields.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly ConcurrentDictionary<Type, Copier> copiers = new();
    static readonly MethodInfo copyValueMethod =
        typeof(Cloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo typeFromHandle = typeof(Type).GetMethod(nameof(Type.GetTypeFromHandle))!;
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Given a component, this copies its whole game object with all children and returns the
    /// matching component of the copy, looked up in the map, not the root.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        // A destroyed original is not an exception: the error is logged and the caller gets the
        // original itself back.
        if (original.IsDestroyed)
        {
            Debug.LogError($"The object \"{original.name}\" you want to instantiate is destroyed.");
            return original;
        }
        var srcRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        // Engine objects that are neither game objects nor components have no tree, so parent and
        // pose are ignored for them.
        if (srcRoot is null)
        {
            var copy = (T)original.ShallowClone();
            copy.AssignNewId();
            copy.name = original.name + "(Clone)";
            return copy;
        }

        var world = World.Current;
        // Keys compare by identity, so two distinct objects that are Equal still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Src, Component Dst)>();
        GameObject root;
        // Raised only while the objects are built; the finally block lowers it again even when a
        // component's constructor throws.
        world.Lifecycle.TemplateDepth++;
        try
        {
            root = CopyStructure(srcRoot, null, map, pairs);
        }
        finally
        {
            world.Lifecycle.TemplateDepth--;
        }
        // Needs the finished map: a field of the first component may point at a component deep in
        // the tree. Transforms are skipped because CopyStructure has already copied them.
        foreach (var (src, dst) in pairs)
        {
            if (dst is Transform)
            {
                continue;
            }
            CopyFields(src, dst, map);
        }
        // A separate loop, so that a hook which looks at another component of the copy finds its
        // fields already filled.
        foreach (var (src, dst) in pairs)
        {
            dst.OnCloned(src);
        }
        root.name = srcRoot.name + "(Clone)";

        // Place the copy, then let activation run the creation hooks.
        SetAssetFlag(root, false);
        var rt = root.transformField;
        if (parent is not null && !parent.IsDestroyed)
        {
            world.Lifecycle.AttachCopy(root, parent);
            if (pose is { } p)
            {
                rt.position = p.Position;
                rt.rotation = p.Rotation;
            }
            else if (worldPositionStays)
            {
                // World values are assigned after attaching, so that they are worked out against
                // the new parent.
                rt.position = srcRoot.transformField.position;
                rt.rotation = srcRoot.transformField.rotation;
            }
        }
        else
        {
            world.Lifecycle.AttachCopy(root, null);
            if (pose is { } p)
            {
                rt.position = p.Position;
                rt.rotation = p.Rotation;
            }
            else
            {
                // Without a parent, local and world values coincide, so the source's world values
                // are used. A source with local scale 1 under a parent of scale 2 gives a root of
                // scale 2.
                rt.localPosition = srcRoot.transformField.position;
                rt.localRotation = srcRoot.transformField.rotation;
                rt.localScale = srcRoot.transformField.lossyScale;
            }
        }
        world.Lifecycle.RefreshActivation(root);
        return (T)map[original];
    }

    /// <summary>
    /// Walks depth first, parent before children, and registers every object, transform and
    /// component it makes in the map. Component fields are left as the constructor set them;
    /// Instantiate fills them afterwards from pairs.
    /// </summary>
    static GameObject CopyStructure(GameObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Passing the source's transform type keeps a derived transform in the copy.
        var dst = new GameObject(src.name, src.transformField.GetType())
        {
            layer = src.layer,
            tag = src.tag,
            hideFlags = src.hideFlags,
        };
        dst.activeSelfField = src.activeSelfField;
        map[src] = dst;
        var dt = dst.transformField;
        dt.CopyFrom(src.transformField);
        map[src.transformField] = dt;
        pairs.Add((src.transformField, dt));
        // The root arrives with a null parent and is attached later by Instantiate. Below it both
        // sides of the link are set here, and appending in visiting order keeps the sibling order.
        if (parent is not null)
        {
            dt.parentField = parent;
            parent.children.Add(dt);
            Transform.NoteChange();
        }
        foreach (var c in src.components)
        {
            // A destroyed component gets no map entry, so a reference to it from within the tree
            // goes on pointing at the source's component.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            var copy = (Component)Construct(c.GetType());
            // Set only after the constructor has run, so a component's constructor cannot rely on
            // gameObject here.
            copy.gameObject = dst;
            copy.hooks = c.hooks;
            if (c is Behaviour b)
            {
                ((Behaviour)copy).SetEnabledSilently(b.enabled);
            }
            dst.components.Add(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.transformField.children)
        {
            CopyStructure(child.gameObject, dt, map, pairs);
        }
        return dst;
    }

    static void SetAssetFlag(GameObject go, bool value)
    {
        go.isAsset = value;
        foreach (var c in go.transformField.children)
        {
            SetAssetFlag(c.gameObject, value);
        }
    }

    /// <summary>
    /// Lists instance fields from the type up to, but not including, the engine's base classes,
    /// whose state CopyStructure carries over where needed. DeclaredOnly at each level is what
    /// reaches private fields of base classes. Readonly fields are left out as well as
    /// [NonSerialized] ones, so a component keeps what its constructor put there.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(Behaviour) && k != typeof(MonoBehaviour)
             && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0 && !f.IsInitOnly)
                {
                    list.Add(f);
                }
            }
        }
        return [.. list];
    });

    /// <summary>A new instance through the type's parameterless constructor, public or not.</summary>
    internal static object Construct(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is { } inner)
        {
            // As a direct call would: the constructor's own exception.
            ExceptionDispatchInfo.Throw(inner);
            // Not reached, as Throw does not return; the compiler needs the catch block to end
            // this way.
            throw;
        }
    }

    /// <summary>
    /// Chosen by the source's runtime type, so dst must be of that same type.
    /// </summary>
    static void CopyFields(object src, object dst, Dictionary<object, object> map) =>
        copiers.GetOrAdd(src.GetType(), static t => new Copier(t)).Copy(src, dst, map);

    /// <summary>
    /// Copies a type's fields: through reflection for its first few copies, then compiled once it proves common,
    /// so a type copied once or twice at start-up never pays for the compile.
    /// </summary>
    sealed class Copier(Type type)
    {
        /// <summary>
        /// Copies one to four of a type use reflection; the fifth compiles, and later ones use the
        /// delegate.
        /// </summary>
        const int CopiesBeforeCompiling = 4;
        readonly FieldInfo[] fields = FieldsOf(type);
        Action<object, object, Dictionary<object, object>>? compiled;
        int copies;

        public void Copy(object src, object dst, Dictionary<object, object> map)
        {
            if (compiled is { } fast)
            {
                fast(src, dst, map);
                return;
            }
            // Only classes come here: CopyValue hands structs back as they are.
            if (Interlocked.Increment(ref copies) > CopiesBeforeCompiling)
            {
                // Threads that arrive together may each compile; the delegates are equivalent, so
                // it does not matter which one is kept.
                compiled = BuildCopier(type);
                compiled(src, dst, map);
                return;
            }
            foreach (var f in fields)
            {
                var v = f.GetValue(src);
                var ft = f.FieldType;
                // Structs are assigned whole, so a list held inside a struct field stays shared
                // with the source.
                f.SetValue(dst, ft.IsValueType || ft == typeof(string) ? v : CopyValue(v, ft, map));
            }
        }
    }

    /// <summary>
    /// Compiles a field-by-field copy for a class: plain values assigned, references through CopyValue. Emitted
    /// straight as IL, so copying needs no expression-tree compiler loaded.
    /// </summary>
    static Action<object, object, Dictionary<object, object>> BuildCopier(Type type)
    {
        // skipVisibility lets the emitted code read and write private fields.
        var copy = new DynamicMethod("Copy" + type.Name, typeof(void), [typeof(object), typeof(object), typeof(Dictionary<object, object>)],
            typeof(Cloner).Module, skipVisibility: true);
        var il = copy.GetILGenerator();
        var src = il.DeclareLocal(type);
        var dst = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, src);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, dst);
        foreach (var f in FieldsOf(type))
        {
            var ft = f.FieldType;
            // The target stays at the bottom of the stack until Stfld consumes it together with
            // the value loaded above it.
            il.Emit(OpCodes.Ldloc, dst);
            il.Emit(OpCodes.Ldloc, src);
            il.Emit(OpCodes.Ldfld, f);
            if (!ft.IsValueType && ft != typeof(string))
            {
                // With the value already on the stack, this pushes the declared type and then the
                // map, matching CopyValue's parameter order. The cast is needed because CopyValue
                // returns object; null passes it.
                il.Emit(OpCodes.Ldtoken, ft);
                il.Emit(OpCodes.Call, typeFromHandle);
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, copyValueMethod);
                il.Emit(OpCodes.Castclass, ft);
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return copy.CreateDelegate<Action<object, object, Dictionary<object, object>>>();
    }

    /// <summary>
    /// Returns either a copy or the same instance, and the order of the tests decides which: engine
    /// objects and delegates must be caught before the general object copy at the end.
    /// </summary>
    static object? CopyValue(object? v, Type declared, Dictionary<object, object> map)
    {
        if (v is null || declared.IsPrimitive || declared.IsEnum || v is string)
        {
            return v;
        }
        if (v is EngineObject eo)
        {
            // A reference to a sibling inside the tree becomes the sibling's copy; one to an asset
            // or an object outside stays as it is.
            return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        // Delegates are shared, so a handler bound to a source component still calls that source,
        // not its copy.
        if (v is Delegate)
        {
            return v;
        }
        var type = v.GetType();
        if (type.IsValueType)
        {
            return v;
        }
        // Two fields that share one list share one copied list too, and object cycles end here.
        if (map.TryGetValue(v, out var done))
        {
            return done;
        }
        if (v is Array arr)
        {
            var et = type.GetElementType()!;
            var copy = Array.CreateInstance(et, arr.Length);
            // Registered before the elements are copied, so an element that refers back to the
            // array finds the copy.
            map[v] = copy;
            for (int i = 0; i < arr.Length; i++)
            {
                copy.SetValue(CopyValue(arr.GetValue(i), et, map), i);
            }
            return copy;
        }
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(HashSet<>) || def == typeof(Queue<>))
            {
                var et = type.GetGenericArguments()[0];
                var items = new List<object?>();
                foreach (var item in (IEnumerable)v)
                {
                    items.Add(CopyValue(item, et, map));
                }
                var copy = Activator.CreateInstance(type)!;
                map[v] = copy;
                // The element type is known only at run time, hence the call by reflection. A
                // queue enumerates oldest first, so enqueueing in that order preserves it.
                var add = type.GetMethod(def == typeof(Queue<>) ? "Enqueue" : "Add", [et])!;
                foreach (var item in items)
                {
                    add.Invoke(copy, [item]);
                }
                return copy;
            }
            if (def == typeof(Dictionary<,>))
            {
                var args = type.GetGenericArguments();
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[v] = copy;
                foreach (DictionaryEntry e in (IDictionary)v)
                {
                    // Keys go through CopyValue as well, so a component of the tree used as a key
                    // is replaced by its copy.
                    copy[CopyValue(e.Key, args[0], map)!] = CopyValue(e.Value, args[1], map);
                }
                return copy;
            }
        }
        if (((type.Attributes & TypeAttributes.Serializable) != 0 || v is ICopiedOnInstantiate) && !typeof(Delegate).IsAssignableFrom(type))
        {
            // Cloning memberwise needs no parameterless constructor. Fields that FieldsOf leaves
            // out keep the source's values here, so references in them stay shared, unlike in
            // components.
            var copy = memberwiseClone.Invoke(v, null)!;
            // Must precede CopyFields: with A.next = B and B.next = A, copying B then finds A's
            // copy instead of recursing without end.
            map[v] = copy;
            CopyFields(v, copy, map);
            return copy;
        }
        // Objects of other classes are shared between source and copy.
        return v;
    }
}
