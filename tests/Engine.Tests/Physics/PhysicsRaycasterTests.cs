/*
 * Checks that screen taps turn into pointer clicks on 3D colliders through a camera's raycaster.
 * Clicks appends the object's name and press-ray distance to a static log, which the test clears
 * first because it outlives a single run. Three taps follow, and the log must hold two entries in
 * tap order.
 */
using Engine.EventSystems;
using Engine.Tests.Core;

namespace Engine.Tests.Physics;

public class PhysicsRaycasterTests : WorldTest
{
    sealed class Clicks : MonoBehaviour, IPointerClickHandler
    {
        public static readonly List<string> Log = [];

        public void OnPointerClick(PointerEventData eventData) =>
            Log.Add($"{name}@{eventData.pointerPressRaycast.distance.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)}");
    }

    [Fact]
    public void TapsReachTheNearestColliderOnTheCamerasLayers()
    {
        Clicks.Log.Clear();
        var camGo = new GameObject("Cam");
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.cullingMask = ~(1 << 8);
        camGo.AddComponent<PhysicsRaycaster>();

        var near = Primitives.Create(PrimitiveType.Cube);
        near.name = "Near";
        near.layer = 8; // the camera does not see it
        near.transform.position = new Vector3(0f, 0f, -3f);
        near.AddComponent<Clicks>();
        var far = Primitives.Create(PrimitiveType.Cube);
        far.name = "Far";
        far.AddComponent<Clicks>();
        var side = Primitives.Create(PrimitiveType.Sphere);
        side.name = "Side";
        side.transform.position = new Vector3(2f, 0f, 0f);
        side.AddComponent<Clicks>();

        Host.Tap(new Vector2(540f, 960f));
        Host.Tap(cam.WorldToScreenPoint(side.transform.position));
        Host.Tap(new Vector2(10f, 10f));
        // Distances run from the near plane, 0.3 ahead of the camera: Far's front face is 9.5
        // away, giving 9.2. The tap at (10, 10) meets no collider and logs nothing.
        Assert.Equal(["Far@9.2", "Side@9.4"], Clicks.Log);
    }
}
