/*
 * Wraps a shader's GLSL, which must define a shade() that returns a vec4, in a fixed start and a
 * main, and links it with one vertex stage shared by all shaders. Compile is the way in and makes
 * an instance only when both stages compile and link. The constructor then looks up the uniform
 * locations once, so that drawing needs no names. Use must run before SetInputs, because uniforms
 * are written to the program in use.
 */
using System.Text;

namespace Kiln.Desktop;

/// <summary>One variant of a shader, compiled and linked.</summary>
internal sealed unsafe class GpuProgram
{
    /// <summary>
    /// Alpha is clamped and multiplied into the colour here, which the blend factors in GpuDevice
    /// rely on: (1, 0.5, 0, 0.5) becomes (0.5, 0.25, 0, 0.5).
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec4 inColor;
        layout(location = 3) in vec4 inExtra;
        uniform mat4 _ToClip;
        out vec3 position;
        out vec2 uv;
        out vec4 color;
        out vec4 extra;
        void main()
        {
            float alpha = clamp(inColor.a, 0.0, 1.0);
            position = inPosition;
            uv = inUv;
            color = vec4(inColor.rgb * alpha, alpha);
            extra = inExtra;
            gl_Position = _ToClip * vec4(inPosition, 1.0);
        }
        """;

    /// <summary>
    /// The line directive makes compile errors count from the shader's own first line, and the
    /// blank line after it keeps that first line from joining the directive. _MainTex is never
    /// assigned, so it reads unit 0, the default for a sampler.
    /// </summary>
    private const string FragmentStart = """
        in vec3 position;
        in vec2 uv;
        in vec4 color;
        in vec4 extra;
        uniform sampler2D _MainTex;
        uniform float _Time;
        uniform vec2 _ScreenSize;
        out vec4 _Result;
        vec2 screenUv() { return gl_FragCoord.xy / _ScreenSize; }
        #line 1

        """;

    // Masks get a variant of their own, since a shader that may discard is slower for every pixel.
    private const string PlainEnd = "\nvoid main() { _Result = shade(); }";
    /// <summary>
    /// A discarded pixel leaves the stencil alone, so alpha 0.4 is outside the mask and 0.5 inside.
    /// </summary>
    private const string MaskEnd = "\nvoid main() { _Result = shade(); if (_Result.a < 0.5) discard; }";

    private readonly uint _id;
    private readonly int _toClip, _time, _screenSize;
    private readonly int[] _inputs;

    private GpuProgram(uint id, Shader shader)
    {
        // Must be set before the calls to Locate, which read it.
        _id = id;
        (_toClip, _time, _screenSize) = (Locate("_ToClip"), Locate("_Time"), Locate("_ScreenSize"));
        // A uniform that the compiler dropped has location -1, and OpenGL ignores writes to that.
        _inputs = [.. shader.Inputs.ToArray().Select(input => Locate(input.Name))];
    }

    /// <summary>Null, with an error line, when the shader does not compile.</summary>
    public static GpuProgram? Compile(Shader shader, uint variant, bool forMask)
    {
        var source = new StringBuilder("#version 330\n");
        for (int i = 0; i < shader.Keywords.Length; i++)
        {
            // Bit i switches on keyword i: variant 5, binary 101, defines keywords 0 and 2. The
            // defines stand after the version line, which GLSL wants first.
            source.Append((variant >> i & 1) == 0 ? "" : $"#define {shader.Keywords[i]} 1\n");
        }

        source.Append(FragmentStart).Append(shader.Source).Append(forMask ? MaskEnd : PlainEnd);
        uint id = Gl.CreateProgram();
        // The fragment stage is only tried when the vertex stage had no error, so the first
        // complaint is the one reported.
        string? error = Attach(id, Gl.VertexShader, VertexSource) ?? Attach(id, Gl.FragmentShader, source.ToString());
        Gl.LinkProgram(id);
        int linked;
        Gl.GetProgramiv(id, Gl.LinkStatus, &linked);
        if (linked != 0 && error is null)
        {
            return new GpuProgram(id, shader);
        }

        Gl.DeleteProgram(id);
        Log.Error($"Shader \"{shader.Name}\" does not compile, and the plain one is used: {error ?? "it cannot be linked."}");
        return null;
    }

    public void Use(Matrix4x4 toClip, Vector2 screenSize)
    {
        Gl.UseProgram(_id);
        // The 0 means not transposed. Matrix4x4 is laid out for row vectors, and OpenGL reads its
        // rows as columns, which suits the shader's matrix-times-vector order.
        Gl.UniformMatrix4fv(_toClip, 1, 0, &toClip);
        Gl.Uniform1f(_time, (float)Clock.Time);
        Gl.Uniform2f(_screenSize, screenSize.X, screenSize.Y);
    }

    public void SetInputs(ReadOnlySpan<ShaderInput> inputs, ReadOnlySpan<ShaderValue> values, GpuTextures textures)
    {
        // The main texture has the first unit.
        int unit = 1;
        // Inputs, values and locations share one index. Size 0 marks a texture, and only textures
        // use up a unit: texture, number, texture take units 1, none and 2.
        for (int i = 0; i < _inputs.Length; i++)
        {
            Vector4 v = values[i].Numbers;
            switch (inputs[i].Size)
            {
                case 0:
                    textures.Bind(unit, values[i].Texture);
                    Gl.Uniform1i(_inputs[i], unit++);
                    break;
                case 1:
                    Gl.Uniform1f(_inputs[i], v.X);
                    break;
                case 2:
                    Gl.Uniform2f(_inputs[i], v.X, v.Y);
                    break;
                case 3:
                    Gl.Uniform3f(_inputs[i], v.X, v.Y, v.Z);
                    break;
                default:
                    Gl.Uniform4f(_inputs[i], v.X, v.Y, v.Z, v.W);
                    break;
            }
        }
    }

    /// <summary>Compiles one stage into the program; answers the compiler's complaint, if it has one.</summary>
    private static string? Attach(uint program, uint stage, string source)
    {
        const int MaxLog = 2048;
        uint shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Text(source))
        {
            Gl.ShaderSource(shader, 1, &text, null);
        }

        int compiled, length;
        byte* log = stackalloc byte[MaxLog];
        Gl.CompileShader(shader);
        Gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        // A log longer than the buffer is cut off.
        Gl.GetShaderInfoLog(shader, MaxLog, &length, log);
        Gl.AttachShader(program, shader);
        // While attached, the stage is only marked for deletion; it goes when the program does.
        Gl.DeleteShader(shader);
        return compiled != 0 ? null : Encoding.UTF8.GetString(log, length).Trim();
    }

    private int Locate(string name)
    {
        fixed (byte* text = Gl.Text(name))
        {
            return Gl.GetUniformLocation(_id, text);
        }
    }
}
