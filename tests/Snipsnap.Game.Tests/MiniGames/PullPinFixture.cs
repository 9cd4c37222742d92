/*
 * Builds a complete pull-the-pin level as JSON and writes it over T01 in a private copy of the
 * content. The constructor lays out board, pins, balls, an optional bomb and the bucket with its
 * manager; small helpers make the nodes, components and vectors. Options then points a run at that
 * copy with T01 as the only mini-game level. Dispose releases the copy, so the fixture has to
 * outlive any run started from it.
 */
using System.Text.Json.Nodes;
using Snipsnap.Game.Tests.Content;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// A pull-the-pin level written into a copy of the content: balls each on a short pin of its own at one height (at
/// the given sideways places; the bucket spans −3 to 2, so a ball at 3 falls to the floor), an optional bomb on
/// a pin above the bucket, and the order the autoplayer cuts the pins in.
/// </summary>
public sealed class PullPinFixture : IDisposable
{
    /// <summary>
    /// Owned by the fixture and released in Dispose.
    /// </summary>
    private readonly ContentCopy _content = new();

    /// <summary>
    /// Each entry of balls is a sideways place (z) and gets a pin and a ball with the same index.
    /// Entries of order are those indexes, and a negative one means the bomb's pin: [0, 1, -1] cuts
    /// Pin 0, Pin 1, then Bomb Pin.
    /// </summary>
    public PullPinFixture(float[] balls, int[] order, bool bomb = false)
    {
        // Board and pane form a slot: the board's face lies at x = −0.65 + 0.1 = −0.55 and the
        // pane's at 0.5 − 0.05 = 0.45. That leaves a width of 1 for balls 0.7 across, so they drop
        // straight down.
        JsonArray children = [Box("Board", -0.65f, 6f, 0f, 0.2f, 12f, 7.8f), Pane()];
        for (int i = 0; i < balls.Length; i++)
        {
            // The pin's top is at 6 + 0.13 = 6.13 and the ball's underside at 6.5 − 0.35 = 6.15,
            // so a ball starts just clear of its pin and settles on it.
            children.Add(Pin($"Pin {i}", 6f, balls[i]));
            children.Add(Ball(i, balls[i]));
        }

        if (bomb)
        {
            children.Add(Pin("Bomb Pin", 8.2f, -0.5f));
            children.Add(Node("Bomb", [0f, 8.55f, -0.5f], [Comp("SphereCollider", ("Radius", 0.3)), Comp("RigidBody"), Comp("Bomb")]));
        }

        JsonArray cut = [];
        foreach (int i in order)
        {
            // A ref is matched by id, which Pin sets equal to the name. An index without a ball,
            // or a negative one without the bomb, would name a pin that the level does not hold.
            cut.Add(new JsonObject { ["ref"] = i < 0 ? "Bomb Pin" : $"Pin {i}" });
        }

        // The bucket body is kinematic and free of gravity, so falling balls do not push it away.
        // Its trigger spans heights 1.3 to 1.8 inside the walls, whose tops are at 2, so a ball
        // has to come in over the rim to touch it.
        JsonObject bucket = Node("Bucket", [0f, 0f, -0.5f],
        [
            new JsonObject
            {
                ["type"] = "PullPinManager", ["ballsInBucketText"] = new JsonObject { ["ref"] = "counter" },
                ["bombPartcile"] = new JsonObject { ["template"] = "Effects/Blast" }, ["cutOrder"] = cut,
            },
            Comp("RigidBody", ("IsKinematic", true), ("UseGravity", false)),
            new JsonObject { ["type"] = "BoxCollider", ["IsTrigger"] = true, ["Center"] = Vec(0f, 1.55f, 0f), ["Size"] = Vec(0.9f, 0.5f, 4.7f) },
        ]);
        bucket["children"] = new JsonArray
        {
            Box("Left", 0f, 1f, -2.5f, 1f, 2f, 0.2f), Box("Right", 0f, 1f, 2.5f, 1f, 2f, 0.2f), Box("Bottom", 0f, 0.1f, 0f, 1f, 0.2f, 5f),
            new JsonObject { ["name"] = "Counter", ["id"] = "counter", ["components"] = new JsonArray { Comp("TextMesh3D") } },
        };
        children.Add(bucket);
        JsonObject level = new()
        {
            ["name"] = "Pull Pin Fixture",
            ["components"] = new JsonArray { Comp("BandManger", ("currentGameType", "PullThePin")) },
            ["children"] = children,
        };
        // The name has to match the level listed in Options, otherwise the run would play
        // something else.
        _content.Write("MiniGames/T01.json", level.ToJsonString());
    }

    /// <summary>A run whose next level is the fixture, played by the autoplayer through the touch input.</summary>
    public GameRunOptions Options => new GameRunOptions
    {
        Autoplay = true,
        ContentRoot = _content.Root,
        Lists = static lm => lm.MiniGameLevels = ["T01"],
    }.WithPrefs(("VTotalLevel", 1));

    public void Dispose() => _content.Dispose();

    private static JsonObject Pin(string name, float y, float z) => new()
    {
        ["name"] = name, ["id"] = name, ["tag"] = "Horizontal", ["position"] = Vec(0f, y, z),
        ["components"] = new JsonArray { new JsonObject { ["type"] = "BoxCollider", ["Center"] = Vec(0.25f, 0f, 0f), ["Size"] = Vec(1.5f, 0.26f, 0.8f) }, Mesh("Cylinder") },
    };

    private static JsonObject Ball(int i, float z) => Node($"Ball {i}", [0f, 6.5f, z],
        [Mesh("Sphere"), Comp("SphereCollider", ("Radius", 0.35)), Comp("RigidBody", ("Friction", 0.15)), Comp("SoundSource"), Comp("Ball")], "Ball");

    private static JsonObject Box(string name, float x, float y, float z, float sx, float sy, float sz)
    {
        JsonObject n = Node(name, [x, y, z], [Mesh("Box"), Comp("BoxCollider")]);
        n["scale"] = Vec(sx, sy, sz);
        return n;
    }

    /// <summary>
    /// Has a collider but no mesh, so it holds the balls in without hiding them.
    /// </summary>
    private static JsonObject Pane()
    {
        JsonObject n = Node("Pane", [0.5f, 6f, 0f], [new JsonObject { ["type"] = "BoxCollider", ["Size"] = Vec(0.1f, 12f, 7.8f) }]);
        n["layer"] = 2;
        return n;
    }

    /// <summary>
    /// Expects three coordinates in at; the tag key is left out when no tag is given. Nodes are
    /// built anew on each call because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Node(string name, float[] at, JsonNode[] components, string? tag = null)
    {
        JsonObject n = new() { ["name"] = name, ["position"] = Vec(at[0], at[1], at[2]), ["components"] = new JsonArray(components) };
        if (tag != null)
        {
            n["tag"] = tag;
        }

        return n;
    }

    private static JsonObject Mesh(string kind) => Comp("MeshRenderer", ("Mesh", kind));

    private static JsonObject Comp(string type, params (string Key, object Value)[] fields)
    {
        JsonObject c = new() { ["type"] = type };
        foreach ((string key, object value) in fields)
        {
            c[key] = JsonValue.Create(value);
        }

        return c;
    }

    /// <summary>
    /// Rounding takes off the noise of widening float to double: 0.3f would otherwise be written as
    /// 0.30000001192…
    /// </summary>
    private static JsonArray Vec(float x, float y, float z) =>
        [JsonValue.Create(Math.Round(x, 3)), JsonValue.Create(Math.Round(y, 3)), JsonValue.Create(Math.Round(z, 3))];
}
