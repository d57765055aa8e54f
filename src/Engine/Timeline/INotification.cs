namespace Engine;

/// <summary>Something a sequence sends to receivers when its play head passes a point.</summary>
public interface INotification
{
    string id { get; }
}

/// <summary>A component that hears a sequence's notifications (signals) on its object.</summary>
public interface INotificationReceiver
{
    void OnNotify(Playable origin, INotification notification, object? context);
}
