using Engine;
using Engine.UI;
using Game.shell;

namespace Game.meta;

/// <summary>A badge on a button that lights up, each time it is shown, when some furniture or some skin can be bought with coins.</summary>
public sealed class Mark : MonoBehaviour
{
    public enum Type
    {
        None = 0,
        Furniture = 1,
        Skin = 2,
    }

    public Image? img;
    public Type type;

    protected override void Awake() => img ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (img is null)
        {
            return;
        }

        switch (type)
        {
            case Type.Furniture:
                img.enabled = FurnitureData.Single().CheckCanBuyBuyMoney();
                break;
            case Type.Skin:
                img.enabled = UserData.Single.CheckCanBuysKINByMoney();
                break;
        }
    }
}
