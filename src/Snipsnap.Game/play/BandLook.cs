using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Reads and writes the material a band or fragment is drawn with.</summary>
public static class BandLook
{
    /// <summary>Gives an object's renderer a material; objects without one are skipped.</summary>
    public static Func<Entity, object, bool> SetMaterialHook = static (_, _) => false;

    /// <summary>The material of an object's renderer, or null.</summary>
    public static Func<Entity, object?> GetMaterialHook = static _ => null;

    /// <summary>Gives an object's renderer a material.</summary>
    public static void SetMaterial(Entity e, object material) => SetMaterialHook(e, material);

    /// <summary>The material of an object's renderer, or null.</summary>
    public static object? GetMaterial(Entity e) => GetMaterialHook(e);
}
