namespace Engine;

/// <summary>Runs game code from inside the sequence player: a fault is logged and the sequence plays on.</summary>
internal static class Guard
{
    public static void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }
}
