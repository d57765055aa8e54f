using System.Globalization;
using Engine;
using Engine.UI;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.meta;

/// <summary>The home menu, as far as the game flow needs it: opening it marks the home screen as current.</summary>
public sealed class HomeView : BaseView
{
    /// <summary>Starts the current level.</summary>
    public Button? playButton;

    /// <summary>Shows the day of the current level.</summary>
    public Text? dayText;

    protected override void Awake()
    {
        playButton?.onClick.AddListener(() => API.LoadNextLevel(null));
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
    }
}
