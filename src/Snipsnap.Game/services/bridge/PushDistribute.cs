namespace Vantu;

/// <summary>Rotation state of one cross-promotion list: which item indices are free to show.</summary>
public sealed class PushDistribute
{
    /// <summary>Indices free to show.</summary>
    public List<int> enablePushList = [];

    /// <summary>Indices being shown.</summary>
    public List<int> unEnablePushList = [];

    /// <summary>First-round counter: while it holds, items come in order.</summary>
    public int enCount;

    /// <summary>The list's items.</summary>
    public List<XYXItem> xyxItems = [];
}
