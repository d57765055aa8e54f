/*
 * Checks how UiHandle opens, reuses, orders, closes and forgets screens. The constructor registers
 * templates under "UI/Prefab/" plus the class name, and the tests then open screens by type.
 * KeepView and its subclasses log their hooks under their Tag, and Take returns the entries since
 * the last clearing and empties the log, so a test can check one step at a time. Start and the
 * destruction of objects wait for a frame, hence the calls to RunFrames between some steps and
 * their asserts.
 */
using Engine;
using Game.Boot;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.Tests.MiniFramework;

public sealed class UiHandleTests : IDisposable
{
    static readonly List<string> Log = [];

    readonly HeadlessHost host;

    public UiHandleTests()
    {
        Log.Clear();
        host = new HeadlessHost(new GameSetup(), boot: false);
        var content = host.World.Systems.Get<ContentRegistry>();
        content.Register("UI/Prefab/KeepView", () => new GameObject("KeepView", typeof(KeepView)));
        content.Register("UI/Prefab/OtherView", () => new GameObject("OtherView", typeof(OtherView)));
        content.Register("UI/Prefab/DropView", () => new GameObject("DropView", typeof(DropView)));
        content.Register("UI/Prefab/StickyView", () => new GameObject("StickyView", typeof(StickyView)));
        content.Register("UI/Prefab/DerivedView", () => new GameObject("DerivedView", typeof(DerivedView)));
        host.World.Scenes.Register("Next", _ => { });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Leaves closeIsDestroy and isEscrowOn as BaseView has them, so closing hides the screen and
    /// keeps it listed for reuse. The subclasses share its logging and change just the tag or one
    /// flag.
    /// </summary>
    class KeepView : BaseView
    {
        protected virtual string Tag => "keep";

        protected override void Awake() => Log.Add($"{Tag}.Awake");

        protected override void OnEnable() => Log.Add($"{Tag}.OnEnable");

        protected override void Start() => Log.Add($"{Tag}.Start");

        protected override void OnDisable() => Log.Add($"{Tag}.OnDisable");

        public override void Init(object[] args)
        {
            // Looked up inside the hook because the moment matters: a new screen joins Views only
            // after its first Init, so that call logs "unlisted" and a reopening logs "listed".
            var self = UiHandle.Views.Contains(this) ? "listed" : "unlisted";
            Log.Add($"{Tag}.Init({string.Join(",", args)}) {self}");
        }

        public override void Close()
        {
            Log.Add($"{Tag}.Close");
            // The base call does the real closing, so logging ahead of it puts Close before
            // OnDisable.
            base.Close();
        }

        protected override void OnDestroy()
        {
            // Read before the base call, so that the value cannot be the effect of anything
            // base.OnDestroy does.
            Log.Add($"{Tag}.OnDestroy listed={UiHandle.Views.Contains(this)}");
            base.OnDestroy();
        }
    }

    sealed class OtherView : KeepView
    {
        protected override string Tag => "other";
    }

    sealed class DerivedView : KeepView
    {
        protected override string Tag => "derived";
    }

    sealed class DropView : KeepView
    {
        protected override string Tag => "drop";

        protected override void Awake()
        {
            // Set in Awake, so it holds before the screen can be closed. Closing then destroys the
            // object, and opening the class again makes another instance even while one is
            // showing.
            closeIsDestroy = true;
            base.Awake();
        }
    }

    sealed class StickyView : KeepView
    {
        protected override string Tag => "sticky";

        protected override void Awake()
        {
            // Keeps the screen out of CloseAllWindows, but not out of ClearAndReset, which
            // destroys it like the others.
            isEscrowOn = false;
            base.Awake();
        }
    }

    /// <summary>
    /// Derives from BaseView directly, so the line from Init is its only entry in the log.
    /// </summary>
    sealed class FindsItselfView : BaseView
    {
        public override void Init(object[] args) =>
            Log.Add($"found {UiHandle.GetWindow<FindsItselfView>() is not null}");
    }

    /// <summary>
    /// Has no template registered, so opening it takes the path for a missing asset.
    /// </summary>
    sealed class MissingView : BaseView
    {
    }

    static List<string> Take()
    {
        // Copied first, since Clear would otherwise empty the list handed to the caller too.
        var copy = Log.ToList();
        Log.Clear();
        return copy;
    }

    [Fact]
    public void HooksRunInOrderOnFirstOpenReopenOfAHiddenScreenAndReopenOfAShownOne()
    {
        var view = UiHandle.OpenWindow<KeepView>(-1, "a", 1)!;
        Assert.Equal(["keep.Awake", "keep.OnEnable", "keep.Init(a,1) unlisted"], Take());
        // Start comes with the next frame, after Init, so a screen's Init cannot count on anything
        // its Start prepares.
        host.RunFrames(1);
        Assert.Equal(["keep.Start"], Take());

        UiHandle.CloseWindow<KeepView>();
        Assert.Equal(["keep.Close", "keep.OnDisable"], Take());
        Assert.Same(view, UiHandle.GetWindow<KeepView>());

        Assert.Same(view, UiHandle.OpenWindow<KeepView>(-1, "b"));
        Assert.Equal(["keep.OnEnable", "keep.Init(b) listed"], Take());

        // Opening a screen that is already showing only calls Init again, here with no arguments:
        // no OnDisable or OnEnable, and the frame shows that Start is not repeated.
        Assert.Same(view, UiHandle.OpenWindow<KeepView>(-1));
        host.RunFrames(1);
        Assert.Equal(["keep.Init() listed"], Take());
        Assert.Single(UiHandle.Views);
    }

    [Fact]
    public void InsideItsFirstInitAScreenDoesNotFindItself()
    {
        host.World.Systems.Get<ContentRegistry>().Register("UI/Prefab/FindsItselfView",
            () => new GameObject("FindsItselfView", typeof(FindsItselfView)));

        // The first call runs Init before the screen is listed, the second runs it on the kept,
        // listed instance, which gives False and then True.
        UiHandle.OpenWindow<FindsItselfView>(-1);
        UiHandle.OpenWindow<FindsItselfView>(-1);

        Assert.Equal(["found False", "found True"], Log);
    }

    [Fact]
    public void AKeepOnCloseScreenIsReusedAndMovedInFront()
    {
        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        var other = UiHandle.OpenWindow<OtherView>(-1)!;
        Assert.Same(UiHandle.UiRoot, keep.transform.parent);
        Assert.True(keep.transform.GetSiblingIndex() < other.transform.GetSiblingIndex());

        Assert.Same(keep, UiHandle.OpenWindow<KeepView>(-1));
        // Counted from childCount because the root has children besides the two screens, such as
        // the camera.
        Assert.Equal(UiHandle.UiRoot.childCount - 1, keep.transform.GetSiblingIndex());
        // Views stays in the order of first opening; bringing a screen to the front changes its
        // sibling index alone.
        Assert.Equal([keep, other], UiHandle.Views);

        // The first argument is the place among the root's children: -1 puts the screen last, in
        // front of the others, and 0 puts it first, behind them.
        UiHandle.OpenWindow<KeepView>(0);
        Assert.Equal(0, keep.transform.GetSiblingIndex());
    }

    [Fact]
    public void TwoDestroyOnCloseInstancesAreBothListedAndClosedOldestFirst()
    {
        var older = UiHandle.OpenWindow<DropView>(-1)!;
        var newer = UiHandle.OpenWindow<DropView>(-1)!;
        Assert.NotSame(older, newer);
        Assert.Equal([older, newer], UiHandle.Views);
        Assert.Same(older, UiHandle.GetWindow<DropView>());

        // One call closes one instance, the first of its class in Views. It leaves the list at
        // once, although its object lives until the end of the frame.
        UiHandle.CloseWindow<DropView>();
        Assert.Equal([newer], UiHandle.Views);
        Assert.True(older); // destroyed at the end of the frame
        UiHandle.CloseWindow<DropView>();
        Assert.Empty(UiHandle.Views);

        host.RunFrames(1);
        Assert.False(older);
        Assert.False(newer);
    }

    [Fact]
    public void ClosingAndReopeningInOneFrameReactivatesOrMakesAFreshInstance()
    {
        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        var drop = UiHandle.OpenWindow<DropView>(-1)!;

        UiHandle.CloseWindow<KeepView>();
        UiHandle.CloseWindow<DropView>();
        // No frame has run since the closing. The hidden KeepView is simply shown again, while the
        // old DropView still exists but is off the list, so it must not be handed out once more.
        var keepAgain = UiHandle.OpenWindow<KeepView>(-1, "again");
        var dropAgain = UiHandle.OpenWindow<DropView>(-1, "again")!;
        host.RunFrames(1);

        Assert.Same(keep, keepAgain);
        Assert.True(keep.gameObject.activeSelf);
        Assert.NotSame(drop, dropAgain);
        Assert.False(drop);
        Assert.True(dropAgain);
        Assert.Equal([keep, dropAgain], UiHandle.Views);
    }

    [Fact]
    public void CloseAllSparesScreensThatDoNotTakePart()
    {
        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        var sticky = UiHandle.OpenWindow<StickyView>(-1)!;
        var drop = UiHandle.OpenWindow<DropView>(-1)!;
        Take();

        UiHandle.CloseAllWindows();
        // Screens close from the newest to the oldest, passing over sticky. keep is hidden at once
        // and logs OnDisable here; drop logs its own only when it is destroyed in the next frame.
        Assert.Equal(["drop.Close", "keep.Close", "keep.OnDisable"], Take());
        host.RunFrames(1);

        Assert.Equal([keep, sticky], UiHandle.Views);
        Assert.False(keep.gameObject.activeSelf);
        Assert.True(sticky.gameObject.activeSelf);
        Assert.False(drop);
        // The filter is needed because the frame also logs the Start of sticky, which is still
        // showing.
        Assert.Equal(["drop.OnDisable", "drop.OnDestroy listed=False"], Take().Where(l => l.StartsWith("drop.On", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClearAndResetDestroysEveryScreenWithoutClosingIt()
    {
        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        var sticky = UiHandle.OpenWindow<StickyView>(-1)!;
        UiHandle.CloseWindow<KeepView>();
        Take();

        // Empties the list at once and destroys hidden and showing screens alike, whatever
        // isEscrowOn says. Close is not called, so work that a screen does only in Close is not
        // done on this path.
        UiHandle.ClearAndReset();
        Assert.Empty(UiHandle.Views);
        host.RunFrames(1);

        Assert.False(keep);
        Assert.False(sticky);
        var log = Take();
        Assert.DoesNotContain(log, l => l.EndsWith(".Close", StringComparison.Ordinal));
        Assert.Contains("keep.OnDestroy listed=False", log);
        Assert.Contains("sticky.OnDestroy listed=False", log);
    }

    [Fact]
    public void OnlyTheExactClassMatches()
    {
        var derived = UiHandle.OpenWindow<DerivedView>(-1)!;

        // A DerivedView is a KeepView to the language, but lookup, closing and reuse go by the
        // exact class, so none of them may pick it here.
        Assert.Null(UiHandle.GetWindow<KeepView>());
        UiHandle.CloseWindow<KeepView>();
        Assert.True(derived.gameObject.activeSelf);

        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        Assert.NotSame(derived, keep);
        Assert.Same(derived, UiHandle.GetWindow<DerivedView>());
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndOpensNothing()
    {
        Assert.Null(UiHandle.OpenWindow<MissingView>(-1));
        // The path comes from the class name, so renaming a view class without its template ends
        // here, with null and this log line.
        Assert.True(host.Log.Contains("can't find the asset [UI/Prefab/MissingView]"));
        Assert.Empty(UiHandle.Views);
    }

    [Fact]
    public void TheRootAndAHiddenScreenSurviveASceneChange()
    {
        var root = UiHandle.UiRoot;
        var camera = root.Find("Camera")!.GetComponent<Camera>();
        Assert.NotNull(camera);
        Assert.Same(camera, UiHandle.UiCamera);
        Assert.Same(camera, root.GetComponent<Engine.UI.Canvas>()!.worldCamera);
        var keep = UiHandle.OpenWindow<KeepView>(-1)!;
        UiHandle.CloseAllWindows();

        host.Run(() => host.World.Scenes.LoadNow(host.World.Scenes.IndexOf("Next")));
        host.RunFrames(1);

        Assert.Same(root, UiHandle.UiRoot);
        Assert.True(root);
        Assert.Same(camera, UiHandle.UiCamera);
        // The hidden screen is a child of the root and lives on with it, so it is reused rather
        // than made from its template again.
        Assert.Same(keep, UiHandle.OpenWindow<KeepView>(-1));
        Assert.True(keep.gameObject.activeInHierarchy);
    }
}
