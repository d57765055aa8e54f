/*
 * Builds the notice's node tree in code and hands its parts to the VardoNoticeManager on the root,
 * which holds references to the mask, both windows and the three buttons. Build sets up the
 * canvas, then calls Window twice for the shared frame, title and body, and adds the buttons
 * itself. The second window's body is filled in afterwards, found by its node name, and that
 * window starts hidden.
 */
using Engine;
using Engine.UI;
using Game.services.prompts;
using static Engine.UI.KitParts;

namespace Game.Content.VardoNotice;

/// <summary>
/// The publisher's notice: its own overlay canvas with the dimming mask (clear until the panel fades it in),
/// the first window (accept, more information) and the second window with the legal links (accept).
/// </summary>
public static class VardoNoticePanel
{
    /// <summary>
    /// Shared by both windows. Button and text offsets are measured from the centre, so they must
    /// stay within 430 across and 450 up or down.
    /// </summary>
    static readonly Vector2 WindowSize = new(860f, 900f);

    [Content("VardoNotice/VardoNoticePanel")]
    public static GameObject Build()
    {
        var root = Stretch("VardoNoticePanel", null);
        var canvas = root.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        // Draws over overlay canvases with a lower order; the sign-in module's canvas, at 500,
        // still comes in front.
        canvas.sortingOrder = 100;
        var scaler = root.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // Expand never lets the canvas fall below 1080 by 1920 units on either axis, so an 860 by
        // 900 window fits on any screen shape.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        root.gameObject.AddComponent<GraphicRaycaster>();

        var manager = root.gameObject.AddComponent<VardoNoticeManager>();
        // Added before the windows so that it draws behind them; as a raycast target it also
        // catches taps beside them.
        manager.mask = Flat(Stretch("mask", root), Palette.NoticeMask, raycast: true);

        manager.win1 = Window("win1", root,
            "Notice",
            "Sweet Days is now published by Vardo. Your progress, coins and outfits stay just as they are.");
        // Centres at 185 and -185 with a width of 330 leave a gap of 40 between the two buttons.
        manager.okBtn1 = Button("okBtn1", manager.win1, new Vector2(330f, 130f), Palette.MintDeep, "OK").GetComponent<Button>();
        ((RectTransform)manager.okBtn1!.transform).anchoredPosition = new Vector2(185f, -300f);
        manager.infoBtn = Button("infoBtn", manager.win1, new Vector2(330f, 130f), Palette.Lilac, "More").GetComponent<Button>();
        ((RectTransform)manager.infoBtn!.transform).anchoredPosition = new Vector2(-185f, -300f);

        manager.win2 = Window("win2", root, "Your privacy", "");
        // Relies on the node name "Text" given in Window; renaming it there makes this lookup
        // fail.
        var legal = manager.win2.Find("Text")!.GetComponent<Text>()!;
        legal.text = "Please read our <link=\"1\"><color=#EE6190><b>Terms of Service</b></color></link> and our "
            + "<link=\"2\"><color=#EE6190><b>Privacy Policy</b></color></link>.";
        legal.supportRichText = true;
        // The raycaster skips graphics without this flag, and taps on the links would land on the
        // window's background instead.
        legal.raycastTarget = true;
        legal.gameObject.AddComponent<LinkHandler>();
        manager.okBtn2 = Button("okBtn2", manager.win2, new Vector2(400f, 130f), Palette.MintDeep, "Accept").GetComponent<Button>();
        ((RectTransform)manager.okBtn2!.transform).anchoredPosition = new Vector2(0f, -300f);
        manager.win2.gameObject.SetActive(false);
        return root.gameObject;
    }

    static RectTransform Window(string name, Transform parent, string title, string body)
    {
        var window = Node(name, parent, Centre, Vector2.zero, WindowSize);
        DropShadow(window, Vector2.zero, WindowSize, corner: 0.8f);
        // 20 units larger than the window, so a 10-unit border shows around the background drawn
        // over it.
        Paint(Node("rim", window, Centre, Vector2.zero, WindowSize + new Vector2(20f, 20f)), KitSprites.Round, Palette.Pink, corner: 0.75f);
        Paint(Node("bg", window, Centre, Vector2.zero, WindowSize), KitSprites.Round, Palette.Cream, raycast: true, corner: 0.8f);
        Label(Node("title", window, Centre, new Vector2(0f, 330f), new Vector2(760f, 100f)), title, 60, Palette.PinkDeep);
        Label(Node("Text", window, Centre, new Vector2(0f, 40f), new Vector2(740f, 400f)), body, 46, Palette.Ink,
            style: FontStyle.Normal);
        return window;
    }
}
