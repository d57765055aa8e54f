namespace Game.services.clients;

/// <summary>The Android helper class the editions' native side offers.</summary>
public static class ModuHelper
{
    public const string ClassName = "com.tamsel.modu.ModuHelper";
}
