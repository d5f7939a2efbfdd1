/*
 * Binds the OpenGL functions that the renderer calls as static function pointers, each filled by
 * casting the address that Find returns for a name. A call through a field goes straight to the
 * driver, without marshalling or an error check. The compiler cannot compare a cast with the C
 * function behind it, so a wrong type or order of parameters shows only when the call is made. The
 * functions share the state of the context current on the calling thread: most act on whatever was
 * bound or set last, so objects are generated, bound and filled before a draw uses them.
 */
namespace Lumora.Desktop.Rendering;

// The addresses are looked up at the first use of any of them, which has to come after the window has opened.
static unsafe partial class Gl
{
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    /// <summary>
    /// Takes the left and bottom edges, then width and height in pixels. The viewport does not
    /// follow the framebuffer, so binding a target of another size needs a new call.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    /// <summary>
    /// Returns one recorded error and clears it, or 0 when there is none. The error may stem from
    /// any call since the last check.
    /// </summary>
    public static readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)Find("glGetError");
    /// <summary>
    /// Writes as many integers as the queried value has, so the caller's memory must hold them: one
    /// for a binding, four for the viewport.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    /// <summary>
    /// Only stores the colour that later clears use. DrawState.Clear premultiplies it, so white at
    /// alpha 0.5 is stored as 0.5 in all four channels.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    /// <summary>
    /// Obeys the write masks, which is why DrawState.Clear opens those for depth and stencil first;
    /// with the depth mask at 0, the old depths would stay.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    /// <summary>
    /// OpenGL's boolean is a single byte, so flags here are passed as byte, 1 or 0, rather than
    /// bool.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    /// <summary>
    /// The last argument masks both the reference and the stored value before they are compared:
    /// with reference 5, stored 3 and mask 1, both become 1 and count as equal.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc =
        (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
    /// <summary>
    /// The three actions are, in order, for a failed stencil test, a failed depth test, and a pass
    /// of both.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
    public static readonly delegate* unmanaged<uint, void> StencilMask =
        (delegate* unmanaged<uint, void>)Find("glStencilMask");
    public static readonly delegate* unmanaged<uint, void> FrontFace =
        (delegate* unmanaged<uint, void>)Find("glFrontFace");
    /// <summary>
    /// Source factor first. With DrawState's One and OneMinusSourceAlpha, a premultiplied 0.5 at
    /// alpha 0.5 over 1.0 gives 0.5 + 1.0 × 0.5 = 1.0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    /// <summary>
    /// The last argument is a byte offset into the bound index buffer, hence nint: starting at the
    /// sixth 16-bit index past the first means 12.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");
    /// <summary>
    /// Submits the queued commands without waiting for them to finish. DriverMemory.ReuseBatches
    /// relies on it to end a batch after each clear.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    /// <summary>
    /// Writes the bottom row first, into memory that must hold the whole rectangle, including any
    /// padding that the pack alignment adds to a row.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");

    public static readonly delegate* unmanaged<uint, uint> CreateShader =
        (delegate* unmanaged<uint, uint>)Find("glCreateShader");
    /// <summary>
    /// Takes the number of strings, their addresses and their lengths in bytes; null lengths mean
    /// that each string ends in a zero byte. The driver copies the text, so it need stay pinned
    /// only during the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    /// <summary>
    /// Returns nothing, even on failure; the compile status has to be asked for through
    /// GetShaderiv.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetShaderiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// A shader still attached to a program is only marked, and goes once it is detached.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader =
        (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, uint, void> DetachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glDetachShader");
    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find("glUseProgram");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
    /// <summary>
    /// Needs a linked program and a zero-terminated name. Gives -1 for a uniform that is missing or
    /// was optimised away, and setting location -1 is silently ignored.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    /// <summary>
    /// Writes to the program in use, as the other uniform setters do. A sampler takes the plain
    /// unit number, such as 0, not the constant that ActiveTexture takes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, float, void> Uniform1f =
        (delegate* unmanaged<int, float, void>)Find("glUniform1f");
    /// <summary>
    /// The count is in vectors, not floats: 3 reads 12 floats.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");

    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");
    /// <summary>
    /// The size is in bytes. Replaces the buffer's whole storage, and a null pointer reserves it
    /// without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// Records the buffer bound for vertices at the time of the call, so that must be bound first.
    /// The last two arguments are the stride and offset in bytes; a stride of 0 means tightly
    /// packed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    /// <summary>
    /// A null pointer allocates the level without filling it, as for a picture to be drawn into.
    /// The sixth argument, the border, must be 0.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    /// <summary>
    /// Rebuilds the smaller copies from the base level. They do not follow later changes to it, so
    /// it has to be called again after each.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap =
        (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    /// <summary>
    /// Framebuffer 0 is the window's own. DriverMemory.ReuseBatches binds the earlier framebuffer
    /// again when it is done, since the binding outlasts the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus =
        (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer =
        (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer =
        (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    /// <summary>
    /// Takes two opposite corners of the source, then of the destination, not sizes. Copying from
    /// multisampled to single-sampled resolves the samples, and both rectangles must then have
    /// equal sizes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    /// <summary>
    /// The second argument is the number of samples, which must match across the attachments of a
    /// framebuffer for it to be complete.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
}
