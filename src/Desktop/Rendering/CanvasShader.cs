using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The one shader the canvas is painted with. Shapes carry their own outline: each quarter of a shape is a quad
/// whose texture coordinates are the distance, in pixels, past the corner circle's centre, and whose normal holds
/// the corner radius and stroke width; the shader turns that into coverage with a one-pixel soft edge, so curves
/// are smooth at any scale without drawing bigger and shrinking. Textured quads (glyphs, pictures) pass through.
/// Everything leaves the shader premultiplied, for the premultiplied blend the canvas is painted with.
/// </summary>
internal static class CanvasShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragShape;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShape = vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // rlgl normalises normals, so a shape's two numbers travel as ratios to a negative z; textured quads keep raylib's
    // (0, 0, 1), pictures, whose pixels are premultiplied already, mark themselves with a positive x, and glyphs,
    // whose one-channel atlas holds coverage in red, with a positive y.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragShape;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            if (fragShape.z < 0.0)
            {
                float radius = fragShape.x / -fragShape.z;
                float stroke = fragShape.y / -fragShape.z;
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
            if (fragShape.x > 0.5)
            {
                finalColor = texel * vec4(fragColor.rgb * fragColor.a, fragColor.a);
                return;
            }
            vec4 straight = texel * colDiffuse * fragColor;
            finalColor = vec4(straight.rgb * straight.a, straight.a);
        }
        """;

    public static Shader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The canvas shader could not be compiled.");
        return shader;
    }
}
