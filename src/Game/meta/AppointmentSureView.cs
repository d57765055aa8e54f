/*
 * Offers the date and passes the player's answer to the room. Init resets the state and starts the
 * timer that reveals Cancel. Accepting goes through a rewarded video, declining through an
 * interstitial, and both end in Answer. Two flags guard this: isClick while a video request runs,
 * answered once a choice is final.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>
/// The date offer after the opening cut-scene: accept by watching a video, or decline, which shows up only
/// after a few seconds.
/// </summary>
public sealed class AppointmentSureView : BaseView
{
    public const float CancelDelay = 3f;

    [NonSerialized] public Transform? cancelBtn;
    [NonSerialized] public Transform? vedioImg;
    [NonSerialized] public Transform? sureBtn;

    /// <summary>A video request is running.</summary>
    [NonSerialized] public bool isClick;

    Coroutine? cancelDelay;
    bool answered;

    protected override void Awake()
    {
        cancelBtn = transform.Find("Cancel");
        sureBtn = transform.Find("Sure");
        vedioImg = transform.Find("Sure/Vedio");
        if (sureBtn is not null)
        {
            EventHandle.Add<EventHandle.Click>(sureBtn, _ => OnSure());
        }

        if (cancelBtn is not null)
        {
            EventHandle.Add<EventHandle.Click>(cancelBtn, _ => OnCancel());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        answered = false;
        cancelBtn?.gameObject.SetActive(false);
        vedioImg?.gameObject.SetActive(true);
        // Stops the timer of an earlier Init; if that ran 2 s ago, its timer would reveal Cancel
        // after 1 s instead of 3.
        if (cancelDelay is not null)
        {
            StopCoroutine(cancelDelay);
        }

        cancelDelay = StaticUtils.DelayToDo(this, CancelDelay, () => cancelBtn?.gameObject.SetActive(true));
    }

    public void OnSure()
    {
        if (answered)
        {
            return;
        }

        // RewardedOffer reads and writes isClick through these two delegates, which is how
        // OnCancel learns that a request is running.
        RewardedOffer.Show(AdsManager.ERewardVideoType.AppointmentSure, () => isClick, b => isClick = b, () =>
        {
            // Checked again because the callback may arrive after the offer has been answered.
            if (!answered)
            {
                Answer(Home.AppointmentStep.Yes);
            }
        });
    }

    public void OnCancel()
    {
        if (isClick || answered)
        {
            return;
        }

        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.Appointment_NoThanks, null, null);
        Answer(Home.AppointmentStep.No);
    }

    /// <summary>Plays the answer's cut-scene once and closes the offer.</summary>
    void Answer(Home.AppointmentStep step)
    {
        // Set before closing, so a further tap or callback cannot play a second cut-scene.
        answered = true;
        Close();
        if (Home.Ins is { } home && home)
        {
            home.PlayAppointmentStep(step);
        }
        else
        {
            Debug.LogError("AppointmentSureView: no room to play the date in");
        }
    }
}
