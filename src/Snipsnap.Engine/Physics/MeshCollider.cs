using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Snipsnap.Engine.Content;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A triangle-mesh collider for shapes no primitive fits (a balloon, a curved ramp). Meant for fixed and kinematic
/// objects: the triangles have no volume, so a dynamic body with only a mesh gets a plain mass and inertia.
/// Degenerate triangles are skipped.
/// </summary>
public sealed class MeshCollider : Collider, ITemplateCheck
{
    /// <summary>The vertices in the object's own space.</summary>
    public Vector3[] Vertices = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices = [];

    private readonly List<RigidBodyShape> _kept = [];
    private ShapeFrame _keptFrame;
    private (Vector3 A, Vector3 B) _keptKey;
    private int _meshVersion;

    internal override (Vector3 A, Vector3 B) ShapeKey => (new Vector3(_meshVersion, Vertices.Length, Indices.Length), Center);

    /// <summary>Replaces the mesh; the collider rebuilds at the next step or query.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        Vertices = vertices;
        Indices = indices;
        _meshVersion++;
    }

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (Indices.Length % 3 != 0)
        {
            problems.Add($"MeshCollider on '{Entity.Name}': {Indices.Length} indices is not three per triangle");
        }

        if (Array.Exists(Indices, i => i < 0 || i >= Vertices.Length))
        {
            problems.Add($"MeshCollider on '{Entity.Name}': an index is outside the {Vertices.Length} vertices");
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        // Switched off and on again where it was (a balloon of a stack waiting its turn), it takes back the
        // triangles it had instead of building the same ones anew.
        if (_kept.Count > 0 && SameFrame(frame, _keptFrame) && ShapeKey == _keptKey)
        {
            into.AddRange(_kept);
            return;
        }

        _kept.Clear();
        int triangles = Indices.Length / 3;
        if (triangles == 0 || Vertices.Length < 3)
        {
            return;
        }

        // The body frame is baked into the vertices so the package sees plain triangles and can smooth shared edges.
        JVector[] mapped = new JVector[Vertices.Length];
        for (int i = 0; i < Vertices.Length; i++)
        {
            mapped[i] = PhysicsConvert.ToJ(frame.Map(Vertices[i] + Center));
        }

        int[] indices = new int[triangles * 3];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = Math.Clamp(Indices[i], 0, Vertices.Length - 1);
        }

        TriangleMesh mesh = new(mapped, indices, ignoreDegenerated: true);
        foreach (TriangleShape t in TriangleShape.CreateAllShapes(mesh))
        {
            into.Add(t);
            _kept.Add(t);
        }

        _keptFrame = frame;
        _keptKey = ShapeKey;
    }

    // Exactly the same place, not merely near it: taking the old triangles back must give what a rebuild gives.
    private static bool SameFrame(in ShapeFrame a, in ShapeFrame b) =>
        a.Scale == b.Scale && a.Position == b.Position && a.Rotation == b.Rotation;
}
