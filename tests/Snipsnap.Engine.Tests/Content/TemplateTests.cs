/*
 * Checks how JSON template files become entity trees and how mistakes in them are reported. Each
 * test gets its own temporary folder, used as the content root of a game started on it. A test
 * puts a JSON file there with Write, loads it through the game's Resources, and then inspects the
 * instantiated copy or the error text. Spinner and Pointer are the component types the JSON names,
 * and the constructor registers them before a load can ask for them.
 */
using System.Numerics;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("snipsnap-content-").FullName;
    private readonly TestGame _game;

    public TemplateTests()
    {
        _game = new TestGame(new EngineOptions { ContentRoot = _root });
        _game.Context.Resources.Types.Register(typeof(Spinner));
        _game.Context.Resources.Types.Register(typeof(Pointer));
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(string path, string json)
    {
        // Template paths such as "Levels/L001" carry no extension, so it is added here. The
        // subfolder must exist first, since WriteAllText does not create folders.
        string file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// The JSON keys match these field names exactly, so renaming a field breaks the templates
    /// below. The fields cover a number, a vector, a hex colour, an enum name and an array.
    /// </summary>
    public sealed class Spinner : Component
    {
        public float speed;
        public Vector3 axis;
        public ColorF tint;
        public Mode mode;
        public int[] steps = [];
    }

    public enum Mode
    {
        Slow,
        Fast,
    }

    /// <summary>
    /// Both fields are given the same id in JSON; the field's type decides whether the entity or
    /// its Spinner component is assigned.
    /// </summary>
    public sealed class Pointer : Component
    {
        public Entity? target;
        public Spinner? spinner;
    }

    [Fact]
    public void A_template_builds_its_tree_with_fields_and_references()
    {
        Write("Levels/L001", """
            { "name": "L001", "children": [
                { "name": "wheel", "id": "w", "position": [0, 1, 0], "rotation": [0, 90, 0], "scale": 2,
                  "components": [ { "type": "Spinner", "speed": 1.5, "axis": [0,1,0], "tint": "#FF000080", "mode": "Fast", "steps": [1,2,3] } ] },
                { "name": "arrow", "tag": "Horizontal", "components": [ { "type": "Pointer", "target": { "ref": "w" }, "spinner": { "ref": "w" } } ] }
            ] }
            """);
        Entity t = _game.Context.Resources.Load("Levels/L001");
        Entity live = Entity.Instantiate(t);
        Spinner s = live.FindChild("wheel")!.GetComponent<Spinner>()!;
        Pointer p = live.FindChild("arrow")!.GetComponent<Pointer>()!;
        Assert.Equal(1.5f, s.speed);
        Assert.Equal(Mode.Fast, s.mode);
        Assert.Equal([1, 2, 3], s.steps);
        // The last colour byte is alpha: 0x80 is 128, and 128 / 255 = 0.502, which equals 0.5 at
        // two decimals. The single scale number 2 fills all three axes.
        Assert.Equal(0.5f, s.tint.A, 2);
        Assert.Equal(new Vector3(2), s.Entity.LocalScale);
        Assert.Same(s.Entity, p.target);
        Assert.Same(s, p.spinner);
        Assert.Equal("Horizontal", p.Tag);
    }

    [Theory]
    [InlineData("{ \"children\": [ { \"components\": [ { \"type\": \"Spinner\", \"speed\": \"fast\" } ] } ] }", "root.children[0].components[0] (Spinner).speed")]
    [InlineData("{ \"components\": [ { \"type\": \"Nope\" } ] }", "unknown component type 'Nope'")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"sped\": 1 } ] }", "Spinner has no public field 'sped'")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"mode\": \"Medium\" } ] }", "'Medium' is not a Mode (Slow, Fast)")]
    [InlineData("{ \"components\": [ { \"type\": \"Pointer\", \"target\": { \"ref\": \"missing\" } } ] }", "no node has id 'missing'")]
    [InlineData("{ \"position\": [1, 2] }", "root.position: expected an array of 3 numbers")]
    [InlineData("{ \"name\": \"x\", ", "not valid JSON")]
    [InlineData("{ \"template\": \"Bad/Self\" }", "includes itself")]
    public void Malformed_templates_name_the_path_and_the_field(string json, string expected)
    {
        // The file name must stay "Bad/Self", because the last case includes that very path to
        // form a cycle.
        Write("Bad/Self", json);
        TemplateException ex = Assert.Throws<TemplateException>(() => _game.Context.Resources.Load("Bad/Self"));
        Assert.StartsWith("Template 'Bad/Self'", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Theory]
    [InlineData("Levels/Missing", "no template file")]
    [InlineData("../etc/passwd", "no '..'")]
    public void Missing_or_unsafe_paths_are_reported(string path, string expected)
    {
        // Unlike Load, TryLoad returns null and hands back the message instead of throwing.
        Assert.Null(_game.Context.Resources.TryLoad(path, out string? error));
        Assert.Contains(expected, error);
    }
}
