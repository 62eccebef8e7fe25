using System.Runtime.InteropServices;

namespace Desktop.Rendering.OpenGl;

/// <summary>
/// Quads gathered into one buffer and drawn in as few calls as the textures allow: a vertex takes the colour, shape
/// and texture coordinates set before it, four make a quad, and the batch is drawn when it is full, when another
/// texture is bound, or when the caller flushes it (before a change of clip or target).
/// </summary>
internal sealed unsafe class GlBatch : IDisposable
{
    private const int MaxQuads = 8192;
    private const uint PositionSlot = 0, TexCoordSlot = 1, ShapeSlot = 2, ColorSlot = 3;

    private readonly Vertex[] vertices = new Vertex[MaxQuads * 4];
    private readonly uint array;
    private readonly uint buffer;
    private readonly uint indices;
    private int count;
    private uint texture;
    private Vertex next;

    public GlBatch()
    {
        fixed (uint* a = &array) Gl.GenVertexArrays(1, a);
        fixed (uint* b = &buffer) Gl.GenBuffers(1, b);
        fixed (uint* i = &indices) Gl.GenBuffers(1, i);
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(Vertex), null, Gl.StreamDraw);
        var stride = sizeof(Vertex);
        Gl.VertexAttribPointer(PositionSlot, 2, Gl.Float, 0, stride, Marshal.OffsetOf<Vertex>(nameof(Vertex.X)));
        Gl.VertexAttribPointer(TexCoordSlot, 2, Gl.Float, 0, stride, Marshal.OffsetOf<Vertex>(nameof(Vertex.U)));
        Gl.VertexAttribPointer(ShapeSlot, 3, Gl.Float, 0, stride, Marshal.OffsetOf<Vertex>(nameof(Vertex.ShapeX)));
        Gl.VertexAttribPointer(ColorSlot, 4, Gl.UnsignedByte, 1, stride, Marshal.OffsetOf<Vertex>(nameof(Vertex.Color)));
        foreach (var slot in new[] { PositionSlot, TexCoordSlot, ShapeSlot, ColorSlot }) Gl.EnableVertexAttribArray(slot);

        // Every quad is two triangles over its four corners, in the order they were given.
        var order = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var corner = q * 4;
            ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++) order[q * 6 + k] = (ushort)(corner + triangles[k]);
        }
        Gl.BindBuffer(Gl.ElementArrayBuffer, indices);
        fixed (ushort* o = order) Gl.BufferData(Gl.ElementArrayBuffer, order.Length * sizeof(ushort), o, Gl.StaticDraw);
        Gl.BindVertexArray(0);
    }

    /// <summary>The names the canvas shader's inputs are bound to, by slot.</summary>
    public static readonly (uint Slot, string Name)[] Inputs =
        [(PositionSlot, "vertexPosition"), (TexCoordSlot, "vertexTexCoord"), (ShapeSlot, "vertexShape"), (ColorSlot, "vertexColor")];

    /// <summary>Room for <paramref name="vertexCount"/> more vertices, drawing what is gathered when there is not.</summary>
    public void Ensure(int vertexCount)
    {
        if (count + vertexCount > vertices.Length) Flush();
    }

    /// <summary>The texture the quads that follow sample; 0 leaves the bound one, for quads that read none.</summary>
    public void SetTexture(uint id)
    {
        if (id == 0 || id == texture) return;
        Flush();
        texture = id;
    }

    public void Color(byte r, byte g, byte b, byte a) => next.Color = (uint)(r | g << 8 | b << 16 | a << 24);

    public void Shape(float x, float y, float z) => (next.ShapeX, next.ShapeY, next.ShapeZ) = (x, y, z);

    public void TexCoord(float u, float v) => (next.U, next.V) = (u, v);

    public void Add(float x, float y)
    {
        if (count == vertices.Length) Flush();
        next.X = x;
        next.Y = y;
        vertices[count++] = next;
    }

    /// <summary>Draws the gathered quads.</summary>
    public void Flush()
    {
        var quads = count / 4;
        if (quads == 0) return;
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        fixed (Vertex* v = vertices) Gl.BufferSubData(Gl.ArrayBuffer, 0, quads * 4 * sizeof(Vertex), v);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.DrawElements(Gl.Triangles, quads * 6, Gl.UnsignedShort, 0);
        Gl.BindVertexArray(0);
        count = 0;
    }

    /// <summary>Forgets the bound texture, so the next quads bind theirs again (after a texture was deleted).</summary>
    public void ForgetTexture(uint id)
    {
        if (texture != id) return;
        Flush();
        texture = 0;
    }

    public void Dispose()
    {
        fixed (uint* a = &array) Gl.DeleteVertexArrays(1, a);
        fixed (uint* b = &buffer) Gl.DeleteBuffers(1, b);
        fixed (uint* i = &indices) Gl.DeleteBuffers(1, i);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X, Y, U, V, ShapeX, ShapeY, ShapeZ;
        public uint Color;
    }
}
