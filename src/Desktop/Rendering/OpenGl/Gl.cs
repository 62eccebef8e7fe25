/*
 * Binds native OpenGL entry points to static function pointers and exposes each through a thin
 * wrapper of the same name. Load must run first, with the context current: it fills the pointers
 * one by one and sets IsLoaded last. After that a call goes straight from wrapper to driver, with
 * no check of arguments, of IsLoaded or of GL errors. The pointers are shared by the whole
 * process, and so is the state GL keeps between calls (bound texture, buffer, framebuffer), which
 * callers such as GlBatch and RenderTarget set before they draw.
 */
namespace Desktop.Rendering.OpenGl;

/// <summary>
/// The OpenGL 3.3 core functions the canvas is painted with, looked up once through the window's context. The
/// context is the process's one and lives on the UI thread, as every call here does.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Null until Load assigns them. Each type list must match the native function's parameters in
    /// order and size: nothing checks it against the driver, and a mismatch corrupts the call
    /// instead of throwing.
    /// </summary>
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static delegate* unmanaged<uint, uint, void> blendFunc;
    private static delegate* unmanaged<int, int, int, int, void> viewport;
    private static delegate* unmanaged<int, int, int, int, void> scissor;
    private static delegate* unmanaged<float, float, float, float, void> clearColor;
    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<uint> getError;
    private static delegate* unmanaged<uint, byte*> getString;
    private static delegate* unmanaged<uint, int, void> pixelStorei;
    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<int, uint*, void> deleteTextures;
    private static delegate* unmanaged<uint, uint, void> bindTexture;
    private static delegate* unmanaged<uint, void> activeTexture;
    /// <summary>
    /// Its type list is the same as that of texSubImage2D below, so the compiler would not notice
    /// the two being swapped.
    /// </summary>
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private static delegate* unmanaged<uint, uint, int, void> texParameteri;
    private static delegate* unmanaged<int, uint*, void> genFramebuffers;
    private static delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private static delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private static delegate* unmanaged<uint, uint, uint, uint, int, void> framebufferTexture2D;
    private static delegate* unmanaged<uint, uint> checkFramebufferStatus;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    private static delegate* unmanaged<int, uint*, void> genBuffers;
    private static delegate* unmanaged<int, uint*, void> deleteBuffers;
    private static delegate* unmanaged<uint, uint, void> bindBuffer;
    /// <summary>
    /// Sizes and offsets in buffers are nint because GL declares them pointer-sized: 8 bytes in a
    /// 64-bit process, where an int would not match.
    /// </summary>
    private static delegate* unmanaged<uint, nint, void*, uint, void> bufferData;
    private static delegate* unmanaged<uint, nint, nint, void*, void> bufferSubData;
    private static delegate* unmanaged<int, uint*, void> genVertexArrays;
    private static delegate* unmanaged<int, uint*, void> deleteVertexArrays;
    private static delegate* unmanaged<uint, void> bindVertexArray;
    /// <summary>
    /// The byte is GL's one-byte boolean, 0 or 1; the closing nint is an offset into the bound
    /// buffer, which GL declares as a pointer.
    /// </summary>
    private static delegate* unmanaged<uint, int, uint, byte, int, nint, void> vertexAttribPointer;
    private static delegate* unmanaged<uint, void> enableVertexAttribArray;
    private static delegate* unmanaged<uint, int, uint, nint, void> drawElements;
    private static delegate* unmanaged<uint, uint> createShader;
    private static delegate* unmanaged<uint, int, byte**, int*, void> shaderSource;
    private static delegate* unmanaged<uint, void> compileShader;
    private static delegate* unmanaged<uint, uint, int*, void> getShaderiv;
    private static delegate* unmanaged<uint, int, int*, byte*, void> getShaderInfoLog;
    private static delegate* unmanaged<uint, void> deleteShader;
    private static delegate* unmanaged<uint> createProgram;
    private static delegate* unmanaged<uint, uint, void> attachShader;
    private static delegate* unmanaged<uint, uint, byte*, void> bindAttribLocation;
    private static delegate* unmanaged<uint, void> linkProgram;
    private static delegate* unmanaged<uint, uint, int*, void> getProgramiv;
    private static delegate* unmanaged<uint, int, int*, byte*, void> getProgramInfoLog;
    private static delegate* unmanaged<uint, void> useProgram;
    private static delegate* unmanaged<uint, byte*, int> getUniformLocation;
    private static delegate* unmanaged<int, int, byte, float*, void> uniformMatrix4fv;
    private static delegate* unmanaged<int, int, void> uniform1i;
    private static delegate* unmanaged<uint, void> deleteProgram;

    /// <summary>
    /// The wrappers pass their arguments on in GL's own order. A bad value does not throw here: GL
    /// records an error and usually ignores the call, until GetError asks for it.
    /// </summary>
    public static void Enable(uint a0) => enable(a0);
    public static void Disable(uint a0) => disable(a0);
    public static void BlendFunc(uint a0, uint a1) => blendFunc(a0, a1);
    public static void Viewport(int a0, int a1, int a2, int a3) => viewport(a0, a1, a2, a3);
    /// <summary>
    /// The box is x, y, width, height with y counted from the bottom, and it takes effect only
    /// while ScissorTest is enabled.
    /// </summary>
    public static void Scissor(int a0, int a1, int a2, int a3) => scissor(a0, a1, a2, a3);
    public static void ClearColor(float a0, float a1, float a2, float a3) => clearColor(a0, a1, a2, a3);
    public static void Clear(uint a0) => clear(a0);
    /// <summary>
    /// Reading an error also resets it, so a check after one call can report an error left by an
    /// earlier one.
    /// </summary>
    public static uint GetError() => getError();
    /// <summary>
    /// The text is zero-terminated and belongs to GL: copy it, do not free it. The pointer is null
    /// when the call fails.
    /// </summary>
    public static byte* GetString(uint a0) => getString(a0);
    /// <summary>
    /// The setting stays until changed. With GL's default alignment of 4, a one-channel row 5
    /// pixels wide would be read as 8 bytes; GlTexture sets 1 before its uploads so that rows are
    /// packed tightly.
    /// </summary>
    public static void PixelStorei(uint a0, int a1) => pixelStorei(a0, a1);
    /// <summary>
    /// Writes as many names as the first argument says, so the pointer must have room for them. A
    /// name becomes a texture only when first bound.
    /// </summary>
    public static void GenTextures(int a0, uint* a1) => genTextures(a0, a1);
    /// <summary>
    /// GL ignores the name 0 and may hand a deleted name out again, so a cached name must be
    /// dropped, as GlBatch.ForgetTexture does.
    /// </summary>
    public static void DeleteTextures(int a0, uint* a1) => deleteTextures(a0, a1);
    public static void BindTexture(uint a0, uint a1) => bindTexture(a0, a1);
    public static void ActiveTexture(uint a0) => activeTexture(a0);
    /// <summary>
    /// Allocates storage as well as filling it. Null data leaves the texels undefined, which is why
    /// GlTexture.Create passes a zeroed array when it has no pixels.
    /// </summary>
    public static void TexImage2D(uint a0, int a1, int a2, int a3, int a4, int a5, uint a6, uint a7, void* a8) => texImage2D(a0, a1, a2, a3, a4, a5, a6, a7, a8);
    /// <summary>
    /// Overwrites a box inside storage that TexImage2D already made; a box reaching outside it is
    /// an error and writes nothing.
    /// </summary>
    public static void TexSubImage2D(uint a0, int a1, int a2, int a3, int a4, int a5, uint a6, uint a7, void* a8) => texSubImage2D(a0, a1, a2, a3, a4, a5, a6, a7, a8);
    /// <summary>
    /// Acts on the texture bound to the target, not on a named one, so bind first. The value is an
    /// int, hence the casts in GlTexture.Filter.
    /// </summary>
    public static void TexParameteri(uint a0, uint a1, int a2) => texParameteri(a0, a1, a2);
    public static void GenFramebuffers(int a0, uint* a1) => genFramebuffers(a0, a1);
    public static void DeleteFramebuffers(int a0, uint* a1) => deleteFramebuffers(a0, a1);
    public static void BindFramebuffer(uint a0, uint a1) => bindFramebuffer(a0, a1);
    public static void FramebufferTexture2D(uint a0, uint a1, uint a2, uint a3, int a4) => framebufferTexture2D(a0, a1, a2, a3, a4);
    public static uint CheckFramebufferStatus(uint a0) => checkFramebufferStatus(a0);
    /// <summary>
    /// Both boxes are given by two corners, not by a corner and a size: a 100-wide copy to x = 20
    /// passes 20 and 120. An enabled scissor test clips the copy.
    /// </summary>
    public static void BlitFramebuffer(int a0, int a1, int a2, int a3, int a4, int a5, int a6, int a7, uint a8, uint a9) => blitFramebuffer(a0, a1, a2, a3, a4, a5, a6, a7, a8, a9);
    /// <summary>
    /// Reads from the framebuffer bound for reading, bottom row first, and waits for pending
    /// drawing. The target must hold the whole box: 10 × 10 RGBA bytes at pack alignment 1 need
    /// 400.
    /// </summary>
    public static void ReadPixels(int a0, int a1, int a2, int a3, uint a4, uint a5, void* a6) => readPixels(a0, a1, a2, a3, a4, a5, a6);
    public static void GenBuffers(int a0, uint* a1) => genBuffers(a0, a1);
    public static void DeleteBuffers(int a0, uint* a1) => deleteBuffers(a0, a1);
    public static void BindBuffer(uint a0, uint a1) => bindBuffer(a0, a1);
    /// <summary>
    /// Makes new storage of the given size in bytes, dropping the old. GlBatch passes null to
    /// reserve 32768 vertices of 32 bytes, 1048576 in all, and fills them later.
    /// </summary>
    public static void BufferData(uint a0, nint a1, void* a2, uint a3) => bufferData(a0, a1, a2, a3);
    /// <summary>
    /// Offset and size are in bytes and must stay inside what BufferData reserved.
    /// </summary>
    public static void BufferSubData(uint a0, nint a1, nint a2, void* a3) => bufferSubData(a0, a1, a2, a3);
    public static void GenVertexArrays(int a0, uint* a1) => genVertexArrays(a0, a1);
    public static void DeleteVertexArrays(int a0, uint* a1) => deleteVertexArrays(a0, a1);
    /// <summary>
    /// A vertex array remembers the attribute layout and the index buffer, but not the ArrayBuffer
    /// binding. GlBatch.Flush therefore binds its vertex buffer again before uploading, yet not its
    /// indices.
    /// </summary>
    public static void BindVertexArray(uint a0) => bindVertexArray(a0);
    /// <summary>
    /// Ties the slot to the buffer bound to ArrayBuffer at this moment, so that must be bound
    /// first. A 1 for the byte scales integers to 0–1, turning a colour byte of 255 into 1.0.
    /// </summary>
    public static void VertexAttribPointer(uint a0, int a1, uint a2, byte a3, int a4, nint a5) => vertexAttribPointer(a0, a1, a2, a3, a4, a5);
    public static void EnableVertexAttribArray(uint a0) => enableVertexAttribArray(a0);
    /// <summary>
    /// The count is of indices, not triangles: GlBatch draws 10 quads with 60. The last argument is
    /// a byte offset into the bound index buffer.
    /// </summary>
    public static void DrawElements(uint a0, int a1, uint a2, nint a3) => drawElements(a0, a1, a2, a3);
    public static uint CreateShader(uint a0) => createShader(a0);
    /// <summary>
    /// GL copies the text during the call, so the caller may unpin it afterwards. A null for the
    /// lengths means each string ends in a zero byte.
    /// </summary>
    public static void ShaderSource(uint a0, int a1, byte** a2, int* a3) => shaderSource(a0, a1, a2, a3);
    /// <summary>
    /// Failure is not returned: ask GetShaderiv for CompileStatus, then GetShaderInfoLog for the
    /// reason. Linking works the same way through GetProgramiv and LinkStatus.
    /// </summary>
    public static void CompileShader(uint a0) => compileShader(a0);
    public static void GetShaderiv(uint a0, uint a1, int* a2) => getShaderiv(a0, a1, a2);
    public static void GetShaderInfoLog(uint a0, int a1, int* a2, byte* a3) => getShaderInfoLog(a0, a1, a2, a3);
    /// <summary>
    /// A shader still attached to a program is only marked, and goes once it is no longer attached.
    /// </summary>
    public static void DeleteShader(uint a0) => deleteShader(a0);
    public static uint CreateProgram() => createProgram();
    public static void AttachShader(uint a0, uint a1) => attachShader(a0, a1);
    /// <summary>
    /// Takes effect at the next LinkProgram, so it must come before linking. The name must be
    /// zero-terminated.
    /// </summary>
    public static void BindAttribLocation(uint a0, uint a1, byte* a2) => bindAttribLocation(a0, a1, a2);
    public static void LinkProgram(uint a0) => linkProgram(a0);
    public static void GetProgramiv(uint a0, uint a1, int* a2) => getProgramiv(a0, a1, a2);
    public static void GetProgramInfoLog(uint a0, int a1, int* a2, byte* a3) => getProgramInfoLog(a0, a1, a2, a3);
    public static void UseProgram(uint a0) => useProgram(a0);
    /// <summary>
    /// Gives −1 for a name the linked program does not use, and the Uniform calls silently ignore
    /// −1.
    /// </summary>
    public static int GetUniformLocation(uint a0, byte* a1) => getUniformLocation(a0, a1);
    /// <summary>
    /// Sets the matrix in the program now in use, so UseProgram comes first. Each matrix is 16
    /// floats, read column by column when the byte is 0.
    /// </summary>
    public static void UniformMatrix4fv(int a0, int a1, byte a2, float* a3) => uniformMatrix4fv(a0, a1, a2, a3);
    public static void Uniform1i(int a0, int a1) => uniform1i(a0, a1);
    public static void DeleteProgram(uint a0) => deleteProgram(a0);

    /// <summary>Whether <see cref="Load"/> found every function.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>Looks every function up through <paramref name="resolve"/>, the context's own lookup.</summary>
    /// <exception cref="InvalidOperationException">The context lacks one of them: it is not OpenGL 3.3.</exception>
    public static void Load(Func<string, nint> resolve)
    {
        // Turns a zero address into an exception naming the function, so a missing one stops Load
        // at once, not at its first use. The lookup must cover the oldest functions too: on
        // Windows, wglGetProcAddress alone does not return those of OpenGL 1.1.
        nint Find(string name) => resolve(name) is var address and not 0
            ? address
            : throw new InvalidOperationException($"The OpenGL function {name} is missing: the window needs OpenGL 3.3.");

        // Each cast only relabels an address, so the name in quotes and the type list must belong
        // to the same function. To add a function, add its field, its wrapper and a line here;
        // without this line the pointer stays null.
        enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        blendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
        viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
        scissor = (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
        clearColor = (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
        clear = (delegate* unmanaged<uint, void>)Find("glClear");
        getError = (delegate* unmanaged<uint>)Find("glGetError");
        getString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
        pixelStorei = (delegate* unmanaged<uint, int, void>)Find("glPixelStorei");

        genTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
        activeTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");

        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
        framebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
        readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");

        genBuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
        deleteBuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
        bufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
        bufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)Find("glBufferSubData");
        genVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
        deleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
        bindVertexArray = (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
        vertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
        enableVertexAttribArray = (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
        drawElements = (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");

        createShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
        shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
        compileShader = (delegate* unmanaged<uint, void>)Find("glCompileShader");
        getShaderiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetShaderiv");
        getShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
        deleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
        createProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
        attachShader = (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
        bindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Find("glBindAttribLocation");
        linkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
        getProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
        getProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
        useProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
        getUniformLocation = (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
        uniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Find("glUniformMatrix4fv");
        uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
        deleteProgram = (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
        // Reached only when no lookup threw. If a first Load fails midway, the pointers assigned
        // before the failure stay set, but this stays false.
        IsLoaded = true;
    }
}
