/*
 * Shows an unlocked piece for ShowSeconds, then goes home to place it. Init takes the furniture
 * key from the first argument, sets the picture and starts the timer. When the timer fires, the
 * home scene is loaded, and its callback closes this panel and opens the furniture screen with the
 * same key.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>The furniture-unlocked panel: the piece behind turning rays, then home to place it after 2 s.</summary>
public sealed class FurnitureNulockView : BaseView
{
    public const float ShowSeconds = 2f;

    public Image? furnituImg;

    Coroutine? leaving;

    protected override void Awake()
    {
        furnituImg = transform.Find("fun")?.GetComponent<Image>();
        if (transform.Find("shine") is { } shine)
        {
            shine.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(gameObject);
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        var id = args is { Length: > 0 } ? args[0] as string ?? "" : "";
        if (FurnitureCfg.Tem(id) is { } row && furnituImg is not null)
        {
            if (Uti.GetSprite("furniture/" + row.icon) is { } sprite)
            {
                furnituImg.sprite = sprite;
            }
            furnituImg.gameObject.SetActive(true);
        }
        // Opening again within the 2 s starts the wait over; with the earlier coroutine left
        // running, the home scene would be requested twice.
        if (leaving is not null)
        {
            StopCoroutine(leaving);
        }
        leaving = StaticUtils.DelayToDo(this, ShowSeconds, () => API.LoadSceneAnysc(API.Scene.HomeScene, () =>
        {
            Close();
            ExpresView.OpenFurniture(id);
        }));
    }
}
