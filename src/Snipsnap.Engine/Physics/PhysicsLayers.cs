namespace Snipsnap.Engine.Physics;

/// <summary>Layer masks for queries: bit n stands for <see cref="Scenes.Entity.Layer"/> n.</summary>
public static class PhysicsLayers
{
    /// <summary>Every layer.</summary>
    public const int All = -1;

    /// <summary>The layer that rays pass through unless a mask names it.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The layers a ray tests when the caller names none: all but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>The mask of one layer.</summary>
    public static int Of(int layer) => 1 << (layer & 31);

    /// <summary>True when <paramref name="mask"/> takes in <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
