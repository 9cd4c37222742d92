namespace Snipsnap.Engine.Rendering;

/// <summary>Shows a built-in mesh with a material at the object's pose; many of one mesh and material are drawn instanced.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Which mesh.</summary>
    public PrimitiveKind Mesh = PrimitiveKind.Box;

    /// <summary>Tube thickness of a torus as a share of its outer diameter (0..0.5).</summary>
    public float TorusThickness = 0.2f;

    /// <summary>Bent strip: how far the middle bows out along local z, in units of the strip's length (0 is straight).</summary>
    public float Bend;

    /// <summary>Bent strip: length factor along local x (1 is the rest length).</summary>
    public float Stretch = 1f;

    /// <summary>Bent strip: thickness along local z.</summary>
    public float Thickness = 0.1f;

    /// <summary>Drawn in the 3D view; false keeps the renderer (and its bookkeeping) but hides it.</summary>
    public bool Visible = true;
}
