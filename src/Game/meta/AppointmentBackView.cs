/*
 * Handles the two choices offered after a date. Both handlers share isClick, so the first tap on
 * either button blocks both until Init runs again. Each closes any open talk before leaving, and
 * closes this view last.
 */
using Game.levels;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.meta;

/// <summary>Back to the room or on to the next level after a date; each button acts once per open.</summary>
public sealed class AppointmentBackView : BaseView
{
    [NonSerialized] public bool isClick;

    protected override void Awake()
    {
        if (transform.Find("Back") is { } back)
        {
            EventHandle.Add<EventHandle.Click>(back, _ => OnBack());
        }

        if (transform.Find("Next") is { } next)
        {
            EventHandle.Add<EventHandle.Click>(next, _ => OnNext());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
    }

    public void OnBack()
    {
        if (isClick)
        {
            return;
        }

        isClick = true;
        TalkView.CloseTalk();
        // With no live room, Back only closes the talk and this view.
        if (Home.Ins is { } home && home)
        {
            home.AppointmentOver();
            MaskView.Create(() =>
            {
                // The room is looked up anew when the callback runs, and HomeView opens even if it
                // is gone.
                if (Home.Ins is { } room && room)
                {
                    room.Reset(null, false, 0f);
                }

                UiHandle.OpenWindow<HomeView>(-1);
            }, null);
        }
        Close();
    }

    public void OnNext()
    {
        if (isClick)
        {
            return;
        }

        isClick = true;
        TalkView.CloseTalk();
        API.LoadNextLevel(null);
        Close();
    }
}
