/*
 * Links the kiss level and its screen in both directions. Awake collects the child nodes, wires
 * the press area and subscribes to four messages; Init, which needs those nodes, then looks up the
 * running level and resets the display. After that, input goes straight to the level through map,
 * while progress, tutorial hands, sparkle and game over come back as messages, so the view keeps
 * no game state of its own.
 */
using System.Globalization;
using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.SecretlyKiss;

/// <summary>
/// The kiss screen: a full-screen press area that forwards press, release and drag to the level, the heart
/// bar with its percentage, the day, the three tutorial hands and the kiss sparkle.
/// </summary>
public sealed class SecretlyKissView : LevelScreen
{
    [NonSerialized] public SecretlyKissViewNode? node;
    [NonSerialized] public SecretlyKiss? map;

    /// <summary>
    /// Reached through the bar image's parent, so without proImage it is null and the star is left
    /// untouched.
    /// </summary>
    Transform? Star => node?.proImage ? node!.proImage.transform.parent : null;

    protected override void Awake()
    {
        node = new SecretlyKissViewNode(transform);
        // The lambdas read map at press time, so wiring them before Init has set it works; until
        // then a press does nothing.
        ForwardPresses(node.clickArea, () => map?.OnDown(), () => map?.OnUp());
        if (node.clickArea)
        {
            EventHandle.Add<EventHandle.Drag>(node.clickArea, (_, _) => map?.OnDrag());
        }
        Listen(Define.Msg.Kiss_Gameover, Gameover);
        Listen<float>(Define.Msg.UPDATE_STAR_PRO, OnUpdatePro);
        Listen<SecretlyKiss.Guid, bool>(Define.Msg.SHOW_HAND_GUID, OnShowHandGuid);
        Listen<bool>(Define.Msg.SHOW_OR_HIDE_STAREFF, OnShowStar);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        // The cast yields null when the current level is of another type, and input is then
        // dropped.
        map = MapBase.ins as SecretlyKiss;
        if (node is null)
        {
            return;
        }
        OnUpdatePro(0f);
        Star?.gameObject.SetActive(true);
        Show(node.kissEff, false);
        ShowDay(node.levelText);
        OpenSkip();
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
            // p is a fraction and is not clamped here: 0.256 shows as "26%", 1.2 as "120%".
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
                // Showing the release hand replaces the other two; hiding it leaves them as they
                // are.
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
}
