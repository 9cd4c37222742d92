namespace Snipsnap.Engine.UI;

/// <summary>A component that takes drags that start on its object or a child (scroll views).</summary>
public interface IUiDragHandler
{
    /// <summary>The finger moved far enough to count as a drag.</summary>
    void OnBeginDrag(UiPointer pointer);

    /// <summary>The finger moved during the drag.</summary>
    void OnDrag(UiPointer pointer);

    /// <summary>The finger was lifted.</summary>
    void OnEndDrag(UiPointer pointer);
}
