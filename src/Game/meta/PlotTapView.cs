using Engine;
using Engine.Tweening;
using Game.levels.Timeline;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>
/// The tap area over the room's cut-scenes: it takes every tap while one plays, and while the cut-scene
/// waits its pulsing hint shows and a tap lets it run on.
/// </summary>
public sealed class PlotTapView : BaseView
{
    [NonSerialized] public CutSceneClickPlay? area;
    [NonSerialized] public Transform? hint;

    protected override void Awake()
    {
        area = transform.Find("tap")?.GetComponent<CutSceneClickPlay>();
        hint = transform.Find("hint");
        if (hint is not null)
        {
            hint.DOScale(new Vector3(1.15f, 1.15f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        if (area is not null)
        {
            area.targetPlayer = args is { Length: > 0 } && args[0] is PlayableDirector player ? player : null;
        }

        hint?.gameObject.SetActive(false);
    }

    /// <summary>Whether the bound cut-scene stands at a pause.</summary>
    public bool IsWaiting =>
        area?.targetPlayer is { } player && player && player.playableGraph.IsValid() && player.playableGraph.GetRootPlayable(0).GetSpeed() == 0;

    protected override void Update()
    {
        bool waiting = IsWaiting;
        if (hint is not null && hint.gameObject.activeSelf != waiting)
        {
            hint.gameObject.SetActive(waiting);
        }
    }

    public static void Show(PlayableDirector player) => UiHandle.OpenWindow<PlotTapView>(-1, player);

    public static void Hide()
    {
        if (UiHandle.GetWindow<PlotTapView>() is { } view && view && view.gameObject.activeSelf)
        {
            view.Close();
        }
    }
}
