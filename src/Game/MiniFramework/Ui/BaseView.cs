using Engine;
using Game.MiniFramework.Handle;

namespace Game.MiniFramework.Ui;

/// <summary>
/// The base of every screen. Screens set their two flags when their component is created, before
/// the first <see cref="Init"/>.
/// </summary>
public abstract class BaseView : MonoBehaviour
{
    /// <summary>Closing destroys the screen instead of hiding it; an open never reuses it.</summary>
    protected bool closeIsDestroy;

    /// <summary>Closed by <see cref="UiHandle.CloseAllWindows"/>; false keeps it open.</summary>
    protected bool isEscrowOn = true;

    public bool GetCloseIsDestroy() => closeIsDestroy;

    public bool GetIsEscrowOn() => isEscrowOn;

    /// <summary>Called on every open with the caller's arguments, read by position.</summary>
    public virtual void Init(object[] args)
    {
    }

    /// <summary>Destroys or hides the screen. Overrides clean up and call the base.</summary>
    public virtual void Close()
    {
        if (closeIsDestroy)
        {
            Destroy(gameObject);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Unlists the screen. Overrides also remove their message listeners and call the base.</summary>
    protected override void OnDestroy() => UiHandle.RemoveView(this);
}
