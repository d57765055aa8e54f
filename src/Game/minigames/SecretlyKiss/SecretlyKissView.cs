using System.Globalization;
using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.minigames.SecretlyKiss;

/// <summary>
/// The kiss screen: a full-screen press area that forwards press, release and drag to the level, the heart
/// bar with its percentage, the day, the three tutorial hands and the kiss sparkle.
/// </summary>
public sealed class SecretlyKissView : BaseView
{
    [NonSerialized] public SecretlyKissViewNode? node;
    [NonSerialized] public SecretlyKiss? map;

    static readonly Define.Msg[] listened =
        [Define.Msg.Kiss_Gameover, Define.Msg.UPDATE_STAR_PRO, Define.Msg.SHOW_HAND_GUID, Define.Msg.SHOW_OR_HIDE_STAREFF];

    Transform? Star => node?.proImage ? node!.proImage.transform.parent : null;

    protected override void Awake()
    {
        node = new SecretlyKissViewNode(transform);
        if (node.clickArea)
        {
            EventHandle.Add<EventHandle.Down>(node.clickArea, _ => map?.OnDown());
            EventHandle.Add<EventHandle.Up>(node.clickArea, _ => map?.OnUp());
            EventHandle.Add<EventHandle.Drag>(node.clickArea, (_, _) => map?.OnDrag());
        }
        var bus = MsgHandle.Instance;
        bus.Add(Define.Msg.Kiss_Gameover, this, Gameover);
        bus.Add<float>(Define.Msg.UPDATE_STAR_PRO, this, OnUpdatePro);
        bus.Add<SecretlyKiss.Guid, bool>(Define.Msg.SHOW_HAND_GUID, this, OnShowHandGuid);
        bus.Add<bool>(Define.Msg.SHOW_OR_HIDE_STAREFF, this, OnShowStar);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var bus = MsgHandle.Instance;
        foreach (var id in listened)
        {
            bus.Remove(id, this);
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        map = MapBase.ins as SecretlyKiss;
        if (node is null)
        {
            return;
        }
        OnUpdatePro(0f);
        Star?.gameObject.SetActive(true);
        Show(node.kissEff, false);
        if (node.levelText)
        {
            int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, UserData.Single.currLevel) + 1;
            node.levelText.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10106", false), day);
        }
        UiHandle.OpenWindow<SkipView>(-1);
    }

    protected override void OnDisable()
    {
        // Closed while the tutorial held the game still: never leave time frozen.
        map?.Unfreeze();
        base.OnDisable();
    }

    public void Gameover()
    {
        if (node is null)
        {
            return;
        }
        Star?.gameObject.SetActive(false);
        Show(node.kissEff, false);
        Show(node.clickHand, false);
        Show(node.moveHand, false);
        Show(node.upHand, false);
    }

    public void OnUpdatePro(float p)
    {
        if (node?.proImage)
        {
            node!.proImage.fillAmount = p;
        }
        if (node?.proText)
        {
            node!.proText.text = string.Format(CultureInfo.InvariantCulture, "{0:f0}%", p * 100f);
        }
    }

    public void OnShowHandGuid(SecretlyKiss.Guid hand, bool shown)
    {
        if (node is null)
        {
            return;
        }
        switch (hand)
        {
            case SecretlyKiss.Guid.click:
                Show(node.clickHand, shown);
                break;
            case SecretlyKiss.Guid.move:
                Show(node.moveHand, shown);
                break;
            case SecretlyKiss.Guid.up:
                if (shown)
                {
                    Show(node.clickHand, false);
                    Show(node.moveHand, false);
                }
                Show(node.upHand, shown);
                break;
        }
    }

    public void OnShowStar(bool shown) => Show(node?.kissEff, shown);

    static void Show(Transform? t, bool shown)
    {
        if (t && t!.gameObject.activeSelf != shown)
        {
            t.gameObject.SetActive(shown);
        }
    }
}
