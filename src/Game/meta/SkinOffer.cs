using Engine;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// An earned outfit offer that must not be lost: stored as pending the moment it is earned, shown by the
/// offer screen, and cleared only when the player takes or declines it. Whatever closes the offer before
/// that (a Back tapped on the result screen, a scene change, a quit), the next visit home shows it again.
/// </summary>
public static class SkinOffer
{
    public const string PendingKey = "skin_offer_pending";

    /// <summary>The outfit offered and not yet answered; 0 for none.</summary>
    public static int Pending
    {
        get => PlayerPrefs.GetInt(PendingKey, 0);
        private set
        {
            if (value == 0)
            {
                PlayerPrefs.DeleteKey(PendingKey);
            }
            else
            {
                PlayerPrefs.SetInt(PendingKey, value);
            }
        }
    }

    /// <summary>Stores the offer and opens it.</summary>
    public static void Offer(int skinId)
    {
        if (SkinCfg.Tem(skinId) is null)
        {
            Debug.LogWarning("SkinOffer: no outfit " + skinId + " to offer");
            return;
        }
        Pending = skinId;
        UiHandle.OpenWindow<SkinShowView>(-1, skinId);
    }

    /// <summary>Stores an earned offer without showing it yet.</summary>
    public static void Hold(int skinId) => Pending = skinId;

    /// <summary>Opens a pending offer again unless it is on screen already; true when one was shown.</summary>
    public static bool ShowPending()
    {
        int pending = Pending;
        if (pending == 0 || UiHandle.GetWindow<SkinShowView>() is { } open && open.gameObject.activeSelf)
        {
            return false;
        }
        if (UserData.Single.CheckSkin(pending) || SkinCfg.Tem(pending) is null)
        {
            Pending = 0;
            return false;
        }
        UiHandle.OpenWindow<SkinShowView>(-1, pending);
        return true;
    }

    /// <summary>The player answered the offer (took or declined it).</summary>
    public static void Answered() => Pending = 0;
}
