namespace Snipsnap.Game.NativeSide;

/// <summary>An in-game information panel standing in for a page the phone would open.</summary>
public sealed record InfoPanel(string Title, string Body);
