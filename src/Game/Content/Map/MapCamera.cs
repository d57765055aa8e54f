/*
 * Saves the main camera's pose and field of view in Awake before overwriting them, and writes them
 * back in OnDestroy.
 */
using Engine;

namespace Game.Content.Map;

/// <summary>Frames the scene's main camera for its map while the map lives, and puts it back afterwards.</summary>
public sealed class MapCamera : MonoBehaviour
{
    /// <summary>
    /// Awake reads these once; later changes do not move the camera.
    /// </summary>
    public Vector3 position;
    public Vector3 lookAt;
    public float fieldOfView = 50f;

    /// <summary>
    /// Stays null without a main camera, so nothing is restored.
    /// </summary>
    [NonSerialized] Camera? framed;
    [NonSerialized] Vector3 oldPosition;
    [NonSerialized] Quaternion oldRotation;
    [NonSerialized] float oldFieldOfView;

    protected override void Awake()
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        framed = cam;
        oldPosition = cam.transform.position;
        oldRotation = cam.transform.rotation;
        oldFieldOfView = cam.fieldOfView;
        cam.transform.position = position;
        cam.transform.LookAt(lookAt);
        cam.fieldOfView = fieldOfView;
    }

    protected override void OnDestroy()
    {
        // The bool test also rejects a camera already destroyed.
        if (framed is { } cam && cam)
        {
            cam.transform.position = oldPosition;
            cam.transform.rotation = oldRotation;
            cam.fieldOfView = oldFieldOfView;
        }
    }
}
