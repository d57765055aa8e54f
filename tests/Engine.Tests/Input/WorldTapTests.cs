/*
 * Checks that a tap aimed at a 3D object travels from the headless host through the main camera's
 * PhysicsRaycaster to the click handler on the nearest collider. The test builds its scene in
 * code, runs a frame, taps, and runs another frame before it reads the counts.
 */
using Engine.EventSystems;

namespace Engine.Tests.Input;

public class WorldTapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    sealed class Clicks : MonoBehaviour, IPointerClickHandler
    {
        public int Count;

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    [Fact]
    public void TappingA3DObjectReachesItsClickHandlerThroughTheMainCamera()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.AddComponent<Camera>();
        camGo.AddComponent<PhysicsRaycaster>();
        camGo.transform.position = new Vector3(0, 0, -10);

        var near = new GameObject("Near");
        near.AddComponent<BoxCollider>();
        var nearClicks = near.AddComponent<Clicks>();
        near.transform.position = new Vector3(0, 0, 0);

        var far = new GameObject("Far");
        far.AddComponent<BoxCollider>();
        var farClicks = far.AddComponent<Clicks>();
        // Both boxes lie on the camera's line along z, centred 10 and 15 units from it, so a tap
        // on Near also points at Far.
        far.transform.position = new Vector3(0, 0, 5);

        host.RunFrames(1);
        host.Tap(near);
        host.RunFrames(1);
        Assert.Equal(1, nearClicks.Count);
        Assert.Equal(0, farClicks.Count); // the nearer collider hides it
    }
}
