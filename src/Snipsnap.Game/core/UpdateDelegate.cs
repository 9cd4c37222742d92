namespace Snipsnap.Game.Core;

/// <summary>The handler of one scene-switch state, run once per frame while that state is current.</summary>
public delegate void UpdateDelegate();
