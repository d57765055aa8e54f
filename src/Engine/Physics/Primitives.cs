namespace Engine;

/// <summary>Makes the standard shape objects (what GameObject.CreatePrimitive does in the classic engine).</summary>
public static class Primitives
{
    /// <summary>An object named after the shape with a mesh filter, a mesh renderer and a matching collider.</summary>
    public static GameObject Create(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = PrimitiveMeshes.DefaultMaterial;
        switch (type)
        {
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                go.AddComponent<CapsuleCollider>();
                break;
            default:
                go.AddComponent<MeshCollider>().sharedMesh = PrimitiveMeshes.Get(type);
                break;
        }
        return go;
    }
}
