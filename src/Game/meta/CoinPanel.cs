using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.meta;

/// <summary>What the coin panels share: the delayed close control and the coin burst over the whole screen.</summary>
public static class CoinPanel
{
    public const string MoneyEffect = "Particles/Prefabs/ef_money";

    /// <summary>The seconds a panel's close control stays hidden after each opening.</summary>
    public const float CloseDelay = 3f;

    /// <summary>Hides <paramref name="close"/> now and shows it after <see cref="CloseDelay"/>; a reopening starts over.</summary>
    public static DelayHandle? HideForAWhile(Transform? close, DelayHandle? previous, MonoBehaviour owner)
    {
        previous?.Cancel();
        if (close is null)
        {
            return null;
        }

        close.gameObject.SetActive(false);
        return World.Current.Scheduler.Delay(CloseDelay, () =>
        {
            if (close)
            {
                close.gameObject.SetActive(true);
            }
        }, false, owner);
    }

    /// <summary>
    /// The coin burst for 4 s at the centre of <paramref name="parent"/> (the UI root when none): placed in the
    /// parent's own space, so it lands where the screen means it wherever the parent stands.
    /// </summary>
    public static void PlayMoney(Transform? parent = null)
    {
        parent ??= UiHandle.UiRoot;
        _ = AAResourceManager.Instance.PlayEffect(MoneyEffect, Vector3.zero, Vector3.one * 100f, 4f, false, parent);
    }
}
