/*
 * Keeps a list of options with one chosen index, and builds the pop-up out of game objects on
 * demand. Assigning value goes through Set, which clamps the index, updates the caption and fires
 * onValueChanged. Show puts two layers under the root canvas: a full-size blocker whose button
 * calls Hide, and above it the list with one Toggle per option. A toggle leads to OnSelectItem,
 * which sets value and closes; DestroyList removes both layers, for Hide and for OnDisable.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// Shows the chosen one of a list of options; a tap opens the list (built in code, above everything
/// else on the canvas), a tap on an option chooses it, a tap anywhere else closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>One option: a text, an image, or both.</summary>
    [Serializable]
    public class OptionData
    {
        public OptionData()
        {
        }

        public OptionData(string text) => this.text = text;

        public OptionData(Sprite image) => this.image = image;

        public OptionData(string text, Sprite? image)
        {
            this.text = text;
            this.image = image;
        }

        public string text { get; set; } = "";

        public Sprite? image { get; set; }
    }

    [Serializable]
    public class OptionDataList
    {
        public List<OptionData> options { get; set; } = [];
    }

    [Serializable]
    public class DropdownEvent : UnityEvent<int>
    {
    }

    /// <summary>The draw order of the open list and of the blocker behind it.</summary>
    const int ListSortingOrder = 30000;

    List<OptionData> optionsField = [];
    int valueField;

    [NonSerialized]
    GameObject? list;

    [NonSerialized]
    GameObject? blocker;

    [NonSerialized]
    readonly List<Toggle> items = [];

    /// <summary>Kept for callers; the list is always built in code, styled after itemText and itemImage.</summary>
    public RectTransform? template { get; set; }

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    /// <summary>Shows the chosen option's image.</summary>
    public Image? captionImage { get; set; }

    /// <summary>The look of an item's label (font, size, colour, alignment) when the list opens.</summary>
    public Text? itemText { get; set; }

    public Image? itemImage { get; set; }

    /// <summary>Height of each item of the open list; 0 uses the dropdown's own height.</summary>
    public float itemHeight { get; set; }

    public float alphaFadeSpeed { get; set; } = 0.15f;

    public List<OptionData> options
    {
        // Hands out the live list, so after editing it directly call RefreshShownValue to update
        // the caption.
        get => optionsField;
        set
        {
            optionsField = value ?? [];
            RefreshShownValue();
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>Fires with the new index when the choice changes.</summary>
    public DropdownEvent onValueChanged { get; set; } = new();

    /// <summary>
    /// Tests for a destroyed object as well as null, so a list destroyed from outside counts as
    /// closed and Show can open a new one.
    /// </summary>
    public bool IsExpanded => list is { IsDestroyed: false };

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>
    /// Out-of-range input is clamped, and the second comparison catches clamping back to the
    /// current choice: with 3 options and value 2, input 9 becomes 2 and no event fires. With no
    /// options nothing is stored.
    /// </summary>
    void Set(int input, bool sendCallback)
    {
        if (optionsField.Count == 0 || input == valueField)
        {
            return;
        }
        var v = Math.Clamp(input, 0, optionsField.Count - 1);
        if (v == valueField)
        {
            return;
        }
        // Stored and shown before the event, so listeners read the new value, and setting the same
        // value from a listener does nothing.
        valueField = v;
        RefreshShownValue();
        if (sendCallback)
        {
            onValueChanged.Invoke(valueField);
        }
    }

    protected override void Start()
    {
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // The layers hang under the root canvas and not under this object, so they would stay open
        // if not destroyed here.
        DestroyList();
        base.OnDisable();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        // An index outside the list, as with an empty one, gives a blank caption and no image.
        var data = valueField >= 0 && valueField < optionsField.Count ? optionsField[valueField] : null;
        if (captionText is { IsDestroyed: false } t)
        {
            t.text = data?.text ?? "";
        }
        if (captionImage is { IsDestroyed: false } img)
        {
            img.sprite = data?.image;
            img.enabled = img.sprite is not null;
        }
    }

    public void AddOptions(List<OptionData> newOptions)
    {
        optionsField.AddRange(newOptions);
        RefreshShownValue();
    }

    public void AddOptions(List<string> newOptions)
    {
        optionsField.AddRange(newOptions.Select(static s => new OptionData(s)));
        RefreshShownValue();
    }

    public void AddOptions(List<Sprite> newOptions)
    {
        optionsField.AddRange(newOptions.Select(static s => new OptionData(s)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        optionsField.Clear();
        // The index goes back to 0 without firing onValueChanged.
        valueField = 0;
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    /// <summary>Opens the list under the dropdown (above it when there is no room below).</summary>
    public void Show()
    {
        if (!IsActive() || !IsInteractable() || IsExpanded)
        {
            return;
        }
        var root = Canvas.FindFor(transform)?.rootCanvas;
        if (root is null)
        {
            Debug.LogWarning($"Dropdown \"{name}\" is not under a canvas and cannot open its list.");
            return;
        }
        var rootRect = (RectTransform)root.transform;

        // The blocker sorts at 29999, just under the list, so a tap that misses the list lands on
        // it and calls Hide.
        blocker = MakeLayer("Blocker", rootRect, ListSortingOrder - 1);
        var blockerRect = (RectTransform)blocker.transform;
        blockerRect.anchorMin = Vector2.zero;
        blockerRect.anchorMax = Vector2.one;
        blockerRect.sizeDelta = Vector2.zero;
        // A clear image is skipped when the frame is built but still gives the raycaster something
        // to hit.
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<Button>().onClick.AddListener(Hide);

        list = MakeLayer("Dropdown List", rootRect, ListSortingOrder);
        var listRect = (RectTransform)list.transform;
        var background = list.AddComponent<Image>();
        background.color = Color.white;

        // Where the dropdown sits in the root canvas's space.
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        // Corner 0 is bottom left and corner 2 top right; both are taken into the root's space, so
        // the sizes are in its units whatever scaling lies between.
        var bottomLeft = rootRect.InverseTransformPoint(corners[0]);
        var topRight = rootRect.InverseTransformPoint(corners[2]);
        var width = topRight.x - bottomLeft.x;
        var rowHeight = itemHeight > 0f ? itemHeight : topRight.y - bottomLeft.y;
        var height = rowHeight * optionsField.Count;
        var canvasRect = rootRect.rect;
        var top = bottomLeft.y;
        // Opens upwards only if the list sticks out below and fits above. With the canvas from
        // -300 to 300, the dropdown from -200 to -170 and 5 rows of 30, -350 is under -300 and -20
        // fits, so top becomes -20.
        if (top - height < canvasRect.yMin && topRight.y + height <= canvasRect.yMax)
        {
            top = topRight.y + height; // no room below: open upwards
        }
        listRect.anchorMin = new Vector2(0.5f, 0.5f);
        listRect.anchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at the top left, anchoredPosition places that corner. It counts from the
        // anchors at the middle of the root's rect, hence the subtraction of its centre.
        listRect.pivot = new Vector2(0f, 1f);
        listRect.sizeDelta = new Vector2(width, height);
        listRect.anchoredPosition = new Vector2(bottomLeft.x, top) - canvasRect.center;

        items.Clear();
        for (int i = 0; i < optionsField.Count; i++)
        {
            items.Add(MakeItem(listRect, i, rowHeight));
        }
    }

    /// <summary>
    /// A canvas with overrideSorting is drawn as its own batch, and needs its own GraphicRaycaster
    /// to receive taps.
    /// </summary>
    static GameObject MakeLayer(string layerName, RectTransform parent, int sortingOrder)
    {
        var go = new GameObject(layerName, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    Toggle MakeItem(RectTransform parent, int index, float rowHeight)
    {
        var option = optionsField[index];
        var go = new GameObject($"Item {index}: {option.text}", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, rowHeight);
        // Rows hang from the top edge: with a height of 30, row 2 sits at -60.
        rt.anchoredPosition = new Vector2(0f, -rowHeight * index);
        var background = go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        // Marks the current choice silently; the listener is added at the end, so building the row
        // cannot choose anything.
        toggle.SetIsOnWithoutNotify(index == valueField);

        var labelGo = new GameObject("Item Label", typeof(RectTransform));
        var labelRect = (RectTransform)labelGo.transform;
        labelRect.SetParent(rt, false);
        labelRect.anchorMin = Vector2.zero;
        labelRect.anchorMax = Vector2.one;
        labelRect.sizeDelta = Vector2.zero;
        var label = labelGo.AddComponent<Text>();
        label.raycastTarget = false;
        if (itemText is { IsDestroyed: false } style)
        {
            label.font = style.font;
            label.fontSize = style.fontSize;
            label.fontStyle = style.fontStyle;
            label.color = style.color;
            label.alignment = style.alignment;
        }
        label.text = option.text;

        if (option.image is not null)
        {
            var imageGo = new GameObject("Item Image", typeof(RectTransform));
            var imageRect = (RectTransform)imageGo.transform;
            imageRect.SetParent(rt, false);
            imageRect.anchorMin = Vector2.zero;
            imageRect.anchorMax = new Vector2(0f, 1f);
            imageRect.pivot = new Vector2(0f, 0.5f);
            // The anchors stretch it over the row's height and the width equals that height, which
            // makes a square at the left edge.
            imageRect.sizeDelta = new Vector2(rowHeight, 0f);
            var image = imageGo.AddComponent<Image>();
            image.raycastTarget = false;
            image.sprite = option.image;
            if (itemImage is { IsDestroyed: false } imageStyle)
            {
                image.color = imageStyle.color;
            }
        }

        // The toggle's new state is ignored, so tapping the chosen row, which may turn it off,
        // still closes the list.
        toggle.onValueChanged.AddListener(_ => OnSelectItem(index));
        return toggle;
    }

    void OnSelectItem(int index)
    {
        // Listeners of onValueChanged run here, while the list is still open.
        value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide() => DestroyList();

    /// <summary>
    /// Does no harm when nothing is open. The fields are cleared at once, as Destroy takes effect
    /// later, and the dropdown takes the selection back only while it is active.
    /// </summary>
    void DestroyList()
    {
        foreach (var go in new[] { list, blocker })
        {
            if (go is { IsDestroyed: false })
            {
                go.SetActive(false); // gone for this frame's hit tests too
                Destroy(go);
            }
        }
        list = null;
        blocker = null;
        items.Clear();
        if (IsActive())
        {
            Select();
        }
    }
}
