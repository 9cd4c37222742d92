using System.Numerics;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Play;

/// <summary>The eight world corners of a built-in mesh's box; those meshes fit a unit cube, so the corners bound it.</summary>
public static class MeshCorners
{
    /// <summary>The corners of the unit cube around a renderer's mesh, in the world.</summary>
    public static IEnumerable<Vector3> Of(MeshRenderer r)
    {
        Matrix4x4 w = r.Entity.WorldMatrix;
        for (int k = 0; k < 8; k++)
        {
            yield return Vector3.Transform(new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, ((k >> 2) & 1) - 0.5f), w);
        }
    }
}
