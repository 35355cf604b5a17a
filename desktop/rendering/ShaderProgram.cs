/*
 * Compiles and links a vertex and a fragment shader, and stops startup with the driver's log if
 * either step fails. Use must come before Set, because uniforms go to whichever program is
 * current.
 */
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>A linked pair of shaders whose uniform matrix is `toClip`; other uniforms are set by location.</summary>
internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _toClip;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new StartupException($"the graphics driver refused a shader: {gl.GetProgramInfoLog(_program)}");
        }

        _toClip = gl.GetUniformLocation(_program, "toClip");
    }

    public unsafe void Use(Matrix4x4 toClip)
    {
        _gl.UseProgram(_program);
        // Matrix4x4 is laid out for row vectors. Sent untransposed, its rows become GLSL's
        // columns, which is what toClip * position needs.
        _gl.UniformMatrix4(_toClip, 1, false, &toClip.M11);
    }

    /// <summary>Sets a uniform of the program in use.</summary>
    public void Set(string uniform, Vector4 value)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            // A name the program does not use gives -1, which is remembered too and which OpenGL
            // ignores when set.
            _locations[uniform] = location = _gl.GetUniformLocation(_program, uniform);
        }

        _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        // The version must come before any other code, so the sources themselves carry none.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new StartupException($"the graphics driver refused a shader: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_program, shader);
        // An attached shader is only marked for deletion and lives on until the program lets go of
        // it.
        _gl.DeleteShader(shader);
    }
}
