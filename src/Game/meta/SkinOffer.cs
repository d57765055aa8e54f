using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// Earned outfit offers that must not be lost: each is stored the moment it is earned, in the order earned,
/// shown by the offer screen one after another, and removed only when the player takes or declines it.
/// Whatever closes an offer before that (a Back tapped on the result screen, a scene change, a quit), the
/// next visit home shows it again; an offer earned while another is pending or on screen waits its turn.
/// </summary>
public static class SkinOffer
{
    /// <summary>The queue: outfit ids separated by commas, the next to show first.</summary>
    public const string QueueKey = "skin_offers";

    /// <summary>Where older saves kept their one pending offer; read as the head of the queue.</summary>
    public const string PendingKey = "skin_offer_pending";

    /// <summary>The offers earned and not answered yet, the next to show first.</summary>
    public static IReadOnlyList<int> Queue => Read();

    /// <summary>The offer shown next (or on screen); 0 for none.</summary>
    public static int Pending => Read() is { Count: > 0 } queue ? queue[0] : 0;

    /// <summary>Stores the offer at the end of the queue and shows the next one unless an offer is on screen.</summary>
    public static void Offer(int skinId)
    {
        if (!Hold(skinId))
        {
            return;
        }
        ShowPending();
    }

    /// <summary>Stores an earned offer at the end of the queue without showing it; false for an unknown outfit.</summary>
    public static bool Hold(int skinId)
    {
        if (SkinCfg.Tem(skinId) is null)
        {
            Debug.LogWarning("SkinOffer: no outfit " + skinId.ToString(CultureInfo.InvariantCulture) + " to offer");
            return false;
        }
        var queue = Read();
        if (!queue.Contains(skinId))
        {
            queue.Add(skinId);
            Write(queue);
        }
        return true;
    }

    /// <summary>
    /// Opens the next pending offer unless an offer or its celebration is on screen; offers of outfits owned
    /// meanwhile are dropped. True when one was shown.
    /// </summary>
    public static bool ShowPending()
    {
        if (Showing<SkinShowView>() || Showing<SkinNulockView>())
        {
            return false;
        }
        var queue = Read();
        var stale = queue.RemoveAll(id => UserData.Single.CheckSkin(id) || SkinCfg.Tem(id) is null);
        if (stale > 0)
        {
            Write(queue);
        }
        if (queue.Count == 0)
        {
            return false;
        }
        UiHandle.OpenWindow<SkinShowView>(-1, queue[0]);
        return true;
    }

    /// <summary>The player answered the offer of <paramref name="skinId"/> (took or declined it).</summary>
    public static void Answered(int skinId)
    {
        var queue = Read();
        if (queue.Remove(skinId))
        {
            Write(queue);
        }
    }

    static bool Showing<T>() where T : Game.MiniFramework.Ui.BaseView =>
        UiHandle.GetWindow<T>() is { } open && open && open.gameObject.activeSelf;

    static List<int> Read()
    {
        var queue = new List<int>();
        var damaged = false;
        foreach (var part in PlayerPrefs.GetString(QueueKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id == 0)
            {
                Debug.LogWarning("SkinOffer: stored offer \"" + part + "\" is not an outfit id; dropped");
                damaged = true;
            }
            else if (!queue.Contains(id))
            {
                queue.Add(id);
            }
        }
        if (damaged)
        {
            Write(queue);
        }
        if (PlayerPrefs.HasKey(PendingKey))
        {
            // An older save's single pending offer comes first.
            int older = PlayerPrefs.GetInt(PendingKey, 0);
            queue.Remove(older);
            if (older != 0)
            {
                queue.Insert(0, older);
            }
            PlayerPrefs.DeleteKey(PendingKey);
            Write(queue);
        }
        return queue;
    }

    static void Write(List<int> queue)
    {
        if (queue.Count == 0)
        {
            PlayerPrefs.DeleteKey(QueueKey);
        }
        else
        {
            PlayerPrefs.SetString(QueueKey, string.Join(",", queue.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        }
    }
}
