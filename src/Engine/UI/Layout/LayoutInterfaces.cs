namespace Deepbite.Engine.UI;

/// <summary>Something with minimum, preferred and flexible sizes (negative = no opinion).</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal values (children's values are ready).</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Computes the vertical values (widths are set by then).</summary>
    void CalculateLayoutInputVertical();
    /// <summary>Smallest width.</summary>
    float minWidth { get; }
    /// <summary>Wanted width.</summary>
    float preferredWidth { get; }
    /// <summary>Share of extra width.</summary>
    float flexibleWidth { get; }
    /// <summary>Smallest height.</summary>
    float minHeight { get; }
    /// <summary>Wanted height.</summary>
    float preferredHeight { get; }
    /// <summary>Share of extra height.</summary>
    float flexibleHeight { get; }
    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rectangles during layout.</summary>
public interface ILayoutController
{
    /// <summary>Sets widths and x positions.</summary>
    void SetLayoutHorizontal();
    /// <summary>Sets heights and y positions.</summary>
    void SetLayoutVertical();
}

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>A controller that sizes its own rectangle.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>An element that can opt out of its parent's layout.</summary>
public interface ILayoutIgnorer
{
    /// <summary>True to be left out.</summary>
    bool ignoreLayout { get; }
}

/// <summary>Nine alignment points.</summary>
public enum TextAnchor
{
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}
