using System.Globalization;
using Engine.UI;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.meta;

/// <summary>The home menu over the room: the day of the current level and Play.</summary>
public sealed class HomeView : BaseView
{
    /// <summary>Starts the current level.</summary>
    public Button? playButton;

    /// <summary>Shows the day of the current level.</summary>
    public Text? dayText;

    protected override void Awake()
    {
        playButton?.onClick.AddListener(OnBegin);
    }

    /// <summary>Closes the menu; the heroine walks to the level's spot and the level loads.</summary>
    public void OnBegin()
    {
        Close();
        if (Home.Ins is { } home)
            home.BeginGame(0);
        else
            API.LoadNextLevel(null);
    }

    public override void Init(object[] args)
    {
        Persistence.viewType = 1;
        if (dayText is not null)
        {
            int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, UserData.Single.currLevel) + 1;
            // "DAY {0}" in the player's language.
            var format = Common.GetString("10106", false);
            dayText.text = string.Format(CultureInfo.InvariantCulture, format.Length > 0 ? format : "DAY {0}", day);
        }
        // An outfit offer earned but not answered yet comes back on the next visit home.
        SkinOffer.ShowPending();
    }
}
