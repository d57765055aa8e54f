/*
 * Runs the ten-second wait after a lost level, which ends in a retry or a skip. Init can run again
 * on the same view, so it stops the earlier countdown and button delay before starting new ones.
 * The countdown's end and OnRetry both go through LoadLevel, while OnSure leads to the win screen
 * after a rewarded video. The isClick flag is shared by these routes so that a retry already under
 * way is not started twice.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>
/// The fail screen: counts down 10 s and retries the level by itself, offers a retry button after 3 s, and
/// a rewarded video that skips the level as if it had been won.
/// </summary>
public sealed class GameoverView : BaseView
{
    public const float Seconds = 10f;

    public Text? timeTex;
    public Image? timeImg;
    public Transform? retry;
    public Tween? tween;
    /// <summary>
    /// True once a retry has started; RewardedOffer also reads and sets it through the two
    /// delegates given in OnSure.
    /// </summary>
    public bool isClick;

    Coroutine? retryDelay;

    protected override void Awake()
    {
        // Both parts of the clock are optional: Init and the countdown check them for null, so the
        // retry still comes without them.
        timeTex = transform.Find("Time/Text")?.GetComponent<Text>();
        timeImg = transform.Find("Time/value")?.GetComponent<Image>();
        retry = transform.Find("Retry");
        if (retry is not null)
        {
            EventHandle.Add<EventHandle.Click>(retry, _ => OnRetry());
        }
        if (transform.Find("Sure") is { } sure)
        {
            EventHandle.Add<EventHandle.Click>(sure, _ => OnSure());
        }
        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.LevelFail(UserData.Single.currLevel - 1000, 0, 0);
        }
    }

    /// <summary>The countdown's caption: the remaining seconds rounded up.</summary>
    public static string SecondsText(float remaining) =>
        ((int)Math.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);

    public override void Init(object[] args)
    {
        base.Init(args);
        Common.PlaySoundEffect("SFX:fail");
        Voice.PauseBackMusic();
        if (timeTex is not null)
        {
            timeTex.text = SecondsText(Seconds);
        }
        // A countdown left from an earlier opening would otherwise reach its end too and load the
        // level a second time.
        tween.Kill();
        tween = DOVirtual.Float(Seconds, 0f, Seconds, v =>
        {
            if (timeTex is not null)
            {
                timeTex.text = SecondsText(v);
            }
            if (timeImg is not null)
            {
                // The factor is 1 / Seconds, so 10 s left gives a full ring and 5 s gives 0.5;
                // change both together.
                timeImg.fillAmount = v * 0.1f;
            }
        }).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(() =>
        {
            // The retry is under way: neither button answers any more.
            isClick = true;
            AdsManager.ShowInterstitial(AdsManager.EInterstitialType.Failed_AutoRetry, null, null);
            LoadLevel();
        });
        isClick = false;
        if (retry is not null)
        {
            retry.gameObject.SetActive(false);
        }
        if (retryDelay is not null)
        {
            StopCoroutine(retryDelay);
        }
        // The delay is kept so that a reopening within 3 s can stop it before it shows the button
        // early.
        retryDelay = StaticUtils.DelayToDo(this, 3f, () => retry?.gameObject.SetActive(true));
    }

    public void OnRetry()
    {
        if (isClick)
        {
            return;
        }
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.Failed_Retry, null, null);
        isClick = true;
        LoadLevel();
        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.LevelRestart(UserData.Single.currLevel - 1000, 0, 0);
        }
    }

    public void OnSure()
    {
        // The countdown stands still during the video and goes on if it is missed. With the
        // reward, EndView opens with fewer than six arguments, which it treats as a level result,
        // not a date.
        RewardedOffer.Show(AdsManager.ERewardVideoType.SKIP, () => isClick, b => isClick = b, () =>
        {
            tween.Kill();
            AdsManager.ResetInterstitialTimer();
            UiHandle.OpenWindow<EndView>(-1, "", "", "");
            Close();
        }, started: () => tween?.Pause(), missed: () => tween?.Play());
    }

    /// <summary>Retries the current level: the level loader does not advance it.</summary>
    public void LoadLevel()
    {
        // Stops the countdown first, so that its completion cannot ask for another load after a
        // tap on retry.
        tween.Kill();
        Voice.PlayBgMusic();
        API.LoadNextLevel(Close);
    }
}
