using Engine;
using Engine.UI;

namespace Game.shell;

/// <summary>The game's dialog box with its message and button captions from the text table.</summary>
public static class GameDialog
{
    /// <summary>The OK caption of the text table.</summary>
    public const string OkKey = "10102";

    /// <summary>A box with one button that closes it.</summary>
    public static DialogBox? Notice(string messageKey) =>
        Show(messageKey, null, null, OkKey, static () => { });

    /// <summary>A box whose OK and Cancel buttons each act once and close it.</summary>
    public static DialogBox? Show(string messageKey, string? okKey, Action? onOk, string? cancelKey, Action? onCancel)
    {
        var acted = false;
        void Once(Action action)
        {
            if (!acted)
            {
                acted = true;
                action();
            }
        }
        var box = DialogBox.Create(Common.GetString(messageKey, false),
            onOk is null ? null : () => Once(onOk),
            onCancel is null ? null : () => Once(onCancel));
        if (box is null)
        {
            return null;
        }
        Caption(box, "btns/sure/Text", okKey);
        Caption(box, "btns/Cancel/Text", cancelKey);
        return box;
    }

    static void Caption(DialogBox box, string path, string? key)
    {
        if (key is not null && box.transform.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.text = Common.GetString(key, false);
            // A hidden button's label fills itself from its key when first shown.
            if (label.GetComponent<LocalizatioTex>() is { } keyed)
            {
                keyed.stringID = key;
            }
        }
    }

    /// <summary>Tells the player once that progress cannot be saved; the store keeps everything and retries.</summary>
    public static void SaveFailing()
    {
        if (Conf.isInitOk)
        {
            Notice("1015");
            return;
        }
        // Before the texts are read (a failure at start-up), the notice waits for them.
        World.Current.Scheduler.Delay(0.5, SaveFailing, true, null);
    }

    /// <summary>A day that cannot be played: on to the next day, or home.</summary>
    public static void DayNotPlayable() => Show("1016", "1017", NextDay, "1018", static () =>
        API.LoadSceneAnysc(API.Scene.HomeScene, API.LoadHomeUi));

    static void NextDay()
    {
        var user = UserData.Single;
        user.currLevel = API.NextLevel(UserDataManager.Instance.level ?? [], user.currLevel);
        API.LoadNextLevel(null);
    }
}
