/*
 * Exercises the identity check of AntiAddictSystem from the request to the native bridge through
 * to the reply. DoAuthentication records a doIdAuth call on the simulated bridge, and the test
 * then plays the native side by sending a message to the object named AntiAddictSystem. The
 * outcome is read from the callbacks, PlayerPrefs and the recorded calls, so Create has to run
 * before any message is sent.
 */
using Engine;
using Game.Boot;
using Game.services.clients;

namespace Game.Tests.services.clients;

public class AntiAddictSystemTests
{
    const string IdNumber = "110101199003077777";

    /// <summary>
    /// Looked up at each use, so the cast applies to the bridge VendorServices currently holds
    /// instead of one kept from another test's host.
    /// </summary>
    static SimulatedNativeBridge Bridge => (SimulatedNativeBridge)VendorServices.NativeBridge;

    [Fact]
    public void ASuccessStoresTheFlagAndRunsTheSuccessOnceAndTheNumberIsNeverLogged()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var calls = new List<string>();
        host.Run(() =>
        {
            AntiAddictSystem.Create();
            AntiAddictSystem.DoAuthentication("Li \"Lei\"", IdNumber, () => calls.Add("ok"), () => calls.Add("failed"));
            SimulatedNativeBridge.SendMessage("AntiAddictSystem", "IdAuthSuccess");
            // The repeated reply must find no callback left to run, which is why calls holds a
            // single "ok".
            SimulatedNativeBridge.SendMessage("AntiAddictSystem", "IdAuthSuccess");
        });
        Assert.Equal(["ok"], calls);
        host.Run(() => Assert.Equal(1, PlayerPrefs.GetInt("IsAuthenticationName")));
        var call = Bridge.Calls.Single(c => c.Method == "doIdAuth");
        Assert.Equal(ModuHelper.ClassName, call.ClassName);
        // The quotes inside the name must arrive escaped, or the argument would stop being valid
        // JSON.
        Assert.Equal("{\"name\":\"Li \\\"Lei\\\"\",\"idNum\":\"" + IdNumber + "\"}", call.Args[0]);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains(IdNumber, StringComparison.Ordinal));
        Assert.DoesNotContain(IdNumber, File.ReadAllText(VendorServices.Events.FilePath), StringComparison.Ordinal);
        // With the flag stored, the answer is false without asking the bridge, hence no
        // isAllowIdAuth call.
        host.Run(() => Assert.False(AntiAddictSystem.IsOpenAuthenticationUiStartApp()));
        Assert.DoesNotContain(Bridge.Calls, c => c.Method == "isAllowIdAuth");
    }

    [Fact]
    public void AFailureRunsOnlyTheFailureAndAnEmptyNumberFailsAtOnce()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var calls = new List<string>();
        host.Run(() =>
        {
            AntiAddictSystem.Create();
            // The empty number fails during the call itself, so "empty" comes first in the list
            // and this request never reaches the bridge; the one doIdAuth belongs to the next
            // line.
            AntiAddictSystem.DoAuthentication("Li", "", () => calls.Add("ok"), () => calls.Add("empty"));
            AntiAddictSystem.DoAuthentication("Li", IdNumber, () => calls.Add("ok"), () => calls.Add("failed"));
            SimulatedNativeBridge.SendMessage("AntiAddictSystem", "IdAuthFailed");
            SimulatedNativeBridge.SendMessage("AntiAddictSystem", "IdAuthFailed");
        });
        Assert.Equal(["empty", "failed"], calls);
        Assert.Single(Bridge.Calls, c => c.Method == "doIdAuth");
        host.Run(() => Assert.False(AntiAddictSystem.IsAuthentication()));
    }

    [Fact]
    public void ClearDataThenFinishEmptiesTheStoreOnDiskAndQuits()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            AntiAddictSystem.Create();
            PlayerPrefs.SetInt("Gold", 500);
            AntiAddictSystem.IdAuthSuccess();
            AntiAddictSystem.ClearData();
        });
        // The default of -1 tells a missing key from a stored one: reading 0 means ClearData left
        // the flag present and reset, while the full wipe waits for ClearDataFinish.
        host.Run(() => Assert.Equal(0, PlayerPrefs.GetInt("IsAuthenticationName", -1)));
        host.Run(() => SimulatedNativeBridge.SendMessage("AntiAddictSystem", "ClearDataFinish"));
        host.Run(() =>
        {
            Assert.Equal(0, World.Current.Prefs.Count);
            // A second store loaded from the same path shows that the file itself was emptied, not
            // just the copy in memory.
            var reloaded = new PrefsStore(World.Current.Prefs.FilePath);
            reloaded.Load();
            Assert.Equal(0, reloaded.Count);
            Assert.True(World.Current.QuitRequested);
        });
        Assert.Equal(["clearData"], Bridge.Calls.Select(c => c.Method));
    }
}
