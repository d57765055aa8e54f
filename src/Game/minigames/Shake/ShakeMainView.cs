using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.Shake;

/// <summary>
/// The Shake screen: the day, the pressure bar, the button that hands the bottle back, the tutorial swipe
/// hand and the place her lines show at.
/// </summary>
public sealed class ShakeMainView : LevelScreen
{
    /// <summary>Where her talk lines show: the local position of "@AISpeakPoint".</summary>
    public static Vector3 AISpeakPos_V3;

    [NonSerialized] public ShakeMainViewNode? node;
    [NonSerialized] public Shake? map;

    static ShakeMainView() => World.RegisterStaticReset(static () => AISpeakPos_V3 = Vector3.zero);

    protected override void Awake()
    {
        node = new ShakeMainViewNode(transform);
        AISpeakPos_V3 = node.AISpeakPoint ? node.AISpeakPoint.localPosition : Vector3.zero;
        if (node.GiveButton)
        {
            EventHandle.Add<EventHandle.Click>(node.GiveButton, _ => OnGiveButtonClicked());
        }
        Listen<bool>(Define.Msg.ShowOrHideMovedHand, MovedHandImageShowOrHide);
        Listen<bool>(Define.Msg.ShowOrHideShakeBtn, OnShowOrHideBtn);
        Listen<float>(Define.Msg.Update_ShakePro, OnUpdatePro);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        map = MapBase.ins as Shake;
        if (node is null)
        {
            return;
        }
        Show(node.Guid, false);
        Show(node.GiveButton, false);
        OnUpdatePro(0f);
        ShowDay(node.levelText);
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, "20401", AISpeakPos_V3);
        OpenSkip();
    }

    public void OnGiveButtonClicked()
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        Show(node?.GiveButton, false);
        map?.GetBottleToAi();
    }

    public void MovedHandImageShowOrHide(bool shown)
    {
        if (gameObject.activeInHierarchy)
        {
            Show(node?.Guid, shown);
        }
    }

    public void OnShowOrHideBtn(bool shown)
    {
        if (gameObject.activeInHierarchy)
        {
            Show(node?.GiveButton, shown);
        }
    }

    /// <summary>The bar shows the pressure; past the top it stays full.</summary>
    public void OnUpdatePro(float p)
    {
        if (node?.slider)
        {
            node!.slider.value = p;
        }
        if (node?.sliderImage)
        {
            node!.sliderImage.fillAmount = p;
        }
    }
}
