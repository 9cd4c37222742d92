/*
 * Checks how JSON files under a content root become entity trees, and which message a bad file
 * gives. xUnit builds a new instance per test, so each case has its own temporary folder and game.
 * Write puts a file in that folder, then Resources.Load or TryLoad reads it by its path without
 * extension: on a bad template Load throws TemplateException, while TryLoad returns null with the
 * error text.
 */
using System.Numerics;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the game takes
    /// it as its content root.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("snipsnap-content-").FullName;
    private readonly TestGame _game;

    public TemplateTests()
    {
        _game = new TestGame(new EngineOptions { ContentRoot = _root });
        // Templates name components by type, so both must be registered before a test loads one.
        _game.Context.Resources.Types.Register(typeof(Spinner));
        _game.Context.Resources.Types.Register(typeof(Pointer));
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Takes the template's path as Load does, without ".json"; makes missing parent folders and
    /// replaces an existing file.
    /// </summary>
    private void Write(string path, string json)
    {
        string file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public sealed class Spinner : Component
    {
        /// <summary>
        /// JSON keys must match these field names, and each field covers another form of value:
        /// number, three-number array, hex colour, enum name, list of whole numbers.
        /// </summary>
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

    public sealed class Pointer : Component
    {
        /// <summary>
        /// Both fields are filled from the same kind of ref: this one gets the node's entity, the
        /// next the Spinner on that entity.
        /// </summary>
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
        // The assertions run on an instance and not on the loaded template, so they also show that
        // references point into the copy.
        Entity t = _game.Context.Resources.Load("Levels/L001");
        Entity live = Entity.Instantiate(t);
        Spinner s = live.FindChild("wheel")!.GetComponent<Spinner>()!;
        Pointer p = live.FindChild("arrow")!.GetComponent<Pointer>()!;
        Assert.Equal(1.5f, s.speed);
        Assert.Equal(Mode.Fast, s.mode);
        Assert.Equal([1, 2, 3], s.steps);
        // Alpha 80 in hex is 128 / 255 = 0.502, which equals 0.5 at two decimals.
        Assert.Equal(0.5f, s.tint.A, 2);
        Assert.Equal(new Vector3(2), s.Entity.LocalScale);
        Assert.Same(s.Entity, p.target);
        Assert.Same(s, p.spinner);
        Assert.Equal("Horizontal", p.Tag);
    }

    /// <summary>
    /// The numeric cases each pass one limit: 1e39 is above the largest float (about 3.4e38), 3e9
    /// above the largest int (2,147,483,647) and 1e400 above the largest double (about 1.8e308).
    /// </summary>
    [Theory]
    [InlineData("{ \"children\": [ { \"components\": [ { \"type\": \"Spinner\", \"speed\": \"fast\" } ] } ] }", "root.children[0].components[0] (Spinner).speed")]
    [InlineData("{ \"components\": [ { \"type\": \"Nope\" } ] }", "unknown component type 'Nope'")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"sped\": 1 } ] }", "Spinner has no public field 'sped'")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"mode\": \"Medium\" } ] }", "'Medium' is not a Mode (Slow, Fast)")]
    [InlineData("{ \"components\": [ { \"type\": \"Pointer\", \"target\": { \"ref\": \"missing\" } } ] }", "no node has id 'missing'")]
    [InlineData("{ \"position\": [1, 2] }", "root.position: expected an array of 3 numbers")]
    [InlineData("{ \"name\": \"x\", ", "not valid JSON")]
    [InlineData("{ \"template\": \"Bad/Self\" }", "includes itself (Bad/Self → Bad/Self)")]
    [InlineData("{ \"position\": [0, 1e39, 0] }", "root.position[1]: 1e39 is beyond the float range")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"speed\": -1e39 } ] }", "root.components[0] (Spinner).speed: -1e39 is beyond the float range")]
    [InlineData("{ \"components\": [ { \"type\": \"Spinner\", \"steps\": [1, 3e9] } ] }", "(Spinner).steps[1]: 3e9 is beyond the range of a whole number")]
    [InlineData("{ \"layer\": 1e400 }", "root.layer: 1e400 is beyond the range of a number")]
    [InlineData("{ \"template\": \"../Levels/L001\" }", "no '..'")]
    public void Malformed_templates_name_the_path_and_the_field(string json, string expected)
    {
        // Every case is saved as Bad/Self, which is what makes the case that includes "Bad/Self" a
        // loop.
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
        Assert.Null(_game.Context.Resources.TryLoad(path, out string? error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_tree_nested_thousands_deep_is_refused_with_its_own_message()
    {
        // The brackets balance around an innermost "{}", so the text is well-formed and only its
        // depth can be refused.
        Write("Bad/Deep", string.Concat(Enumerable.Repeat("{ \"children\": [", 5000)) + "{}" + string.Concat(Enumerable.Repeat("] }", 5000)));
        Assert.Null(_game.Context.Resources.TryLoad("Bad/Deep", out string? error));
        Assert.StartsWith("Template 'Bad/Deep': byte ", error);
        Assert.Contains("nest more than 64 levels deep", error);
    }

    [Fact]
    public void Templates_that_include_each_other_or_chain_too_deep_say_so()
    {
        Write("Loop/A", "{ \"template\": \"Loop/B\" }");
        Write("Loop/B", "{ \"template\": \"Loop/A\" }");
        Assert.Null(_game.Context.Resources.TryLoad("Loop/A", out string? loop));
        Assert.Contains("includes itself (Loop/A → Loop/B → Loop/A)", loop);

        // C0 to C39 each include the next and C40 ends the chain, so there is no loop to report.
        // The error must come from depth alone, and it names C16, sixteen includes below C0.
        for (int i = 0; i < 40; i++)
        {
            Write($"Chain/C{i}", $"{{ \"template\": \"Chain/C{i + 1}\" }}");
        }

        Write("Chain/C40", "{}");
        Assert.Null(_game.Context.Resources.TryLoad("Chain/C0", out string? chain));
        Assert.Contains("inlined more than 16 deep (Chain/C0 → ... → Chain/C16)", chain);
    }

    [Fact]
    public void A_template_file_that_is_not_utf8_is_refused()
    {
        Write("Bad/Bytes", "{}");
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte (0x80 to 0xBF).
        // The bytes around them form an ordinary object, leaving the encoding as the only fault.
        // Write takes text, so the raw bytes replace its file.
        File.WriteAllBytes(Path.Combine(_root, "Bad", "Bytes.json"), [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}']);
        Assert.Null(_game.Context.Resources.TryLoad("Bad/Bytes", out string? error));
        Assert.Contains("is not valid UTF-8 text", error);
    }
}
