/*
 * Shows the player's intimacy as a level number and a partly filled bar. Awake finds both widgets
 * and subscribes to Refresh_Intimacy. Init then draws at once, whereas a message redraws one frame
 * later through a coroutine. OnDestroy ends the subscription.
 */
using System.Collections;
using System.Globalization;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.shell;

/// <summary>The intimacy counter: the level and a bar filled by the fraction towards the next level.</summary>
public sealed class FavorView : BaseView
{
    public Text? goldTex;
    public Image? value;
    public int level;
    public float pro;

    protected override void Awake()
    {
        goldTex = transform.Find("Favor/Text")?.GetComponent<Text>();
        value = transform.Find("Favor/Value")?.GetComponent<Image>();
        MsgHandle.Instance.Add(Define.Msg.Refresh_Intimacy, this, OnFreshGoldByEff);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        OnRefreshGold();
    }

    /// <summary>Redraws the level and the bar from the player's intimacy.</summary>
    public void OnRefreshGold()
    {
        var intimacy = UserData.Single.intimacy;
        var whole = MathF.Floor(intimacy);
        // An intimacy of 3.25 gives level 3 and a bar a quarter full; at exactly 4 the bar is
        // empty again.
        pro = intimacy - whole;
        level = (int)whole;
        if (value is not null)
        {
            value.fillAmount = pro;
        }
        if (goldTex is not null)
        {
            goldTex.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10107", false), level);
        }
    }

    public void OnFreshGoldByEff()
    {
        // Coroutines cannot start on an inactive object, so a message received while hidden draws
        // nothing; the next Init reads the current value.
        if (gameObject.activeInHierarchy)
        {
            StartCoroutine(DoEff());
        }
    }

    IEnumerator DoEff()
    {
        yield return null;
        OnRefreshGold();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MsgHandle.Instance.Remove(Define.Msg.Refresh_Intimacy, this);
    }
}
