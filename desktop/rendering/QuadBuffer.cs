using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Vertices gathered on the CPU, uploaded once a frame and drawn in ranges of quads.</summary>
internal sealed unsafe class QuadBuffer<TVertex> where TVertex : unmanaged
{
    /// <summary>In a layout, an attribute of four normalised bytes. Any other entry is a number of floats.</summary>
    public const int PackedColor = 0;

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _buffer;
    private TVertex[] _vertices = new TVertex[16384];
    private int _indexedQuads;

    public QuadBuffer(GL gl, params int[] layout)
    {
        _gl = gl;
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        var offset = 0;
        for (var i = 0u; i < layout.Length; i++)
        {
            var packed = layout[i] == PackedColor;
            var type = packed ? GLEnum.UnsignedByte : GLEnum.Float;
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, packed ? 4 : layout[i], type, packed, (uint)sizeof(TVertex), (void*)offset);
            offset += packed ? 4 : layout[i] * 4;
        }
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Room for the four corners of one more quad.</summary>
    public Span<TVertex> Next()
    {
        if (Count * 4 == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        return _vertices.AsSpan(Count++ * 4, 4);
    }

    /// <summary>Sends the quads to the card and leaves the buffer bound for <see cref="Draw"/>.</summary>
    public void Upload()
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData<TVertex>(BufferTargetARB.ArrayBuffer, _vertices.AsSpan(0, Count * 4), BufferUsageARB.StreamDraw);
        if (_indexedQuads < Count)
        {
            _indexedQuads = _vertices.Length / 4;
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            var indices = new int[_indexedQuads * 6];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = i / 6 * 4 + corners[i % 6];
            }

            _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        }
    }

    public void Draw(int first, int count) =>
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count * 6, DrawElementsType.UnsignedInt, (void*)(first * 6 * sizeof(int)));
}
