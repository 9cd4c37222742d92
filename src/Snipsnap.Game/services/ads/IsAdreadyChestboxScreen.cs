namespace Snipsnap.Game.Services;

/// <summary>Video readiness for the controls of its screen.</summary>
public sealed class IsAdreadyChestboxScreen : VideoReadyHelper;
