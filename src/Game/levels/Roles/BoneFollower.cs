using Engine;

namespace Game.levels.Roles;

/// <summary>Keeps a mesh that sits outside the skeleton (a painted face) glued to a bone after the animators ran.</summary>
public class BoneFollower : MonoBehaviour
{
    public Transform? target;

    /// <summary>The mesh's place in the bone's space.</summary>
    public Vector3 offset;

    /// <summary>The mesh's turn relative to the bone.</summary>
    public Vector3 euler;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        transform.SetPositionAndRotation(target.TransformPoint(offset), target.rotation * Quaternion.Euler(euler));
    }
}
