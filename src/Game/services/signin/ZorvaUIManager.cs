/*
 * Opens and closes the module's windows, which already exist as children and are only switched on
 * and off. GetUI finds a window by type and remembers it; OpenUI puts a stacked one on top of
 * mUIList, and CloseUI takes it out and returns focus to the one below. Windows with IsStack off
 * are shown and hidden without touching the stack or anyone's focus.
 */
using Engine;
using Engine.UI;

namespace Game.services.signin;

/// <summary>
/// The module's own window manager: finds its windows among its children by type and keeps a stack of the
/// stacked ones, telling the top one when it gains or loses focus.
/// </summary>
public sealed class ZorvaUIManager : MonoBehaviour
{
    [NonSerialized] Canvas? mUICanvas;
    [NonSerialized] Camera? mUICamera;
    [NonSerialized] Transform? mCtnTip;
    /// <summary>
    /// A failed search is remembered as null too, so a window added as a child after it was first
    /// asked for is not found.
    /// </summary>
    [NonSerialized] Dictionary<Type, ZorvaUIBase?> mUIDic = [];
    /// <summary>
    /// Open stacked windows from bottom to top, each at most once.
    /// </summary>
    [NonSerialized] List<ZorvaUIBase> mUIList = [];

    public IReadOnlyList<ZorvaUIBase> Stack => mUIList;

    public Canvas? UICanvas => mUICanvas ??= GetComponent<Canvas>();

    public Camera? UICamera => mUICamera ??= UICanvas?.worldCamera;

    public Transform? CtnTip => mCtnTip ??= transform.Find("Ctn_Tip");

    public T? OpenUI<T>() where T : ZorvaUIBase
    {
        var ui = GetUI<T>();
        if (ui is null)
        {
            return null;
        }
        ui.gameObject.SetActive(true);
        ui.OnOpen();
        if (ui.IsStack)
        {
            // Removing it first means that reopening a window moves it to the top without a
            // duplicate, and that it is not told of losing focus to itself. The opened window gets
            // OnOpen only, not OnFocus(true).
            mUIList.Remove(ui);
            if (mUIList.Count > 0)
            {
                mUIList[^1].OnFocus(false);
            }
            mUIList.Add(ui);
        }
        return ui;
    }

    public T? CloseUI<T>() where T : ZorvaUIBase
    {
        var ui = GetUI<T>();
        if (ui is not null)
        {
            CloseUI(ui);
        }
        return ui;
    }

    public void CloseUI(ZorvaUIBase ui)
    {
        if (ui.IsStack)
        {
            int index = mUIList.IndexOf(ui);
            // Taken before the removal, to tell whether the window was on top. With A, B, C open,
            // closing C (index 2 of 3) gives B the focus; closing A (index 0) leaves C on top and
            // tells nobody.
            int size = mUIList.Count;
            if (index >= 0)
            {
                mUIList.RemoveAt(index);
            }
            if (index >= 0 && index == size - 1 && mUIList.Count > 0)
            {
                mUIList[^1].OnFocus(true);
            }
        }
        // Runs for windows outside the stack as well, so closing one that is already closed calls
        // OnClose again. The window below has had its focus back by then.
        ui.gameObject.SetActive(false);
        ui.OnClose();
    }

    public T? GetUI<T>() where T : ZorvaUIBase
    {
        if (!mUIDic.TryGetValue(typeof(T), out var ui))
        {
            // The argument includes inactive children; closed windows are inactive and would be
            // missed without it.
            ui = GetComponentInChildren<T>(true);
            mUIDic[typeof(T)] = ui;
        }
        return ui as T;
    }

    public void CloseAll()
    {
        for (int i = mUIList.Count - 1; i >= 0; i--)
        {
            // Close hooks may close further windows and shorten the list. If closing C of A, B, C
            // also closes B, index 1 is past the end and skipped, and A goes next.
            if (i < mUIList.Count)
            {
                CloseUI(mUIList[i]);
            }
        }
    }

    /// <summary>
    /// Counts stacked windows only; an open window with IsStack off does not cover anything in this
    /// sense.
    /// </summary>
    public bool IsUICovered() => mUIList.Count > 0;

    public static List<GameObject> GetChildGobList(Transform parent)
    {
        var list = new List<GameObject>(parent.childCount);
        for (int i = 0; i < parent.childCount; i++)
        {
            list.Add(parent.GetChild(i).gameObject);
        }
        return list;
    }

    /// <summary>
    /// A child without the component gives a null entry, so list indexes match child indexes.
    /// </summary>
    public static List<M?> GetChildList<M>(Transform parent) where M : Component
    {
        var list = new List<M?>(parent.childCount);
        for (int i = 0; i < parent.childCount; i++)
        {
            list.Add(parent.GetChild(i).GetComponent<M>());
        }
        return list;
    }
}
