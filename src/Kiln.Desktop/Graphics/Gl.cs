/*
 * Binds OpenGL's entry points to static function pointers and names the constants they take. Find
 * fills the pointers when the class is initialised, so the window and its context must be open
 * before a pointer is first used. The calls act on OpenGL's current state: callers bind an object,
 * then set it up or draw with it. Make and Drop wrap the Gen and Delete calls for a single object,
 * Switch turns a capability on or off, and Text makes the zero-ended strings that OpenGL reads.
 */
using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that the draw list needs, on the context that raylib opened. Raylib's own layer has no stencil
/// and only 16-bit indices. The names are OpenGL's without their prefix.
/// </summary>
internal static unsafe class Gl
{
    public const uint Triangles = 0x0004, One = 1, OneMinusSrcAlpha = 0x0303, DstColor = 0x0306, Zero = 0;
    public const uint DepthBit = 0x0100, StencilBit = 0x0400, ColorBit = 0x4000;
    /// <summary>
    /// Increment and Decrement stop at the largest stencil value and at 0 instead of wrapping
    /// round.
    /// </summary>
    public const uint Equal = 0x0202, LessOrEqual = 0x0203, Keep = 0x1E00, Increment = 0x1E02, Decrement = 0x1E03;
    public const uint CullFace = 0x0B44, DepthTest = 0x0B71, StencilTest = 0x0B90, Blend = 0x0BE2, ScissorTest = 0x0C11;
    public const uint UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint Rgba = 0x1908, Rgba8 = 0x8058, Rgba16F = 0x881A;
    /// <summary>
    /// Texture unit n is Texture0 + n, so unit 2 is 0x84C2.
    /// </summary>
    public const uint Texture2D = 0x0DE1, Texture0 = 0x84C0;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    /// <summary>
    /// LinearMipmapLinear is valid for MinFilter only and needs the smaller levels to exist;
    /// MagFilter takes Nearest or Linear.
    /// </summary>
    public const uint Nearest = 0x2600, Linear = 0x2601, LinearMipmapLinear = 0x2703, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const uint LodBias = 0x8501, ArrayBuffer = 0x8892, ElementBuffer = 0x8893, StreamDraw = 0x88E0;
    public const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A;
    public const uint Depth24Stencil8 = 0x88F0, FragmentShader = 0x8B30, VertexShader = 0x8B31;
    public const uint CompileStatus = 0x8B81, LinkStatus = 0x8B82;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay above the
    /// pointers, whose initialisers read it through Find. Load throws if the library is missing,
    /// and then the pointers cannot be used at all.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// Calls through these pointers do no marshalling: a boolean is a byte of 0 or 1, and managed
    /// memory must be pinned by the caller.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    /// <summary>
    /// The y counts up from the bottom edge: in a target 100 high, a box 30 high whose top lies 10
    /// below the upper edge has y = 100 - 10 - 30 = 60.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    /// <summary>
    /// Clearing obeys the scissor box and the write masks, so DepthBit has no effect while
    /// DepthMask is 0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc =
        (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
    /// <summary>
    /// The three operations are, in order, for a failed stencil test, a failed depth test, and both
    /// passed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glBlendFuncSeparate");
    /// <summary>
    /// The count is of indices, not triangles, and the last argument is a byte offset into the
    /// bound element buffer: with UnsignedInt, index 6 starts at 24.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");
    /// <summary>
    /// Rows come bottom first, so a picture stored from the top down has to reverse them.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    /// <summary>
    /// BindTexture and the texture calls below act on the unit chosen here, so leaving out the
    /// switch changes another unit's texture.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<uint, uint, float, void> TexParameterf =
        (delegate* unmanaged<uint, uint, float, void>)Find("glTexParameterf");
    /// <summary>
    /// Builds the smaller levels from level 0 as it is now; after new pixels it must run again, or
    /// they keep the old picture.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap =
        (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    /// <summary>
    /// Allocates the storage anew, and null data leaves its pixels undefined. TexSubImage2D writes
    /// only inside storage that exists already.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage");

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    /// <summary>
    /// The vertex array remembers the attribute layout and the bound element buffer, so it has to
    /// be bound before either is set.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// Takes the buffer bound to ArrayBuffer at the moment of this call; later bindings do not
    /// change it. The byte argument says whether integers are scaled: an unsigned byte of 255 then
    /// reads as 1.0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");

    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
    /// <summary>
    /// With null for the lengths, the strings must end with a zero byte, as those from Text do.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetShaderiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// A shader still attached to a program is only marked, and goes when the program lets go of
    /// it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// Answers -1 for a name that the linked program does not use, and the Uniform calls silently
    /// ignore that location.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    /// <summary>
    /// Uniforms go to the program in use, so UseProgram comes first. A sampler takes the bare unit
    /// number: 1, not 0x84C1.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, float, void> Uniform1f =
        (delegate* unmanaged<int, float, void>)Find("glUniform1f");
    public static readonly delegate* unmanaged<int, float, float, void> Uniform2f =
        (delegate* unmanaged<int, float, float, void>)Find("glUniform2f");
    public static readonly delegate* unmanaged<int, float, float, float, void> Uniform3f =
        (delegate* unmanaged<int, float, float, float, void>)Find("glUniform3f");
    public static readonly delegate* unmanaged<int, float, float, float, float, void> Uniform4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find("glUniform4f");
    /// <summary>
    /// With a transpose byte of 0 the floats are read column by column, so a translation sits in
    /// floats 12 to 14.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find("glUniformMatrix4fv");

    /// <summary>Makes one object with one of the Gen calls.</summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>Deletes one object with one of the Delete calls.</summary>
    public static void Drop(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    public static nint Find(string name)
    {
        // On Windows, opengl32.dll exports only the functions of OpenGL 1.1, and wglGetProcAddress
        // does not answer for those, so both steps are needed: glEnable is found here,
        // glCreateShader below.
        if (NativeLibrary.TryGetExport(Library, name, out nint address))
        {
            return address;
        }

        // The Windows look-up works only with a current context. GetExport throws if the look-up
        // function itself is not in the library.
        nint lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress");
        // The array is pinned so that the garbage collector cannot move it during the call.
        fixed (byte* text = Text(name))
        {
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
    }

    /// <summary>
    /// The added zero byte marks the end for C code: glClear becomes 8 bytes.
    /// </summary>
    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
