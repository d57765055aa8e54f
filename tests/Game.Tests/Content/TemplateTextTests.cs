using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;
using Game.strings;
using Game.Tests.shell;

namespace Game.Tests.Content;

/// <summary>
/// Every built screen template, copied as the game copies it, shows only texts from the run-time text table
/// in the player's language: numbers and the game's title aside.
/// </summary>
public class TemplateTextTests
{
    public static TheoryData<SystemLanguage> Languages => new()
    {
        SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.Japanese, SystemLanguage.Korean,
        SystemLanguage.French, SystemLanguage.German, SystemLanguage.Russian, SystemLanguage.ChineseTraditional,
        SystemLanguage.Portuguese,
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelOfEveryTemplateComesFromTheTextTable(SystemLanguage language)
    {
        using var kit = new UiKitHost(language: language);
        var host = kit.Host;
        var found = new List<string>();
        host.Run(() =>
        {
            // The table is the player's language's, not English whatever the run asked for.
            Assert.Equal(language.ToString().ToLowerInvariant(), Define.Nationa);
            var allowed = Allowed();
            var registry = host.World.Systems.Get<ContentRegistry>();
            foreach (var path in registry.Paths.Where(p => p.StartsWith("UI/Prefab/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
            {
                if (registry.Get(path) is not GameObject || NotChecked.Contains(path))
                {
                    continue;
                }
                var copy = Common.InstantiateDump(path, null)!;
                found.AddRange(Visible(copy).Where(t => !allowed(t.text)).Select(t => path + " " + Path(t.transform, copy.transform) + ": \"" + t.text + "\""));
                EngineObject.DestroyImmediate(copy);
            }
        });
        Assert.True(found.Count == 0, "Texts not from the table:\n" + string.Join("\n", found));
    }

    /// <summary>The developer panel, which players cannot reach.</summary>
    internal static readonly HashSet<string> NotChecked = ["UI/Prefab/LevelView"];

    /// <summary>
    /// Copies every screen template a player meets under the UI root, one at a time, lays it out and hands it to
    /// <paramref name="visit"/> with its address; runs inside the host's world.
    /// </summary>
    internal static void EachLaidOut(HeadlessHost host, Action<string, GameObject> visit)
    {
        var registry = host.World.Systems.Get<ContentRegistry>();
        foreach (var path in registry.Paths.Where(p => p.StartsWith("UI/Prefab/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            if (registry.Get(path) is not GameObject || path == UiHandle.UiRootPath || NotChecked.Contains(path))
            {
                continue;
            }
            var copy = Common.InstantiateDump(path, UiHandle.UiRoot.gameObject)!;
            Canvas.ForceUpdateCanvases();
            visit(path, copy);
            EngineObject.DestroyImmediate(copy);
        }
    }

    /// <summary>The labels a player can see in a copy, now or once their branch is shown: enabled and not empty.</summary>
    internal static IEnumerable<Text> Visible(GameObject copy) =>
        copy.GetComponentsInChildren<Text>(true).Where(t => t.enabled && !string.IsNullOrWhiteSpace(t.text));

    internal static string Path(Transform t, Transform root) => t == root ? t.name : Path(t.parent!, root) + "/" + t.name;

    /// <summary>
    /// Whether a text is a table text of the run's language, a table format filled in with numbers, a text
    /// without letters (numbers, signs), a fixed text, or a short mark that is no word of the table (a logo's letters).
    /// </summary>
    static Func<string, bool> Allowed()
    {
        _ = Conf.stringItems!.Tem("");
        var texts = Conf.stringItems.dic!.Values.Select(r => r.text).ToHashSet(StringComparer.Ordinal);
        var formats = texts.Where(t => t.Contains("{0}", StringComparison.Ordinal))
            .Select(t => new Regex("^" + Regex.Replace(Regex.Escape(t), @"\\\{\d+}", @"[\d.,:%+\-]+") + "$", RegexOptions.CultureInvariant))
            .ToList();
        var english = StringsCfg.Lis().Select(r => r.text_en).ToHashSet(StringComparer.Ordinal);
        return text => texts.Contains(text) || !text.Any(char.IsLetter) || fixedTexts.Contains(text) || formats.Any(f => f.IsMatch(text))
            || (text.Length <= 3 && !english.Contains(text));
    }

    /// <summary>The game's title, the A/B label shown as the version, and the advertisement notes, as the system gives them.</summary>
    static readonly HashSet<string> fixedTexts =
        [BuildSettings.ProductTitle, VevezoSDK.ABTestLabel, LoadingPanel.ReadyText, LoadingPanel.WaitingText];
}
