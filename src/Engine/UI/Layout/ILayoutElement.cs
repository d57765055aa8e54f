namespace Engine.UI;

/// <summary>Something that reports sizes to a layout: minimum, preferred, flexible (negative means no opinion).</summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    int layoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}

/// <summary>Something that sets rect sizes or positions in the layout pass.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller of its children.</summary>
public interface ILayoutGroup : ILayoutController
{
}

/// <summary>A controller of its own rect.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>An element that asks layout groups to leave it alone.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
