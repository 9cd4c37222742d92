namespace Snipsnap.Game;

/// <summary>Video readiness for the controls of its screen.</summary>
public sealed class IsAdreadyChestboxScreen : VideoReadyHelper;
