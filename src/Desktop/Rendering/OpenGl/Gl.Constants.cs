/*
 * Names the OpenGL enum values that callers hand to the wrappers of Gl, such as GlTexture, GlBatch
 * and RenderTarget. OpenGL fixes the numbers and the driver sees nothing else, so a wrong digit
 * still compiles and shows only at run time.
 */
namespace Desktop.Rendering.OpenGl;

internal static partial class Gl
{
    public const uint Blend = 0x0BE2;
    public const uint ScissorTest = 0x0C11;
    public const uint CullFace = 0x0B44;
    public const uint DepthTest = 0x0B71;
    public const uint One = 1;
    /// <summary>
    /// With One as the source factor this blends premultiplied colours: result = source +
    /// destination × (1 − source alpha).
    /// </summary>
    public const uint OneMinusSrcAlpha = 0x0303;
    public const uint ColorBufferBit = 0x4000;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    public const uint LinearMipmapLinear = 0x2703;
    public const uint NoError = 0;

    public const uint Version = 0x1F02;
    public const uint Renderer = 0x1F01;

    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// Unit n is Texture0 + n for ActiveTexture, while a sampler uniform takes plain n.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint TextureMaxLevel = 0x813D;
    public const uint ClampToEdge = 0x812F;
    public const uint UnpackAlignment = 0x0CF5;
    public const uint PackAlignment = 0x0D05;
    public const uint Red = 0x1903;
    public const uint R8 = 0x8229;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedShort = 0x1403;
    public const uint Float = 0x1406;

    /// <summary>
    /// Binding this sets both the read and the draw target; the next two set one each, as
    /// RenderTarget.CopyToWindow needs.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint FramebufferComplete = 0x8CD5;

    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint StaticDraw = 0x88E4;
    public const uint StreamDraw = 0x88E0;
    public const uint Triangles = 0x0004;

    public const uint VertexShader = 0x8B31;
    public const uint FragmentShader = 0x8B30;
    public const uint CompileStatus = 0x8B81;
    public const uint LinkStatus = 0x8B82;
}
