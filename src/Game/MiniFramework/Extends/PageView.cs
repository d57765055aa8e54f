/*
 * Snaps a horizontal ScrollRect to pages one viewport wide. Start derives the page count from the
 * content width, clones one toggle per page and selects page 0. Page changes go through
 * SetPageIndex, which stores the target position, switches the toggle and raises OnPageChanged,
 * while LateUpdate eases the scroll position towards that target. During a drag isDrag holds the
 * easing back, so the pointer alone moves the content until OnEndDrag picks the final page.
 */
using Engine;
using Engine.EventSystems;
using Engine.UI;

namespace Game.MiniFramework.Extends;

/// <summary>
/// Turns the horizontal scroll view on its object into a pager: snaps to whole pages, shows one toggle
/// per page and reports page changes. Pages are counted once, when it starts.
/// </summary>
public sealed class PageView : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Swipes longer than this many screen pixels turn the page.</summary>
    const float SwipeDistance = 150f;

    public Toggle? toggleTemplete;

    [NonSerialized]
    public Action<int>? OnPageChanged;

    public RectTransform? cacheTransform;

    public float smooting = 4f;

    [NonSerialized]
    ScrollRect? rect;

    /// <summary>
    /// Starts at -1 so that the first SetPageIndex(0) counts as a change and sets the toggle and
    /// raises the event.
    /// </summary>
    [NonSerialized]
    int currentPageIndex = -1;

    [NonSerialized]
    float targethorizontal;

    [NonSerialized]
    float perValue;

    [NonSerialized]
    bool isDrag;

    [NonSerialized]
    int maxPageNum;

    [NonSerialized]
    List<float> posList = [];

    [NonSerialized]
    List<Toggle> toggleList = [];

    protected override void Start()
    {
        rect = GetComponent<ScrollRect>();
        var ownWidth = ((RectTransform)transform).rect.width;
        var contentWidth = cacheTransform is null ? 0f : cacheTransform.rect.width;
        // A partly filled last page counts as a page: content 2.5 viewports wide gives 3.
        maxPageNum = ownWidth > 0f ? Mathf.CeilToInt(contentWidth / ownWidth) : 0;
        if (maxPageNum >= 2 && toggleTemplete is not null)
        {
            var parent = toggleTemplete.transform.parent;
            var group = parent?.GetComponent<ToggleGroup>();
            for (int i = 0; i < maxPageNum; i++)
            {
                var toggle = Instantiate(toggleTemplete, parent);
                toggle.group = group;
                toggle.gameObject.SetActive(true);
                toggleList.Add(toggle);
            }
        }
        // Distance between pages on the 0 to 1 scroll range: 5 pages give 0.25, so the last lands
        // on 1. A single page would divide by zero, hence the fixed 1.
        perValue = maxPageNum == 1 ? 1f : 1f / (maxPageNum - 1);
        if (maxPageNum < 2 && rect is not null)
        {
            rect.horizontal = false;
            rect.vertical = false;
        }
        if (maxPageNum >= 1)
        {
            // The positions must exist before the first SetPageIndex, which indexes into them.
            UpdatePosList();
            SetPageIndex(0);
        }
    }

    /// <summary>The normalised position of each page.</summary>
    public void UpdatePosList()
    {
        posList.Clear();
        for (int i = 0; i < maxPageNum; i++)
        {
            posList.Add(i * perValue);
        }
    }

    /// <summary>
    /// The index must lie within the counted pages, or the list lookup throws. Choosing the current
    /// page again does nothing and raises no event.
    /// </summary>
    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex)
        {
            return;
        }
        targethorizontal = posList[index];
        currentPageIndex = index;
        if (toggleList.Count > 0)
        {
            toggleList[index].isOn = true;
        }
        OnPageChanged?.Invoke(index);
    }

    public void OnBeginDrag(PointerEventData eventData) => isDrag = maxPageNum > 1;

    public void OnDrag(PointerEventData eventData)
    {
        if (maxPageNum < 2 || rect is null)
        {
            return;
        }
        // The page nearest to the scroll position; held to the real pages when pulled past an end.
        var index = (int)((rect.horizontalNormalizedPosition + perValue / 2f) / perValue);
        // With 5 pages and a position of 0.4, (0.4 + 0.125) / 0.25 is 2.1, so page 2 is chosen.
        SetPageIndex(Math.Clamp(index, 0, maxPageNum - 1));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (maxPageNum <= 1)
        {
            return;
        }
        // Positive means a swipe to the right, which goes back a page. The step counts from the
        // page OnDrag last selected; shorter swipes keep that page.
        var distance = eventData.position.x - eventData.pressPosition.x;
        var index = Math.Max(currentPageIndex, 0);
        if (distance > SwipeDistance)
        {
            index = Math.Max(index - 1, 0);
        }
        else if (distance < -SwipeDistance)
        {
            index = Math.Min(index + 1, maxPageNum - 1);
        }
        if (index >= 0 && index < maxPageNum)
        {
            SetPageIndex(index);
            isDrag = false;
        }
    }

    protected override void LateUpdate()
    {
        if (isDrag || maxPageNum < 1 || rect is null)
        {
            return;
        }
        var h = rect.horizontalNormalizedPosition;
        // Covers a share of the remaining gap each frame, 8% at 0.02 s and a speed of 4. The clamp
        // keeps a long frame from overshooting the target.
        rect.horizontalNormalizedPosition = h + (targethorizontal - h) * Mathf.Clamp01(Time.deltaTime * smooting);
    }
}
