/*
 * Checks how labels get their localised text: by key through the two label components, and by
 * object name when a prefab is copied through Common. Each test first calls Loaded, which starts a
 * SoundHost in one language and runs Conf.Init, so the text table is in place before a label asks
 * for a key. Engine objects are made inside sound.Run, and the texts are then read back from the
 * copies, not from the templates.
 */
using Engine;
using Engine.UI;
using Game.shell;

namespace Game.Tests.shell;

public class LocalizatioTexTests
{
    /// <summary>
    /// A fixture has to be registered before Conf.Init runs, under the lower-cased language name:
    /// German gives "Conf/string_german". Without one, the text comes from the content the host
    /// already has. The caller owns the returned host and disposes it.
    /// </summary>
    static SoundHost Loaded(SystemLanguage language, string? fixture = null)
    {
        var sound = new SoundHost(language, manager: false);
        if (fixture is not null)
        {
            sound.Content.Register("Conf/string_" + language.ToString().ToLowerInvariant(), () => new TextAsset(fixture));
        }
        sound.Run(() => Conf.Init(false, null));
        sound.Host.RunFrames(2);
        return sound;
    }

    /// <summary>A template whose labels are named "@hello" (one inactive, one nested) and "title".</summary>
    static GameObject Template()
    {
        var root = new GameObject("panel", typeof(RectTransform));
        foreach (var (name, parent, active) in new[] { ("@hello", root, true), ("title", root, true), ("box", root, true) })
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent.transform, false);
            go.SetActive(active);
            if (name != "box")
            {
                go.AddComponent<Text>().text = "template";
            }
        }
        var hidden = new GameObject("@hello", typeof(RectTransform));
        hidden.transform.SetParent(root.transform.Find("box"), false);
        hidden.AddComponent<Text>().text = "template";
        hidden.SetActive(false);
        return root;
    }

    /// <summary>
    /// Key 1014 gives French on the Text label but English on the TextMesh label, even though the
    /// host runs in French. Object "c" never gets a stringID, so its text must stay "template".
    /// </summary>
    [Fact]
    public void LabelsFillThemselvesFromTheirKeyAndAnEmptyKeyKeepsTheTemplatesText()
    {
        using var sound = Loaded(SystemLanguage.French);
        var (plain, mesh, blank) = sound.Run(() =>
        {
            var template = sound.Host.World.Lifecycle.BuildTemplate(() =>
            {
                var root = new GameObject("labels");
                var a = new GameObject("a");
                a.transform.SetParent(root.transform, false);
                a.AddComponent<Text>().text = "template";
                a.AddComponent<LocalizatioTex>().stringID = "1014";
                var b = new GameObject("b");
                b.transform.SetParent(root.transform, false);
                b.AddComponent<TextMesh>().text = "template";
                b.AddComponent<LocalizatioTexMesh>().stringID = "1014";
                var c = new GameObject("c");
                c.transform.SetParent(root.transform, false);
                c.AddComponent<Text>().text = "template";
                c.AddComponent<LocalizatioTex>();
                return root;
            });
            var copy = EngineObject.Instantiate(template);
            return (copy.transform.Find("a")!.GetComponent<Text>()!.text, copy.transform.Find("b")!.GetComponent<TextMesh>()!.text,
                copy.transform.Find("c")!.GetComponent<Text>()!.text);
        });
        Assert.Equal(("Pas de connexion Internet !", "No Internet Connection!", "template"), (plain, mesh, blank));
    }

    [Fact]
    public void ALocalisedCopyFillsEveryLabelNamedWithAnAtSign()
    {
        // The whole name, "@" included, is the text key.
        using var sound = Loaded(SystemLanguage.German, """{"list":[{"key":"@hello","text":"Hallo","text_en":"Hello"},{"key":"hello","text":"nein","text_en":"no"}]}""");
        sound.Content.Register("UI/Prefab/Fixture", Template);
        var copy = sound.Run(() => Common.InstantiateDump("UI/Prefab/Fixture", null))!;
        var texts = copy.GetComponentsInChildren<Text>(true).Select(t => (t.gameObject.name, t.text)).ToList();
        Assert.Equal(
        [
            ("@hello", "Hallo"),
            ("title", "template"),
            ("@hello", "Hallo"),
        ], texts);
        // A path with no prefab gives null, not an exception.
        Assert.Null(sound.Run(() => Common.InstantiateDump("UI/Prefab/None", null)));
    }
}
