using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>The end screen's ways on, through the home, the dates, the parcel scene, the bonus and the outfit offers.</summary>
public sealed class EndRoutes : IEndRoutes
{
    public int PendingDate
    {
        get => Home.isAppointmentOpen;
        set => Home.isAppointmentOpen = value;
    }

    public void EndDate() => Appointment.Clear();

    public bool CanDeliver => Express.isPlayable;

    public void Deliver(FurnitureCfg furniture)
    {
        Express.furniture = furniture;
        API.LoadSceneAnysc(API.Scene.Express, null);
    }

    public void OpenBonus() => UiHandle.OpenWindow<BounsView>(-1);

    public void EarnSkin(int skin) => SkinOffer.Hold(skin);

    public void OfferSkins() => SkinOffer.ShowPending();

    public bool OpenFurniture() => UiHandle.OpenWindow<FurnitureView>(-1, "") is not null;
}
