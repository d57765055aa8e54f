using System.Collections;
using Engine;
using Engine.UI;
using Game.shell;

namespace Game.levels;

/// <summary>An in-level screen that shows spoken lines in a bubble at the top or the bottom, each for a while.</summary>
public abstract class LineScreen : LevelScreen
{
    public Text? Label_DialogTop;
    public Text? Label_DialogBottom;

    /// <summary>
    /// Shows the line <paramref name="textKey"/> at the top or the bottom for <paramref name="seconds"/> of
    /// game time, then hides its bubble and runs <paramref name="complete"/>; without that label it runs
    /// <paramref name="complete"/> at once.
    /// </summary>
    public void ShowDialog(string textKey, bool top, float seconds, Action? complete)
    {
        var label = top ? Label_DialogTop : Label_DialogBottom;
        if (!label)
        {
            complete?.Invoke();
            return;
        }
        label!.text = Common.GetString(textKey, false);
        var bubble = (label.transform.parent ?? label.transform).gameObject;
        bubble.SetActive(true);
        StartCoroutine(HideLater(bubble, seconds, complete));
    }

    static IEnumerator HideLater(GameObject bubble, float seconds, Action? complete)
    {
        yield return new WaitForSeconds(seconds);
        bubble.SetActive(false);
        complete?.Invoke();
    }
}
