using System.Text;
using Desktop.Rendering.OpenGl;

namespace Desktop.Rendering;

/// <summary>
/// The one shader the canvas is painted with. Shapes carry their own outline: each quarter of a shape is a quad
/// whose texture coordinates are the distance, in pixels, past the corner circle's centre, and whose shape input
/// holds the corner radius and stroke width; the shader turns that into coverage with a one-pixel soft edge, so
/// curves are smooth at any scale without drawing bigger and shrinking. Textured quads (glyphs, pictures) pass
/// through. Everything leaves the shader premultiplied, for the premultiplied blend the canvas is painted with.
/// </summary>
internal sealed unsafe class CanvasShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexShape;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragShape;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShape = vertexShape;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    // A shape has a negative z, its radius and stroke in x and y; pictures, whose pixels are premultiplied already,
    // mark themselves with a positive x, and glyphs, whose one-channel atlas holds coverage in red, with a positive y.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragShape;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (fragShape.z < 0.0)
            {
                float radius = fragShape.x;
                float stroke = fragShape.y;
                vec2 q = fragTexCoord;
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
                if (stroke > 0.0) d = abs(d + stroke * 0.5) - stroke * 0.5;
                float alpha = fragColor.a * clamp(0.5 - d, 0.0, 1.0);
                finalColor = vec4(fragColor.rgb * alpha, alpha);
                return;
            }
            vec4 texel = texture(texture0, fragTexCoord);
            if (fragShape.y > 0.5)
            {
                float coverage = texel.r * fragColor.a;
                finalColor = vec4(fragColor.rgb * coverage, coverage);
                return;
            }
            finalColor = texel * vec4(fragColor.rgb * fragColor.a, fragColor.a);
        }
        """;

    private readonly uint program;
    private readonly int mvp;

    public CanvasShader()
    {
        var vertex = Compile(Gl.VertexShader, Vertex);
        var fragment = Compile(Gl.FragmentShader, Fragment);
        program = Gl.CreateProgram();
        Gl.AttachShader(program, vertex);
        Gl.AttachShader(program, fragment);
        foreach (var (slot, name) in GlBatch.Inputs)
        {
            fixed (byte* text = Encoding.ASCII.GetBytes(name + "\0")) Gl.BindAttribLocation(program, slot, text);
        }
        Gl.LinkProgram(program);
        Gl.DeleteShader(vertex);
        Gl.DeleteShader(fragment);
        int linked;
        Gl.GetProgramiv(program, Gl.LinkStatus, &linked);
        if (linked == 0) throw new InvalidOperationException("The canvas shader could not be linked: " + InfoLog(program, isProgram: true));
        fixed (byte* name = "mvp\0"u8) mvp = Gl.GetUniformLocation(program, name);
        int sampler;
        fixed (byte* name = "texture0\0"u8) sampler = Gl.GetUniformLocation(program, name);
        Gl.UseProgram(program);
        Gl.Uniform1i(sampler, 0);
        Gl.UseProgram(0);
    }

    /// <summary>
    /// Paints with the shader into a target of <paramref name="width"/> × <paramref name="height"/> pixels, canvas
    /// units scaled by <paramref name="scale"/>, y down from the target's top.
    /// </summary>
    public void Use(int width, int height, float scale)
    {
        Gl.UseProgram(program);
        // Column-major: x and y from canvas units to clip space, the target's top row highest.
        var sx = 2 * scale / width;
        var sy = -2 * scale / height;
        var matrix = stackalloc float[] { sx, 0, 0, 0, 0, sy, 0, 0, 0, 0, 1, 0, -1, 1, 0, 1 };
        Gl.UniformMatrix4fv(mvp, 1, 0, matrix);
    }

    private static uint Compile(uint kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        var bytes = Encoding.ASCII.GetBytes(source);
        fixed (byte* text = bytes)
        {
            var pointer = text;
            var length = bytes.Length;
            Gl.ShaderSource(shader, 1, &pointer, &length);
        }
        Gl.CompileShader(shader);
        int compiled;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        if (compiled == 0) throw new InvalidOperationException("The canvas shader could not be compiled: " + InfoLog(shader, isProgram: false));
        return shader;
    }

    private static string InfoLog(uint id, bool isProgram)
    {
        var text = new byte[2048];
        int length;
        fixed (byte* t = text)
        {
            if (isProgram) Gl.GetProgramInfoLog(id, text.Length, &length, t);
            else Gl.GetShaderInfoLog(id, text.Length, &length, t);
        }
        return Encoding.UTF8.GetString(text, 0, Math.Clamp(length, 0, text.Length)).Trim();
    }

    public void Dispose() => Gl.DeleteProgram(program);
}
