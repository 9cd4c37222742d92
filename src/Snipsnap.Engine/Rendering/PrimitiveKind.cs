namespace Snipsnap.Engine.Rendering;

/// <summary>The built-in meshes a <see cref="MeshRenderer"/> can show; each fits a unit cube at scale one.</summary>
public enum PrimitiveKind
{
    /// <summary>A cube of side 1.</summary>
    Box,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 1 along local y.</summary>
    Cylinder,

    /// <summary>A capsule of diameter 1 and total height 2 along local y (as game engines usually size it).</summary>
    Capsule,

    /// <summary>A flat square of side 10 on local x–z facing +y (a floor).</summary>
    Plane,

    /// <summary>A flat square of side 1 on local x–y facing −z (towards a camera looking along +z).</summary>
    Quad,

    /// <summary>A ring of outer diameter 1 lying on local x–z; its tube thickness is <see cref="MeshRenderer.TorusThickness"/>.</summary>
    Torus,

    /// <summary>
    /// A thin slab along local x, width 1 on y and <see cref="MeshRenderer.Thickness"/> on z, whose middle bows out
    /// along z by <see cref="MeshRenderer.Bend"/> (a parabola) and whose length is <see cref="MeshRenderer.Stretch"/>.
    /// </summary>
    BentStrip,
}
