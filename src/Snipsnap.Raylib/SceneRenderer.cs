/*
 * Turns the component lists of a RenderWorld into raylib and rlgl calls, one full pass per camera.
 * Render sets the 3D matrices, the eye and camera axes, and the light; DrawWorld then relies on
 * those fields for depths and for turning particles to the camera. Opaque meshes are gathered into
 * batches and drawn first, while the rest goes into one depth-sorted list whose entries are sent
 * to the draw method for their type. Meshes are drawn through DrawSingle or one instanced call,
 * whereas sprites, text and flat particles are queued as quads in rlgl's batch. Lists, batches and
 * text layouts are fields reused from frame to frame, so drawing is not re-entrant.
 */
using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using EngineMaterial = Snipsnap.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Draws the 3D view of each running camera: opaque meshes grouped by mesh and material (a group of
/// <see cref="InstanceThreshold"/> or more drawn instanced), then transparent meshes, sprites, 3D texts and particles
/// back to front with depth writes off.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Passed in and shared with other users, as is the font, so Dispose leaves both alone.
    /// </summary>
    private readonly TextureCache _textures;
    private readonly GameFont _font;
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    /// <summary>
    /// Groups outlive a camera pass: DrawWorld sets their counts to zero and fills them again. The
    /// vertex array id in the key keeps different meshes with the same material in separate groups.
    /// </summary>
    private readonly Dictionary<(uint Vao, EngineMaterial Mat), Batch> _batches = [];
    private readonly Stack<Batch> _spareBatches = new();
    private readonly List<(float Depth, object Item)> _transparent = [];
    private readonly List<SceneCamera> _cameras = [];
    /// <summary>
    /// Weak keys let a text component be collected along with its cached layout, so nothing has to
    /// be removed by hand when a text goes away.
    /// </summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextMesh3D, LaidOut> _layouts = [];

    // Kept so drawing a cube particle or an icon's model makes nothing new.
    private readonly EngineMaterial _particleMaterial = new() { Gloss = 0.2f };
    private readonly List<MeshRenderer> _tree = [];
    /// <summary>
    /// Valid only after Render has set them for the current camera.
    /// </summary>
    private Vector3 _camRight, _camUp, _eye;

    /// <summary>A renderer using the shared textures and font.</summary>
    public SceneRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    /// <summary>Groups this size or larger are drawn with one instanced call.</summary>
    public int InstanceThreshold { get; set; } = 8;

    /// <summary>Draw calls made in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The built-in meshes.</summary>
    public MeshCache Meshes => _meshes;

    /// <summary>Draws every camera of the context into the current target of that size.</summary>
    public void Render(EngineContext ctx, int width, int height)
    {
        // Counts mesh draws only, since quads go through rlgl's batch without touching it.
        // DrawSingle and DrawTree are public and add to the same number when called outside
        // Render.
        DrawCalls = 0;
        RenderWorld world = RenderWorld.Of(ctx);
        _cameras.Clear();
        // Sorting a copy leaves the world's own camera list in its order. Lower depths are drawn
        // first, so higher ones end up on top; the sort is not stable, so cameras with equal depth
        // have no guaranteed order.
        _cameras.AddRange(world.Cameras);
        _cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        if (_cameras.Count == 0)
        {
            RL.ClearBackground(new Color(24, 28, 40, 255));
            return;
        }

        // The floor of 1 avoids dividing by zero when the target has no height, as with a
        // minimised window.
        float aspect = width / (float)Math.Max(1, height);
        foreach (SceneCamera cam in _cameras)
        {
            // Clearing also resets the depth buffer, so a camera that skips it draws over the
            // earlier picture and is still hidden by that picture's depths. The gradient only
            // paints colour, which is why the clear comes first even when the gradient covers it.
            if (cam.ClearBackground)
            {
                RL.ClearBackground(ToColor(cam.Background));
                if (cam.BackgroundTop is { } top)
                {
                    RL.DrawRectangleGradientV(0, 0, width, height, ToColor(top), ToColor(cam.Background));
                }
            }

            Begin3D(cam.ViewMatrix, ViewMath.Projection(cam, aspect));
            _eye = cam.Entity.Position;
            _camRight = cam.Entity.Right;
            _camUp = cam.Entity.Up;
            SetLight(world.MainLight, _eye);
            DrawWorld(world, cam);
            End3D();
        }
    }

    /// <summary>Starts 3D drawing with a view and a projection (System.Numerics form).</summary>
    public static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        // Flushes shapes queued so far, such as the background gradient, while the matrices they
        // were meant for are still set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The pushed projection is popped by EndMode3D, so each Begin3D needs exactly one End3D.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transpose here and for every mesh transform.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Ends 3D drawing.</summary>
    public static void End3D() => RL.EndMode3D();

    /// <summary>Sets the light (the scene's first, or a default from the upper left front).</summary>
    public void SetLight(SceneLight? light, Vector3 eye)
    {
        if (light != null)
        {
            _shader.SetScene(light.Direction, light.Color, light.Intensity, light.Ambient, eye);
        }
        else
        {
            _shader.SetScene(new Vector3(0.4f, -1f, 0.6f), ColorF.White, 0.9f, new ColorF(0.45f, 0.47f, 0.52f), eye);
        }
    }

    private void DrawWorld(RenderWorld world, SceneCamera cam)
    {
        // Only the counts are reset, so each group keeps its grown transform array for the next
        // pass.
        foreach (Batch b in _batches.Values)
        {
            b.Count = 0;
        }

        _transparent.Clear();
        Vector3 fwd = cam.Entity.Forward;
        int mask = cam.CullingMask;
        foreach (MeshRenderer m in world.Meshes)
        {
            // A layer selects one of 32 mask bits and wraps beyond that: layer 33 tests the same
            // bit as layer 1.
            if (!m.Visible || (mask & (1 << (m.Entity.Layer & 31))) == 0)
            {
                continue;
            }

            EngineMaterial mat = m.Material;
            // A colour that is even slightly see-through takes the sorted path without the flag:
            // alpha 0.99 does, 0.9995 stays opaque.
            if (mat.Transparent || mat.Color.A < 0.999f)
            {
                // Depth is measured along the view direction, not as straight distance. With the
                // eye at the origin looking along +Z, an object at (3, 0, 4) has depth 4, not 5.
                _transparent.Add((Vector3.Dot(m.Entity.Position - _eye, fwd), m));
                continue;
            }

            Mesh mesh = _meshes.For(m);
            if (!_batches.TryGetValue((mesh.VaoId, mat), out Batch? batch))
            {
                batch = _spareBatches.Count > 0 ? _spareBatches.Pop() : new Batch();
                batch.Mesh = mesh;
                batch.Material = mat;
                batch.Count = 0;
                _batches[(mesh.VaoId, mat)] = batch;
            }

            // Transposed once here, so both the single and the instanced path can pass the matrix
            // on unchanged.
            batch.Add(Matrix4x4.Transpose(m.Entity.WorldMatrix));
        }

        bool idle = false;
        foreach (Batch b in _batches.Values)
        {
            idle |= b.Count == 0;
            DrawBatch(b);
        }

        if (idle)
        {
            // Materials come and go (fragments, instanced copies, a level's objects): the groups no longer drawn
            // are let go at once and kept for the next new material (each cut band's fragment has its own), so a
            // cut or a new level draws its objects in groups made earlier and makes nothing new.
            foreach (KeyValuePair<(uint Vao, EngineMaterial Mat), Batch> kv in _batches)
            {
                if (kv.Value.Count == 0)
                {
                    // Dictionary allows Remove during its own enumeration on modern .NET; adding
                    // an entry here would throw on the next step.
                    _batches.Remove(kv.Key);
                    // Dropping the reference keeps a waiting spare from holding an unused material
                    // in memory.
                    kv.Value.Material = null!;
                    _spareBatches.Push(kv.Value);
                }
            }
        }

        AddTransparent(world.Sprites, fwd, mask);
        AddTransparent(world.Texts, fwd, mask);
        AddTransparent(world.ParticleEffects, fwd, mask);
        // Farthest first. Items behind the eye have negative depths and come last.
        _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        // See-through items are still hidden by opaque ones in front of them, but leave no depth
        // that would cut out others drawn later.
        Rlgl.DisableDepthMask();
        foreach ((float _, object item) in _transparent)
        {
            switch (item)
            {
                case MeshRenderer m:
                    DrawSingle(_meshes.For(m), m.Material, Matrix4x4.Transpose(m.Entity.WorldMatrix));
                    break;
                case SpriteRenderer s:
                    DrawSprite(s);
                    break;
                case TextMesh3D t:
                    DrawText3D(t);
                    break;
                case ParticleEffect p:
                    DrawParticles(p);
                    break;
            }
        }

        // Quads may still be waiting in rlgl's batch. They must be flushed before depth writes
        // return, or they would write depth themselves.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void AddTransparent<T>(List<T> items, Vector3 fwd, int mask)
        where T : Component
    {
        foreach (T r in items)
        {
            if ((mask & (1 << (r.Entity.Layer & 31))) != 0)
            {
                _transparent.Add((Vector3.Dot(r.Entity.Position - _eye, fwd), r));
            }
        }
    }

    private void DrawBatch(Batch b)
    {
        // Groups that no mesh joined in this pass are still in the dictionary when it is drawn,
        // and they end here.
        if (b.Count == 0)
        {
            return;
        }

        // With the default threshold of 8, seven equal meshes cost seven draw calls and eight cost
        // one.
        if (b.Count < InstanceThreshold)
        {
            for (int i = 0; i < b.Count; i++)
            {
                DrawSingle(b.Mesh, b.Material, b.Transforms[i]);
            }

            return;
        }

        Raylib_cs.Material rm = _shader.Instanced;
        Apply(ref rm, b.Material, instanced: true);
        // The array is usually longer than the group, so the count limits the call to the entries
        // filled in this pass.
        RL.DrawMeshInstanced(b.Mesh, rm, b.Transforms, b.Count);
        DrawCalls++;
    }

    /// <summary>Draws one mesh with a material at a transform already in raylib order.</summary>
    public void DrawSingle(Mesh mesh, EngineMaterial mat, Matrix4x4 raylibTransform)
    {
        Raylib_cs.Material rm = _shader.Single;
        Apply(ref rm, mat, instanced: false);
        RL.DrawMesh(mesh, rm, raylibTransform);
        DrawCalls++;
    }

    private void Apply(ref Raylib_cs.Material rm, EngineMaterial mat, bool instanced)
    {
        (Texture2D tex, bool _) = _textures.Get(mat.Texture);
        // Maps is a pointer, so these writes outlast the local copy of the struct. Each draw
        // therefore has to apply its own texture, colour and surface values first.
        rm.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
        rm.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(mat.Color);
        _shader.SetSurface(instanced, mat.Gloss, mat.Unlit);
    }

    private void DrawSprite(SpriteRenderer s)
    {
        Sprite? sp = s.Sprite;
        if (sp == null)
        {
            return;
        }

        (Texture2D tex, bool flip) = _textures.Get(sp.Texture);
        // Must follow the texture lookup, because loading from a file fills in the engine
        // texture's width and height. The size in world units is the shown share of the pixels
        // divided by pixels per unit: half of a 64 pixel wide texture at 32 pixels per unit gives
        // 0.5 * 64 / 32 = 1.
        float w = (sp.Uv.Z - sp.Uv.X) * Math.Max(1, sp.Texture?.Width ?? tex.Width) / Math.Max(1f, sp.PixelsPerUnit);
        float h = (sp.Uv.W - sp.Uv.Y) * Math.Max(1, sp.Texture?.Height ?? tex.Height) / Math.Max(1f, sp.PixelsPerUnit);
        Vector4 uv = sp.Uv;
        if (s.FlipX)
        {
            uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        }

        // Render textures are stored upside down, so a requested flip and the stored one cancel
        // out; exactly one of them swaps top and bottom.
        if (s.FlipY != flip)
        {
            uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        }

        ColorF c = s.Color;
        ColorF m = s.Material.Color;
        Quad(tex.Id, s.Entity.WorldMatrix, -w / 2, -h / 2, w / 2, h / 2, uv, new ColorF(c.R * m.R, c.G * m.G, c.B * m.B, c.A * m.A));
    }

    private static void Quad(uint texture, Matrix4x4 world, float x0, float y0, float x1, float y1, Vector4 uv, ColorF color)
    {
        // Corners are transformed here on the CPU, so quads of different entities can share one
        // rlgl batch. They run from bottom left to bottom right, top right and top left.
        Vector3 a = Vector3.Transform(new Vector3(x0, y0, 0), world);
        Vector3 b = Vector3.Transform(new Vector3(x1, y0, 0), world);
        Vector3 c = Vector3.Transform(new Vector3(x1, y1, 0), world);
        Vector3 d = Vector3.Transform(new Vector3(x0, y1, 0), world);
        Color col = ToColor(color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(7);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // The lower corners take the larger V, since V grows downwards in the image while Y grows
        // upwards in the world.
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText3D(TextMesh3D t)
    {
        if (string.IsNullOrEmpty(t.Text))
        {
            return;
        }

        float size = t.CharacterSize;
        LaidOut cached = _layouts.GetOrCreateValue(t);
        // A layout stays valid only for the same text, size and number of glyphs in the font; a
        // change in any of them lays the text out again.
        if (cached.Layout == null || cached.Text != t.Text || cached.Size != size || cached.Glyphs != _font.GlyphCount)
        {
            cached.Text = t.Text;
            cached.Size = size;
            cached.Glyphs = _font.GlyphCount;
            // Laid out again into the same object: a counter that changes its text makes nothing new.
            cached.Layout = Engine.UI.TextLayout.Build(t.Text, size, float.MaxValue, float.MaxValue, false, false, size, 1f, _font, cached.Layout ?? new Engine.UI.TextLayout());
        }

        Engine.UI.TextLayout layout = cached.Layout;
        (float ax, float ay) = Anchor(t.Alignment);
        // Height of the block's upper edge above the origin. For a block 2 high, a top anchor
        // gives 0, a centred one 1 and a bottom one 2.
        float top = layout.Height * (1f - ay);
        Matrix4x4 world = t.Entity.WorldMatrix;
        ColorF color = t.Color;
        Font font = _font.Font;
        // Converts font pixels to world units: size 0.5 with a base size of 50 gives 0.01 per
        // pixel.
        float scale = size / Math.Max(1, font.BaseSize);
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            Engine.UI.TextLine line = layout.Lines[li];
            float x = -line.Width * ax;
            float y = top - li * layout.LineHeight - size * 0.1f;
            ReadOnlySpan<char> span = t.Text.AsSpan(line.Start, line.Length);
            int k = 0;
            while (k < span.Length)
            {
                // Reads whole code points, so a surrogate pair counts as one character and moves
                // on by two. Invalid input yields the replacement character and still consumes
                // something, so the loop always ends.
                System.Text.Rune.DecodeFromUtf16(span[k..], out System.Text.Rune r, out int len);
                k += len;
                int gi = _font.Glyph(r.Value);
                // A character without a glyph takes up no width either.
                if (gi < 0)
                {
                    continue;
                }

                GlyphInfo g = font.Glyphs[gi];
                Rectangle rec = font.Recs[gi];
                if (r.Value != ' ')
                {
                    // Glyph offsets count downwards in font pixels, so the vertical one is
                    // subtracted in this upward space.
                    float gx = x + g.OffsetX * scale, gy = y - g.OffsetY * scale;
                    float tw = font.Texture.Width, th = font.Texture.Height;
                    Vector4 uv = new(rec.X / tw, rec.Y / th, (rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th);
                    if (t.OutlineColor.A > 0f)
                    {
                        float o = size * 0.05f;
                        // The outline is eight shifted copies of the glyph, drawn before it so
                        // that the glyph covers their middle. An outlined character therefore
                        // costs nine quads.
                        foreach ((float dx, float dy) in Offsets)
                        {
                            Quad(font.Texture.Id, world, gx + dx * o, gy - rec.Height * scale + dy * o, gx + rec.Width * scale + dx * o, gy + dy * o, uv, t.OutlineColor);
                        }
                    }

                    Quad(font.Texture.Id, world, gx, gy - rec.Height * scale, gx + rec.Width * scale, gy, uv, color);
                }

                // A glyph with no advance of its own moves on by the width of its picture.
                x += (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) * scale;
            }
        }
    }

    /// <summary>
    /// The diagonals use 0.7 so that their length, about 0.99, matches the straight steps and the
    /// outline is evenly thick.
    /// </summary>
    private static readonly (float, float)[] Offsets = [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f)];

    /// <summary>Where the origin sits in a text block: share of width from the left, share of height from the bottom.</summary>
    public static (float X, float Y) Anchor(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (0f, 1f),
        TextAlignment.Top => (0.5f, 1f),
        TextAlignment.TopRight => (1f, 1f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 0f),
        TextAlignment.Bottom => (0.5f, 0f),
        _ => (1f, 0f),
    };

    private void DrawParticles(ParticleEffect p)
    {
        int n = p.ParticleCount;
        if (n == 0)
        {
            return;
        }

        Span<Particle> ps = p.Particles;
        if (p.Shape == ParticleShape.Cube)
        {
            Mesh cube = _meshes.For(PrimitiveKind.Box);
            // One material is recoloured for every particle. This works only because DrawSingle
            // draws at once; collecting the cubes in a batch would give them all the last colour.
            EngineMaterial tmp = _particleMaterial;
            for (int i = 0; i < n; i++)
            {
                tmp.Color = p.ColorOf(ps[i]);
                float s = p.SizeOf(ps[i]);
                // Scales, turns and then moves, in that order, so the cube spins about its own
                // centre. The two factors differ to make it tumble: a rotation of 90 gives about
                // 1.53 radians of yaw and 0.99 of pitch.
                Matrix4x4 m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromYawPitchRoll(ps[i].Rotation * 0.017f, ps[i].Rotation * 0.011f, 0f) * Matrix4x4.CreateTranslation(ps[i].Position);
                DrawSingle(cube, tmp, Matrix4x4.Transpose(m));
            }

            return;
        }

        uint tex = p.Shape == ParticleShape.Dot ? _textures.Dot.Id : _textures.White.Id;
        Rlgl.SetTexture(tex);
        for (int i = 0; i < n; i++)
        {
            ref Particle q = ref ps[i];
            // Half the size, because the corners lie on both sides of the centre.
            float s = p.SizeOf(q) * 0.5f;
            Color c = ToColor(p.ColorOf(q));
            // Only squares turn; other flat shapes stay aligned with the camera.
            float ang = p.Shape == ParticleShape.Square ? q.Rotation * MathF.PI / 180f : 0f;
            // Turns the camera's right and up axes within the view plane, so the quad keeps facing
            // the camera. At 90 degrees r points along up and u along minus right.
            Vector3 r = (_camRight * MathF.Cos(ang) + _camUp * MathF.Sin(ang)) * s;
            Vector3 u = (_camUp * MathF.Cos(ang) - _camRight * MathF.Sin(ang)) * s;
            Vector3 pos = q.Position;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(7);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex3f(pos.X - r.X - u.X, pos.Y - r.Y - u.Y, pos.Z - r.Z - u.Z);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex3f(pos.X + r.X - u.X, pos.Y + r.Y - u.Y, pos.Z + r.Z - u.Z);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex3f(pos.X + r.X + u.X, pos.Y + r.Y + u.Y, pos.Z + r.Z + u.Z);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex3f(pos.X - r.X + u.X, pos.Y - r.Y + u.Y, pos.Z - r.Z + u.Z);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the meshes of a tree, hidden parts too (icons are drawn from hidden models), with a transform applied to the tree's own world matrices.</summary>
    public void DrawTree(Entity root, Matrix4x4 toView)
    {
        _tree.Clear();
        root.CollectInChildren(_tree, includeInactive: true);
        foreach (MeshRenderer m in _tree)
        {
            if (m.Visible && m.Enabled)
            {
                // Applies the entity's world matrix first and toView second. The view, projection
                // and light must already be set, and parts are drawn in the order collected,
                // without sorting or batching.
                DrawSingle(_meshes.For(m), m.Material, Matrix4x4.Transpose(m.Entity.WorldMatrix * toView));
            }
        }
    }

    /// <summary>An engine colour as bytes.</summary>
    public static Color ToColor(ColorF c) => new(Texture.ToByte(c.R), Texture.ToByte(c.G), Texture.ToByte(c.B), Texture.ToByte(c.A));

    /// <inheritdoc/>
    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    /// <summary>
    /// A layout together with the inputs it was built from, which DrawText3D compares to decide
    /// whether it still fits.
    /// </summary>
    private sealed class LaidOut
    {
        public string? Text;
        public float Size;
        public int Glyphs;
        public Engine.UI.TextLayout? Layout;
    }

    /// <summary>
    /// Transforms of meshes that share a mesh and material. Only the first Count entries belong to
    /// the current pass; later ones are left over from earlier passes.
    /// </summary>
    private sealed class Batch
    {
        public Mesh Mesh;
        public EngineMaterial Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;

        public void Add(Matrix4x4 m)
        {
            // Doubling keeps adding cheap: the 17th transform grows the array from 16 to 32. It
            // never shrinks, so a reused batch keeps its largest size.
            if (Count == Transforms.Length)
            {
                Array.Resize(ref Transforms, Count * 2);
            }

            Transforms[Count++] = m;
        }
    }
}
