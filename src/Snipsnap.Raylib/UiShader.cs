using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// The UI's shader: texture times corner colour, as raylib's own, except for corners whose second texture coordinate
/// is set: those read an outline cell (<see cref="OutlineAtlas"/>) and draw the corner's colour out to the outline's
/// width (x: the width, y: one screen pixel, both as shares of the cell's reach), smoothed over one pixel.
/// </summary>
public sealed unsafe class UiShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec2 fragOutline;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragOutline = vertexTexCoord2;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragOutline;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            if (fragOutline.y > 0.0)
            {
                float a = clamp((fragOutline.x - (1.0 - t.a)) / fragOutline.y + 0.5, 0.0, 1.0);
                finalColor = vec4(fragColor.rgb, fragColor.a * a);
            }
            else
            {
                finalColor = t * fragColor;
            }
        }
        """;

    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly int _texture;

    /// <summary>Compiles the shader (needs the window's GL context).</summary>
    public UiShader()
    {
        _shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        _mvp = RL.GetShaderLocation(_shader, "mvp");
        _texture = RL.GetShaderLocation(_shader, "texture0");
    }

    /// <summary>Makes it the shader of the next draw calls, in pixels of a target of that size (y down, as raylib's 2D).</summary>
    public void Enable(int width, int height)
    {
        Rlgl.EnableShader(_shader.Id);
        Matrix4x4 mvp = new(2f / width, 0, 0, -1f, 0, -2f / height, 0, 1f, 0, 0, -1f, 0, 0, 0, 0, 1f);
        Rlgl.SetUniformMatrix(_mvp, mvp);
        int slot = 0;
        Rlgl.SetUniform(_texture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <inheritdoc/>
    public void Dispose() => RL.UnloadShader(_shader);
}
