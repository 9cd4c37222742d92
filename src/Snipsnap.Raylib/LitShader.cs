/*
 * Holds the GLSL for lit 3D surfaces and the two programs made from it, which share one fragment
 * shader and differ in where the vertex shader gets its model matrix. SetScene writes light and
 * eye to both programs, while SetSurface and SetColor change only the one chosen by the instanced
 * flag. Those values stay until set again, so they must be set before the draw that relies on
 * them, which uses the Single or Instanced material.
 */
using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine.MathUtil;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// The shader of 3D surfaces: a directional light with a soft wrap, a highlight and a rim so shapes read as 3D, and an
/// unlit switch. One copy draws single meshes (model matrix uniform), one draws instanced meshes (matrix per instance).
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Normals facing away from the viewer are flipped, so both sides of a thin surface are lit.
    /// The wrap term carries light past the edge: a dot product of 1 gives 1, 0 gives 0.2, and
    /// −0.25 or less gives 0. The highlight scales with gloss, but the rim, up to 0.25 at grazing
    /// angles, is added whatever the base colour. Unlit surfaces return before all this, and alpha
    /// passes through unchanged.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float gloss;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit > 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            if (dot(n, v) < 0.0) n = -n;
            vec3 l = normalize(-lightDir);
            float wrap = max(dot(n, l) * 0.8 + 0.2, 0.0);
            vec3 h = normalize(l + v);
            float spec = pow(max(dot(n, h), 0.0), 40.0) * gloss;
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.25;
            vec3 c = base.rgb * (ambient + lightColor * wrap) + lightColor * spec + vec3(rim);
            finalColor = vec4(c, base.a);
        }
        """;

    /// <summary>
    /// Raylib finds the attributes and the mvp, matModel and matNormal uniforms by these names and
    /// fills them for each mesh draw, so renaming one here would cut it off.
    /// </summary>
    private const string SingleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The matrix comes from a per-instance attribute, so mvp is applied to a position already in
    /// world space. Normalising after the 3×3 part of the matrix cancels uniform scale.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    private readonly Program _single;
    private readonly Program _instanced;

    /// <summary>Compiles both shaders.</summary>
    public LitShader()
    {
        _single = new Program(RL.LoadShaderFromMemory(SingleVertex, Fragment), instanced: false);
        _instanced = new Program(RL.LoadShaderFromMemory(InstancedVertex, Fragment), instanced: true);
        // Material is a struct whose Maps is a pointer, so this copy and the program's share one
        // map array, and a colour set through either is seen by both.
        Single = _single.Material;
        Instanced = _instanced.Material;
    }

    /// <summary>A material drawing single meshes.</summary>
    public Material Single { get; }

    /// <summary>A material drawing instanced meshes.</summary>
    public Material Instanced { get; }

    /// <summary>Sets the light and the eye for both shaders.</summary>
    public void SetScene(Vector3 lightDir, ColorF lightColor, float intensity, ColorF ambient, Vector3 eye)
    {
        // Both programs by hand: a list of the two would be made again every frame.
        SetScene(_single, lightDir, lightColor, intensity, ambient, eye);
        // Uniform values belong to one program, so setting only the first would leave instanced
        // meshes with the old light and eye.
        SetScene(_instanced, lightDir, lightColor, intensity, ambient, eye);
    }

    private static void SetScene(Program p, Vector3 lightDir, ColorF lightColor, float intensity, ColorF ambient, Vector3 eye)
    {
        // The direction runs from the light towards the scene, as the shader negates it. It must
        // not be zero, since normalising that gives NaN.
        p.SetVec3(p.LightDir, Vector3.Normalize(lightDir));
        // Intensity scales only the directional light and its highlight; ambient is sent as it is.
        p.SetVec3(p.LightColor, new Vector3(lightColor.R, lightColor.G, lightColor.B) * intensity);
        p.SetVec3(p.Ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        p.SetVec3(p.ViewPos, eye);
    }

    /// <summary>Sets the surface switches for the next draws.</summary>
    public void SetSurface(bool instanced, float gloss, bool unlit)
    {
        Program p = instanced ? _instanced : _single;
        p.SetFloat(p.Gloss, gloss);
        p.SetFloat(p.Unlit, unlit ? 1f : 0f);
    }

    /// <summary>Sets the base colour of the single or instanced material.</summary>
    public void SetColor(bool instanced, Color color) => (instanced ? Instanced : Single).Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <inheritdoc/>
    public void Dispose()
    {
        // The materials' map arrays are the library's memory; the shaders go with the programs.
        RL.MemFree(Single.Maps);
        // MemFree releases just the arrays and leaves any textures assigned to the maps alone.
        RL.MemFree(Instanced.Maps);
        RL.UnloadShader(_single.Shader);
        RL.UnloadShader(_instanced.Shader);
    }

    /// <summary>
    /// Pairs a shader with its material and looks up the uniform locations once, so that setting
    /// values each frame needs no search by name.
    /// </summary>
    private sealed class Program
    {
        public Program(Shader shader, bool instanced)
        {
            Shader = shader;
            if (instanced)
            {
                // Raylib's instanced drawing reads the matrix attribute from this slot. Locs is a
                // pointer, so the write also reaches the copy already stored in Shader.
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
            }

            // The names must match the uniforms in the fragment source. A name not found gives −1,
            // and setting a value there does nothing.
            LightDir = RL.GetShaderLocation(shader, "lightDir");
            LightColor = RL.GetShaderLocation(shader, "lightColor");
            Ambient = RL.GetShaderLocation(shader, "ambient");
            ViewPos = RL.GetShaderLocation(shader, "viewPos");
            Gloss = RL.GetShaderLocation(shader, "gloss");
            Unlit = RL.GetShaderLocation(shader, "unlit");
            // The shader is set on a local struct before it is stored, because the property
            // returns a copy.
            Material m = RL.LoadMaterialDefault();
            m.Shader = shader;
            Material = m;
        }

        public Shader Shader { get; }

        public Material Material { get; }

        public int LightDir { get; }

        public int LightColor { get; }

        public int Ambient { get; }

        public int ViewPos { get; }

        public int Gloss { get; }

        public int Unlit { get; }

        public void SetVec3(int loc, Vector3 v) => RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

        public void SetFloat(int loc, float v) => RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    }
}
