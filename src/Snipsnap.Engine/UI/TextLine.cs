namespace Snipsnap.Engine.UI;

/// <summary>One laid-out line: where it starts in the text, how many UTF-16 units it has and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
