/*
 * Follows a tap from the screen to a click handler through the real window code. The constructor
 * registers a hand-built view under the prefab path, OpenWindow creates it, and its Awake binds
 * the marked children and adds a click handler. The tap lands on a nested child, and the static
 * Log records what fired and in which order.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.Tests.MiniFramework;

public sealed class ScreenTapTests : IDisposable
{
    /// <summary>
    /// Static because the view is created by the engine and gets no reference to the test; the
    /// constructor clears it for that reason.
    /// </summary>
    static readonly List<string> Log = [];

    readonly HeadlessHost host;

    public ScreenTapTests()
    {
        Log.Clear();
        host = new HeadlessHost(new GameSetup(), boot: false);
        host.World.Systems.Get<ContentRegistry>().Register("UI/Prefab/TapView", BuildTapView);
    }

    public void Dispose() => host.Dispose();

    sealed class TapViewNode(Transform root) : Node(root)
    {
        [NodePath("con/@begin")]
        public Transform begin = null!;

        [NodePath("con/@begin/@dayRectTransform")]
        public RectTransform dayRectTransform = null!;
    }

    sealed class TapView : BaseView
    {
        TapViewNode node = null!;

        /// <summary>
        /// The node has to be built first, since the handler is attached to the child it binds.
        /// </summary>
        protected override void Awake()
        {
            node = new TapViewNode(transform);
            EventHandle.Add<EventHandle.Click>(node.begin, go => Log.Add("begin " + go.name));
        }

        public RectTransform Day => node.dayRectTransform;
    }

    static GameObject BuildTapView()
    {
        // TapView is attached before its children exist, so Awake must come after the whole tree
        // is built, or the paths would find nothing.
        var root = new GameObject("TapView", typeof(RectTransform), typeof(TapView));
        var rt = (RectTransform)root.transform;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        var con = new GameObject("con", typeof(RectTransform));
        con.transform.SetParent(root.transform, false);
        var begin = new GameObject("@begin", typeof(RectTransform), typeof(Image));
        begin.transform.SetParent(con.transform, false);
        ((RectTransform)begin.transform).sizeDelta = new Vector2(300, 200);
        var day = new GameObject("@dayRectTransform", typeof(RectTransform), typeof(Image));
        day.transform.SetParent(begin.transform, false);
        ((RectTransform)day.transform).sizeDelta = new Vector2(100, 100);
        return root;
    }

    [Fact]
    public void ATapOnAScreensMarkedChildReachesItsClickRelay()
    {
        EventBase.globalCall += () => Log.Add("haptic");
        var view = UiHandle.OpenWindow<TapView>(-1)!;
        host.RunFrames(1);

        host.Tap(view.Day.gameObject);

        Assert.Equal(["haptic", "begin @begin"], Log);
    }
}
