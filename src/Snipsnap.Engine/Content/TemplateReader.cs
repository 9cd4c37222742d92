/*
 * Turns template JSON into a tree of entities in stages. Read first checks the nesting depth and
 * parses, then ReadNode and ReadComponent walk the document, building entities and setting plain
 * values through Convert as they go. A field whose value holds a "ref" waits in a list until the
 * whole tree stands, because it may name a node further down. After those fields are set, the
 * components' own checks run over the finished tree. The id table and the waiting list belong to
 * the instance and are not cleared, so ResourceStore.Load makes a new reader for each file.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Content;

/// <summary>
/// Reads a template: a JSON object tree. Each node has "name", and may have "tag", "layer", "active", "id",
/// "position", "rotation" (Euler degrees), "scale", "components" and "children", or "template" to inline another
/// template (its node fields then override the inlined root's). A component is an object with "type" (and optional
/// "id", "enabled") whose other keys set its public fields. References: {"ref": "id"} points at a node (or, for a
/// component-typed field, at that node's component of the field's type); {"template": "Path"} loads another template.
/// </summary>
public sealed class TemplateReader
{
    private readonly ComponentTypes _types;
    /// <summary>
    /// ResourceStore passes its own Load here, so nested templates go through the same cache, and
    /// its checks for self-inclusion and inlining depth cover them.
    /// </summary>
    private readonly Func<string, Entity> _loadTemplate;
    private readonly string _path;
    /// <summary>
    /// Holds only ids written in this document. An inlined template is read by a reader of its own,
    /// so a ref here cannot name a node by an id given inside that template.
    /// </summary>
    private readonly Dictionary<string, Entity> _ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Component fields to be set once all ids are known, in document order. An entry covers the
    /// whole field, even when the ref sits deep inside a list or record.
    /// </summary>
    private readonly List<(object Target, FieldInfo Field, JsonElement Value, string Where)> _deferred = [];

    internal TemplateReader(string path, ComponentTypes types, Func<string, Entity> loadTemplate)
    {
        _path = path;
        _types = types;
        _loadTemplate = loadTemplate;
    }

    /// <summary>How deep objects and arrays may nest in one template file.</summary>
    public const int MaxDepth = 64;

    /// <summary>Reads a whole template document into a template entity.</summary>
    internal Entity Read(string json)
    {
        // Must come before the parse: the parser has the same depth limit and would otherwise
        // report deep nesting in its own words, as invalid JSON.
        CheckDepth(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = MaxDepth });
        }
        catch (JsonException ex)
        {
            // The parser counts lines from zero, hence the + 1. Its message is cut at the first
            // full stop to keep the position details it appends out of the text.
            throw new TemplateException(_path, $"line {ex.LineNumber + 1}", $"not valid JSON ({ex.Message.Split('.')[0]})", ex);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new TemplateException(_path, "root", "a template must be a JSON object");
            }

            Entity root = ReadNode(doc.RootElement, null, "root");
            // Runs inside the using block, after the last node has been read, so a ref may point
            // forwards, backwards or at its own node. An unknown id throws here and no template is
            // returned.
            foreach ((object target, FieldInfo field, JsonElement value, string where) in _deferred)
            {
                field.SetValue(target, Convert(value, field.FieldType, where, resolveRefs: true));
            }

            List<string> problems = [];
            // The checks come after the refs are set, so a component can test its reference
            // fields. Inactive nodes and nodes brought in by inlining are searched too.
            foreach (ITemplateCheck check in root.GetComponentsInChildren<ITemplateCheck>(includeInactive: true))
            {
                int before = problems.Count;
                check.CheckTemplate(problems);
                // Prefixes only the lines this component has just added. If two problems were
                // there before and it adds one, only index 2 is rewritten, as in "Knife on
                // 'Handle': needs a child named 'Blade'".
                for (int i = before; i < problems.Count; i++)
                {
                    problems[i] = $"{check.GetType().Name} on '{((Component)check).Name}': {problems[i]}";
                }
            }

            if (problems.Count > 0)
            {
                throw new TemplateException(_path, problems);
            }

            return root;
        }
    }

    /// <summary>
    /// Refuses a tree nested too deep before it is parsed, with a message of its own; the scan walks the text
    /// without recursion, so 5,000 levels cost nothing but the scan. Malformed text is left to the parser's message.
    /// </summary>
    private void CheckDepth(string json)
    {
        // The reader's own limit is two levels higher, so that it still delivers the first token
        // that is too deep and the test below can report it. With equal limits it would throw a
        // JsonException first, which is swallowed here.
        Utf8JsonReader r = new(System.Text.Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = MaxDepth + 2 });
        try
        {
            while (r.Read())
            {
                // A bracket counts at the depth outside it, so the root object is at 0 and its
                // keys at 1. A token inside a 65th level has depth 65 and is refused.
                if (r.CurrentDepth > MaxDepth)
                {
                    throw new TemplateException(_path, $"byte {r.TokenStartIndex}", $"objects and arrays nest more than {MaxDepth} levels deep; a template tree must be flatter");
                }
            }
        }
        catch (JsonException)
        {
            // The parse below says what is wrong, with its line.
        }
    }

    /// <summary>
    /// Builds one node and, by recursion, everything below it. Keys apply in the order they are
    /// written, except "template", which is looked up first because it decides which entity the
    /// other keys change.
    /// </summary>
    private Entity ReadNode(JsonElement node, Entity? parent, string where)
    {
        Entity e;
        if (node.TryGetProperty("template", out JsonElement inc))
        {
            string incPath = inc.GetString() ?? throw new TemplateException(_path, where + ".template", "must be a resource path");
            // The loaded template is the shared, cached one. Without the clone, the keys below
            // would rename or move it for everyone else who loads that path.
            e = Entity.CloneDetached(LoadOther(incPath, where + ".template"));
        }
        else
        {
            e = Entity.CreateTemplate("Entity");
        }

        parent?.AdoptTemplateChild(e);
        foreach (JsonProperty p in node.EnumerateObject())
        {
            // The trail grows with each level, so an error can read
            // "root.children[2].components[0] (Knife).speed".
            string w = $"{where}.{p.Name}";
            switch (p.Name)
            {
                // Already handled before the loop; the case only keeps the key from being refused
                // as unknown.
                case "template":
                    break;
                case "name":
                    e.Name = Str(p.Value, w);
                    break;
                case "tag":
                    e.Tag = Str(p.Value, w);
                    break;
                case "layer":
                    e.Layer = (int)Convert(p.Value, typeof(int), w, false)!;
                    break;
                case "active":
                    e.SetActive((bool)Convert(p.Value, typeof(bool), w, false)!);
                    break;
                case "id":
                    string id = Str(p.Value, w);
                    // A repeated id stops the load, since a ref to it would be ambiguous.
                    if (!_ids.TryAdd(id, e))
                    {
                        throw new TemplateException(_path, w, $"id '{id}' is used twice");
                    }

                    break;
                case "position":
                    e.LocalPosition = (Vector3)Convert(p.Value, typeof(Vector3), w, false)!;
                    break;
                case "rotation":
                    e.LocalRotation = (Quaternion)Convert(p.Value, typeof(Quaternion), w, false)!;
                    break;
                case "scale":
                    // A single number scales all axes alike: 2 becomes (2, 2, 2).
                    e.LocalScale = p.Value.ValueKind == JsonValueKind.Number
                        ? new Vector3(Num(p.Value, w))
                        : (Vector3)Convert(p.Value, typeof(Vector3), w, false)!;
                    break;
                case "components":
                    Arr(p.Value, w);
                    int ci = 0;
                    foreach (JsonElement c in p.Value.EnumerateArray())
                    {
                        ReadComponent(c, e, $"{w}[{ci++}]");
                    }

                    break;
                case "children":
                    Arr(p.Value, w);
                    int ki = 0;
                    foreach (JsonElement c in p.Value.EnumerateArray())
                    {
                        if (c.ValueKind != JsonValueKind.Object)
                        {
                            throw new TemplateException(_path, $"{w}[{ki}]", "a child must be an object");
                        }

                        // Each entry makes a new child. Children that came with an inlined root
                        // stay, and are not matched by name or replaced.
                        ReadNode(c, e, $"{w}[{ki++}]");
                    }

                    break;
                default:
                    throw new TemplateException(_path, w, "unknown node key (name, tag, layer, active, id, position, rotation, scale, components, children, template)");
            }
        }

        return e;
    }

    /// <summary>
    /// Finds or adds the component, then sets its members from the remaining keys. A misspelt key
    /// throws instead of being skipped, so a typing error in the data cannot pass unnoticed.
    /// </summary>
    private void ReadComponent(JsonElement c, Entity owner, string where)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out JsonElement typeEl) || typeEl.ValueKind != JsonValueKind.String)
        {
            throw new TemplateException(_path, where, "a component must be an object with a \"type\"");
        }

        string typeName = typeEl.GetString()!;
        if (!_types.TryGet(typeName, out Type type))
        {
            throw new TemplateException(_path, where + ".type", $"unknown component type '{typeName}'");
        }

        // An entry whose type the inlined root already carries changes that component and leaves
        // its unmentioned fields alone. Only the exact type matches; a base or derived type gets a
        // component of its own.
        Component comp = owner.GetComponentOfExactType(type) ?? owner.AddComponent(type);
        foreach (JsonProperty p in c.EnumerateObject())
        {
            string w = $"{where} ({typeName}).{p.Name}";
            if (p.Name == "type")
            {
                continue;
            }

            if (p.Name == "enabled")
            {
                comp.Enabled = (bool)Convert(p.Value, typeof(bool), w, false)!;
                continue;
            }

            // Accepted but not recorded: a ref names a node, and Reference picks the component by
            // the field's type.
            if (p.Name == "id")
            {
                continue;
            }

            FieldInfo? f = type.GetField(p.Name, BindingFlags.Instance | BindingFlags.Public);
            // Properties are a fallback, used when no public field has the name. A value with a
            // ref cannot go this way, as the waiting list stores fields only, so it ends in the
            // error below.
            if (f == null && !HasRefs(p.Value) && type.GetProperty(p.Name, BindingFlags.Instance | BindingFlags.Public) is { CanWrite: true } prop)
            {
                // A data property (a label's text, which keeps a shown number without its string).
                prop.SetValue(comp, Convert(p.Value, prop.PropertyType, w, resolveRefs: false));
                continue;
            }

            if (f == null || f.IsInitOnly)
            {
                throw new TemplateException(_path, w, $"{typeName} has no public field '{p.Name}'");
            }

            SetField(comp, f, p.Value, w);
        }
    }

    /// <summary>
    /// Sets the field now, or puts it off if any part of its value is a ref. A {"template": ...}
    /// value alone does not wait, since loading it needs no ids from this document.
    /// </summary>
    private void SetField(object target, FieldInfo f, JsonElement value, string where)
    {
        if (HasRefs(value))
        {
            _deferred.Add((target, f, value.Clone(), where));
            return;
        }

        f.SetValue(target, Convert(value, f.FieldType, where, resolveRefs: false));
    }

    /// <summary>
    /// Searches the whole value, so [{"ref": "a"}, {"ref": "b"}] or a record with a ref in one
    /// field counts as well.
    /// </summary>
    private static bool HasRefs(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Object => v.TryGetProperty("ref", out _) || v.EnumerateObject().Any(p => HasRefs(p.Value)),
        JsonValueKind.Array => v.EnumerateArray().Any(HasRefs),
        _ => false,
    };

    /// <summary>
    /// Turns a JSON value into an object of type t, calling itself for list elements and record
    /// fields. The order of the tests matters: special types must be caught before the general
    /// class case at the end. The where text is used only in errors.
    /// </summary>
    private object? Convert(JsonElement v, Type t, string where, bool resolveRefs)
    {
        // Null clears a reference, string or list field and gives a value type its default, such
        // as 0 for an int.
        if (v.ValueKind == JsonValueKind.Null)
        {
            return t.IsValueType ? Activator.CreateInstance(t) : null;
        }

        if (t == typeof(int))
        {
            // Read as a double, which holds every int exactly, so 3.0 and 3e2 are accepted as 3
            // and 300 while 2.5 is refused. The range is tested before the cast, so 2147483648 is
            // an error and not a wrong number.
            double n = Number(v, where);
            if (n != Math.Floor(n))
            {
                throw new TemplateException(_path, where, $"{v.GetRawText()} is not a whole number");
            }

            return n is >= int.MinValue and <= int.MaxValue ? (int)n : throw new TemplateException(_path, where, $"{v.GetRawText()} is beyond the range of a whole number (±2147483647)");
        }

        if (t == typeof(float))
        {
            return Num(v, where);
        }

        if (t == typeof(double))
        {
            return Number(v, where);
        }

        if (t == typeof(bool))
        {
            return v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new TemplateException(_path, where, "expected true or false"),
            };
        }

        if (t == typeof(string))
        {
            return Str(v, where);
        }

        if (t.IsEnum)
        {
            // TryParse also accepts digits in a string, such as "7", even when no member has that
            // value; IsDefined turns those away. Names must match in case.
            if (v.ValueKind == JsonValueKind.String && Enum.TryParse(t, v.GetString(), ignoreCase: false, out object? ev) && Enum.IsDefined(t, ev!))
            {
                return ev;
            }

            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int iv) && Enum.IsDefined(t, iv))
            {
                return Enum.ToObject(t, iv);
            }

            throw new TemplateException(_path, where, $"'{v}' is not a {t.Name} ({string.Join(", ", Enum.GetNames(t))})");
        }

        if (t == typeof(Vector2))
        {
            float[] a = Floats(v, where, 2);
            return new Vector2(a[0], a[1]);
        }

        if (t == typeof(Vector3))
        {
            float[] a = Floats(v, where, 3);
            return new Vector3(a[0], a[1], a[2]);
        }

        if (t == typeof(Vector4))
        {
            float[] a = Floats(v, where, 4);
            return new Vector4(a[0], a[1], a[2], a[3]);
        }

        if (t == typeof(Quaternion))
        {
            // Three angles, not four quaternion parts; this holds for component fields as well as
            // a node's "rotation".
            float[] a = Floats(v, where, 3);
            return Euler.ToQuaternion(new Vector3(a[0], a[1], a[2]));
        }

        if (t == typeof(ColorF))
        {
            if (v.ValueKind == JsonValueKind.String)
            {
                return ColorF.TryParseHex(v.GetString()!, out ColorF c) ? c : throw new TemplateException(_path, where, $"'{v.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA)");
            }

            // Three numbers give an opaque colour with alpha 1. Any length other than 3 is held to
            // 4, so two numbers fail with "expected an array of 4 numbers".
            float[] a = v.GetArrayLength() == 3 ? Floats(v, where, 3) : Floats(v, where, 4);
            return new ColorF(a[0], a[1], a[2], a.Length > 3 ? a[3] : 1f);
        }

        // Must stand before the class case below, which would otherwise try to fill a component
        // with a parameterless constructor as a plain record, outside any entity.
        if (typeof(Entity).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
        {
            return Reference(v, t, where, resolveRefs);
        }

        if (t.IsArray)
        {
            Arr(v, where);
            Type et = t.GetElementType()!;
            Array arr = Array.CreateInstance(et, v.GetArrayLength());
            int i = 0;
            foreach (JsonElement item in v.EnumerateArray())
            {
                arr.SetValue(Convert(item, et, $"{where}[{i}]", resolveRefs), i);
                i++;
            }

            return arr;
        }

        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            Arr(v, where);
            Type et = t.GetGenericArguments()[0];
            IList list = (IList)Activator.CreateInstance(t)!;
            int i = 0;
            foreach (JsonElement item in v.EnumerateArray())
            {
                list.Add(Convert(item, et, $"{where}[{i++}]", resolveRefs));
            }

            return list;
        }

        // Plain data classes follow the same strict rule as components: each key must name a
        // public field that is not readonly. Fields the data leaves out keep what the constructor
        // gave them.
        if (t.IsClass && t.GetConstructor(Type.EmptyTypes) != null && v.ValueKind == JsonValueKind.Object)
        {
            object record = Activator.CreateInstance(t)!;
            foreach (JsonProperty p in v.EnumerateObject())
            {
                FieldInfo? f = t.GetField(p.Name, BindingFlags.Instance | BindingFlags.Public);
                if (f == null || f.IsInitOnly)
                {
                    throw new TemplateException(_path, $"{where}.{p.Name}", $"{t.Name} has no public field '{p.Name}'");
                }

                f.SetValue(record, Convert(p.Value, f.FieldType, $"{where}.{p.Name}", resolveRefs));
            }

            return record;
        }

        throw new TemplateException(_path, where, $"a field of type {t.Name} cannot be read from data");
    }

    /// <summary>
    /// Gives the entity itself, or the component on it that fits the field's type. A "template"
    /// reference yields the shared loaded template, not a clone as in ReadNode. If both keys are
    /// present, "template" wins.
    /// </summary>
    private object? Reference(JsonElement v, Type t, string where, bool resolveRefs)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateException(_path, where, "expected {\"ref\": \"id\"} or {\"template\": \"Path\"}");
        }

        Entity target;
        if (v.TryGetProperty("template", out JsonElement tp))
        {
            target = LoadOther(Str(tp, where + ".template"), where + ".template");
        }
        else if (v.TryGetProperty("ref", out JsonElement rp))
        {
            // Before the walk ends the id table is incomplete, and a lookup could fail for a node
            // that simply comes later.
            if (!resolveRefs)
            {
                throw new TemplateException(_path, where, "references are resolved after the tree is read");
            }

            string id = Str(rp, where + ".ref");
            if (!_ids.TryGetValue(id, out target!))
            {
                throw new TemplateException(_path, where + ".ref", $"no node has id '{id}'");
            }
        }
        else
        {
            throw new TemplateException(_path, where, "expected {\"ref\": \"id\"} or {\"template\": \"Path\"}");
        }

        if (typeof(Entity).IsAssignableFrom(t))
        {
            return target;
        }

        // A derived component satisfies a field of its base type; when several fit, the first in
        // the entity's list is taken.
        Component? comp = target.Components.FirstOrDefault(c => t.IsInstanceOfType(c));
        return comp ?? throw new TemplateException(_path, where, $"'{target.Name}' has no {t.Name}");
    }

    private Entity LoadOther(string path, string where)
    {
        try
        {
            return _loadTemplate(path);
        }
        catch (TemplateException ex)
        {
            // Each level adds its own path and field around the inner message, so the error shows
            // the chain from the outer template down to the real fault.
            throw new TemplateException(_path, where, $"inlined template failed: {ex.Message}", ex);
        }
    }

    private string Str(JsonElement v, string where) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new TemplateException(_path, where, "expected a string");

    /// <summary>A number that fits a float: one beyond it would be infinity by the time it reaches the physics.</summary>
    private float Num(JsonElement v, string where)
    {
        // A double too large for a float becomes infinity in the cast: 1e39 is a valid double but
        // is refused here.
        float f = (float)Number(v, where);
        return float.IsFinite(f) ? f : throw new TemplateException(_path, where, $"{v.GetRawText()} is beyond the float range (±3.4e38)");
    }

    private double Number(JsonElement v, string where)
    {
        if (v.ValueKind != JsonValueKind.Number)
        {
            throw new TemplateException(_path, where, $"expected a number, found {v.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture)}");
        }

        // Parsing a number such as 1e400 can succeed and give infinity, so success alone is not
        // enough.
        return v.TryGetDouble(out double d) && double.IsFinite(d) ? d : throw new TemplateException(_path, where, $"{v.GetRawText()} is beyond the range of a number");
    }

    private void Arr(JsonElement v, string where)
    {
        if (v.ValueKind != JsonValueKind.Array)
        {
            throw new TemplateException(_path, where, "expected an array");
        }
    }

    /// <summary>
    /// The length must match exactly; missing numbers are not filled in and extra ones are not
    /// dropped. A bad element is reported with its index.
    /// </summary>
    private float[] Floats(JsonElement v, string where, int n)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != n)
        {
            throw new TemplateException(_path, where, $"expected an array of {n} numbers");
        }

        float[] a = new float[n];
        int i = 0;
        foreach (JsonElement x in v.EnumerateArray())
        {
            a[i] = Num(x, $"{where}[{i}]");
            i++;
        }

        return a;
    }
}
