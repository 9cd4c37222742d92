/*
 * Checks that physics components read from JSON templates work once instantiated, and that bad
 * ones are refused on loading. The constructor points a game at a fresh temporary content folder
 * and registers the engine's component types. A test then writes a template with Write and loads
 * it by the same path without the extension. Dispose closes the game before deleting the folder it
 * reads from.
 */
using System.Numerics;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Physics;

public sealed class TemplateBodyTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("snipsnap-physics-").FullName;
    private readonly TestGame _game;

    public TemplateBodyTests()
    {
        _game = new TestGame(new EngineOptions { ContentRoot = _root });
        // Must come before any Load, since the templates name their components by type name, such
        // as "BoxCollider".
        _game.Context.Resources.Types.RegisterAssembly(typeof(BoxCollider).Assembly);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(string path, string json)
    {
        string file = Path.Combine(_root, path + ".json");
        // Template paths contain a folder, such as "Props/Crate", which has to exist before the
        // file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void Copies_of_a_template_body_fall_with_their_own_shapes()
    {
        Write("Props/Crate", """
            { "name": "Crate", "components": [
                { "type": "BoxCollider", "Size": [1, 2, 1] },
                { "type": "RigidBody", "Mass": 10 } ] }
            """);
        Entity template = _game.Context.Resources.Load("Props/Crate");
        Entity a = Entity.Instantiate(template, new Vector3(0, 10, 0), Quaternion.Identity);
        // Five units to the side of the first copy, so the two neither touch nor share a ray.
        Entity b = Entity.Instantiate(template, new Vector3(5, 10, 0), Quaternion.Identity);

        Assert.True(App.Physics.Raycast(new Vector3(5, 20, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(b, hit.Entity);
        // The crate is 2 high, so its top is at 11 and the ray from 20 travels 9. A size of 1
        // would give 9.5, so this also proves that the template's Size reached the copy's shape.
        Assert.Equal(9f, hit.Distance, 3);

        _game.Frames(45);
        // Accepts a drop of 0.9 to 1.6 units. Half a second of free fall at 9.81 gives about 1.23.
        Assert.All(new[] { a, b }, e => Assert.InRange(e.Position.Y, 10f - 1.6f, 10f - 0.9f));
        Assert.Equal(10f, b.GetComponent<RigidBody>()!.Mass);
    }

    [Fact]
    public void A_rope_without_a_body_and_a_broken_mesh_are_reported_when_read()
    {
        // Holds three faults at once: a rope with no body beside it, four indices where triangles
        // need a multiple of three, and index 3 where the vertices end at 2. A single exception
        // has to name them all, so reading can't stop at the first.
        Write("Props/Bad", """
            { "name": "Bad", "components": [
                { "type": "RopeJoint" },
                { "type": "MeshCollider", "Vertices": [[0,0,0],[1,0,0],[0,1,0]], "Indices": [0, 1, 3, 2] } ] }
            """);
        TemplateException ex = Assert.Throws<TemplateException>(() => _game.Context.Resources.Load("Props/Bad"));
        Assert.Contains("needs a RigidBody", ex.Message, StringComparison.Ordinal);
        Assert.Contains("not three per triangle", ex.Message, StringComparison.Ordinal);
        Assert.Contains("outside the 3 vertices", ex.Message, StringComparison.Ordinal);
    }
}
