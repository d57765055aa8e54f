using Engine;
using Game.Boot;
using Game.Tests.TamselBase;

namespace Game.Tests.meta;

/// <summary>
/// A headless game ready for the home screens: the app-lifetime object, the run-time texts, the level order, and a shipped
/// settings file with test addresses. A data folder given by the test survives the host, for restarts.
/// </summary>
sealed class MetaHost : IDisposable
{
    public const string Settings = """
        {
          "PublisherUrls": [
            { "key": "Facebook", "value": "https://facebook.example.test/sweetdays" },
            { "key": "Vardo", "value": "https://vardo.example.test/" }
          ],
          "PrivacyPolicyUrl": "https://vardo.example.test/privacy",
          "DomesticPrivacyPolicyUrl": "https://dev.example.test/privacy-zh",
          "TermsOfServiceUrl": "https://vardo.example.test/terms"
        }
        """;

    readonly ShippedFolder shipped;

    public MetaHost(string? dataFolder = null, string? deviceModel = null)
    {
        Host = new HeadlessHost(new GameSetup(), dataFolder: dataFolder, boot: false);
        shipped = new ShippedFolder();
        shipped.Write("settingasset.json", Settings);
        if (deviceModel is not null)
        {
            Host.World.Systems.Set<IDeviceInfo>(new SimulatedDevice(Host.World.DataPath) { Model = deviceModel });
        }
        GameStart.Run(Host, StartUp.Persistence | StartUp.LevelOrder | StartUp.Texts);
    }

    public HeadlessHost Host { get; }

    /// <summary>The addresses the browser was asked to open, in order.</summary>
    public static List<string> Opened => Browser("open");

    public static List<string> Refused => Browser("refused");

    static List<string> Browser(string name) =>
        VendorServices.Events.Of(SimulatedUrlOpener.Service).Where(e => e.Name == name)
            .Select(e => (string)e.Fields.First(f => f.Key == "url").Value!).ToList();

    public void Dispose()
    {
        Host.Dispose();
        shipped.Dispose();
    }
}
