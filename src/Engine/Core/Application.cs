namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Application-wide facts and switches.</summary>
public static class Application
{
    public static int targetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>False pauses the game's clock and sound while the window is in the background.</summary>
    public static bool runInBackground
    {
        get => World.Current.RunInBackground;
        set => World.Current.RunInBackground = value;
    }

    public static bool isFocused => World.Current.IsFocused;

    public static string persistentDataPath => World.Current.DataPath;

    public static SystemLanguage systemLanguage => World.Current.Language;

    public static bool isPlaying => World.CurrentOrNull is not null;

    public static RuntimePlatform platform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;

    public static string version { get; set; } = "1.0.0";

    public static string identifier { get; set; } = "com.sweetdays.game";

    public static string productName { get; set; } = "Sweet Days";

    /// <summary>Set by the host; the game asks it before showing network-bound features.</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static void Quit() => World.Current.RequestQuit();

    /// <summary>Opens a web address in the browser; anything but http(s) is refused and logged.</summary>
    public static void OpenURL(string url) => World.Current.Systems.Resolve<IUrlOpener>().Open(url);
}

/// <summary>The window or device screen in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.ScreenWidth;

    public static int height => World.Current.ScreenHeight;

    public static float dpi => 160f;

    public static bool fullScreen { get; set; }
}

/// <summary>Device languages, as the device reports them.</summary>
public enum SystemLanguage
{
    Afrikaans = 0,
    Arabic = 1,
    Basque = 2,
    Belarusian = 3,
    Bulgarian = 4,
    Catalan = 5,
    Chinese = 6,
    Czech = 7,
    Danish = 8,
    Dutch = 9,
    English = 10,
    Estonian = 11,
    Faroese = 12,
    Finnish = 13,
    French = 14,
    German = 15,
    Greek = 16,
    Hebrew = 17,
    Hungarian = 18,
    Icelandic = 19,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Latvian = 24,
    Lithuanian = 25,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    SerboCroatian = 31,
    Slovak = 32,
    Slovenian = 33,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
