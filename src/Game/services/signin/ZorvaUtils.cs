/*
 * Helpers without a common flow, used by the module's windows; the one thing they share is the
 * grey material, which is created on first need, reused by each greyed image and dropped on a
 * static reset.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.services.signin;

/// <summary>Small helpers of the sign-in module: button binding with a click sound, a pulse, clock text, grey images.</summary>
public static class ZorvaUtils
{
    static Material? grayMat;

    static ZorvaUtils() => World.RegisterStaticReset(static () => grayMat = null);

    /// <summary>The action runs first, then the click sound.</summary>
    public static void BindBtn(Button btn, Action action, ZorvaAudioClipType clipType)
    {
        btn.onClick.AddListener(() => action());
        btn.onClick.AddListener(() => ZorvaAudioManager.Instance.PlaySound(clipType));
    }

    /// <summary>
    /// Stops the target's running tweens where they are, so repeated calls do not stack loops. The
    /// new pulse swings between the scale found at that moment and 1.2, and runs until something
    /// kills it.
    /// </summary>
    public static void Breath(Transform target)
    {
        target.DOKill(false);
        target.DOScale(1.2f, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Hours do not wrap at a day: 3725 gives 01:02:05 and 90000 gives 25:00:00.
    /// </summary>
    public static string FormatSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>
    /// Only success is cached: while the shader cannot be found, each call searches and logs again,
    /// and returns null.
    /// </summary>
    public static Material? GetGrayMat()
    {
        if (grayMat is null)
        {
            var shader = Shader.Find("Custom/UI-Gray");
            if (shader is null)
            {
                Debug.Log("UI-Gray shader null");
                return null;
            }
            grayMat = new Material(shader);
        }
        return grayMat;
    }

    /// <summary>
    /// Without the shader, greying leaves the image's material as it is. Greyed images share one
    /// material, so a change to its properties shows on them all.
    /// </summary>
    public static void SetImageGray(Image image, bool gray)
    {
        if (gray)
        {
            var mat = GetGrayMat();
            if (mat is not null)
            {
                image.material = mat;
                image.SetMaterialDirty();
            }
        }
        else
        {
            image.material = null;
        }
    }
}
