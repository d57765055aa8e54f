using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.shell;

/// <summary>The coin counter beside the home screens: counts up or down to the player's coins on every change.</summary>
public sealed class GoldView : BaseView
{
    public const int Steps = 10;

    public Text? goldTex;
    readonly WaitForSeconds ws = new(0.01f);

    protected override void Awake()
    {
        goldTex = transform.Find("bg/value")?.GetComponent<Text>();
        MsgHandle.Instance.Add(Define.Msg.REFRESH_GOLD, this, OnFreshGoldByEff);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        OnRefreshGold();
    }

    /// <summary>Shows the coins as a whole number.</summary>
    public void OnRefreshGold()
    {
        if (goldTex is not null)
        {
            goldTex.text = UserData.Single.gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnFreshGoldByEff()
    {
        // A hidden counter catches up on its next open.
        if (gameObject.activeInHierarchy)
        {
            StartCoroutine(DoEff());
        }
    }

    /// <summary>Ten steps from the shown amount to the coins, one per 0.01 s wait, then the exact amount.</summary>
    IEnumerator DoEff()
    {
        if (goldTex is null || !int.TryParse(goldTex.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b))
        {
            // Mid count-up the label may show a fraction: the running count-up ends with the exact amount.
            yield break;
        }
        var g = UserData.Single.gold;
        var s = (g - b) * 0.2f;
        for (var i = 0; i < Steps; i++)
        {
            var v = b + (s * i);
            v = g >= b ? Math.Min(v, g) : Math.Max(v, g);
            goldTex.text = v.ToString(CultureInfo.InvariantCulture);
            yield return ws;
        }
        OnRefreshGold();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MsgHandle.Instance.Remove(Define.Msg.REFRESH_GOLD, this);
    }
}
