/*
 * Builds the truth-or-dare screen in code and hands its parts to the TruthDareView component
 * through fields. The mode pair and the answer list share the lower part of the screen, and both
 * the pair and the one answer button start inactive, so a fresh screen shows neither. ModeButton
 * makes the two captioned mode buttons; the answer button has an empty caption.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;
using Game.shell;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The truth-or-dare screen: her lines in a pink card at the top, his in a blue card lower down, the
/// truth-or-dare pair and the stack of answer buttons at the bottom.
/// </summary>
public static class TruthDareView
{
    [Content("UI/Prefab/TruthDareView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Root("TruthDareView");
        var root = area.gameObject;

        var top = LineBubble.Build(area, "DialogTop", "Label_DialogTop", new Vector2(0.5f, 1f), new Vector2(0f, -330f), Palette.Pink, tailUp: false);
        var bottom = LineBubble.Build(area, "DialogBottom", "Label_DialogBottom", new Vector2(0.5f, 0f), new Vector2(0f, 760f), Palette.Sky, tailUp: true);

        var modes = Node("RootModeSelect", area, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(940f, 220f));
        var truth = ModeButton(modes, "Btn_ModeTruth", new Vector2(-235f, 0f), Palette.MintDeep, "20303");
        var dare = ModeButton(modes, "Btn_ModeDare", new Vector2(235f, 0f), Palette.PinkDeep, "20304");
        modes.gameObject.SetActive(false);

        var list = Node("List_Select", area, new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(860f, 420f));
        // The column only places its children: with size control and expansion off, an answer
        // keeps its own 820 x 150. Two answers with the 36 gap take 336 of the list's 420 height.
        // Inactive children take no room in a layout group.
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.MiddleCenter;
        column.spacing = 36f;
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        var answer = Button("Obj_SelectBtn", list, new Vector2(820f, 150f), Palette.Plum, "");
        answer.gameObject.SetActive(false);

        var view = root.AddComponent<global::Game.minigames.TruthDare.TruthDareView>();
        view.RootModeSelect = modes.gameObject;
        view.Label_DialogTop = top;
        view.Label_DialogBottom = bottom;
        view.Btn_ModeTruth = truth;
        view.Btn_ModeDare = dare;
        view.Obj_SelectBtn = answer.GetComponent<Button>();
        return root;
    }

    /// <summary>
    /// Creates the button with an empty caption, then finds its "Text" child to enlarge the font
    /// and bind the text key. The 420 width fits the callers' offsets of -235 and 235, which leave
    /// a gap of 50 between the pair.
    /// </summary>
    static Button ModeButton(RectTransform parent, string name, Vector2 at, Color color, string textKey)
    {
        var rt = Button(name, parent, new Vector2(420f, 190f), color, "");
        rt.anchoredPosition = at;
        var caption = rt.Find("Text")!.GetComponent<Text>()!;
        caption.fontSize = 68;
        caption.Keyed(textKey);
        return rt.GetComponent<Button>()!;
    }
}
