namespace Snipsnap.Raylib;

/// <summary>
/// Where one graphic's corners lie in a frame's batch: the corners and the stretches of one texture each. The next frame
/// copies them from there while the graphic's inputs stay the same.
/// </summary>
public readonly record struct UiKeptCorners(int Start, int Count, int SegmentStart, int SegmentCount);
