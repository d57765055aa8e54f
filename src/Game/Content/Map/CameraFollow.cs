using Engine;

namespace Game.Content.Map;

/// <summary>
/// Makes the scene's main camera take this node's pose (and view) while the map lives, so the map's own
/// "Main Camera" node can be moved by paths and animations; puts the camera back afterwards.
/// </summary>
public sealed class CameraFollow : MonoBehaviour
{
    public float fieldOfView = 60f;

    [NonSerialized] Camera? framed;
    [NonSerialized] Vector3 oldPosition;
    [NonSerialized] Quaternion oldRotation;
    [NonSerialized] float oldFieldOfView;

    protected override void Awake()
    {
        if (Camera.main is not { } cam || cam.gameObject == gameObject)
        {
            return;
        }
        framed = cam;
        oldPosition = cam.transform.position;
        oldRotation = cam.transform.rotation;
        oldFieldOfView = cam.fieldOfView;
        cam.fieldOfView = fieldOfView;
        Follow();
    }

    protected override void Update() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (framed is { } cam && cam)
        {
            cam.transform.position = transform.position;
            cam.transform.rotation = transform.rotation;
        }
    }

    protected override void OnDestroy()
    {
        if (framed is { } cam && cam)
        {
            cam.transform.position = oldPosition;
            cam.transform.rotation = oldRotation;
            cam.fieldOfView = oldFieldOfView;
        }
    }
}
