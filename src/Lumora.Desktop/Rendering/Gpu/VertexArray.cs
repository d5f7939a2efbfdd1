using System.Buffers;

namespace Lumora.Desktop.Rendering;

/// <summary>Triangles in the driver's memory.</summary>
sealed unsafe class VertexArray<T> : IDisposable where T : unmanaged
{
    readonly uint _id = Gl.Create(Gl.GenVertexArrays);
    readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    readonly uint _indices = Gl.Create(Gl.GenBuffers);
    uint _joints;
    int _indexCount;
    uint _indexType;

    /// <param name="fields">The fields of a vertex in order, which a shader finds at locations 0, 1, 2 and so on.</param>
    public VertexArray(params ReadOnlySpan<VertexField> fields)
    {
        Gl.BindVertexArray(_id);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        nint offset = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            var (count, type, bytes) = fields[i] switch
            {
                VertexField.PackedColor => (4, Gl.UnsignedByte, sizeof(uint)),
                VertexField.Halves2 => (2, Gl.HalfFloat, 2 * sizeof(Half)),
                VertexField.Halves3 => (3, Gl.HalfFloat, 4 * sizeof(Half)),
                VertexField.Halves4 => (4, Gl.HalfFloat, 4 * sizeof(Half)),
                var floats => ((int)floats, Gl.Float, (int)floats * sizeof(float)),
            };
            var normalized = fields[i] == VertexField.PackedColor;
            Gl.EnableVertexAttribArray((uint)i);
            Gl.VertexAttribPointer((uint)i, count, type, (byte)(normalized ? 1 : 0), sizeof(T), offset);
            offset += bytes;
        }
    }

    /// <summary>
    /// Takes triangles that stay, for <see cref="DrawIndexed"/>. The driver keeps the numbers of the corners at half
    /// their size where there are few enough corners for that, as there are in nearly every mesh.
    /// </summary>
    public VertexArray<T> Fill(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(_id);
        Gl.Upload(Gl.ArrayBuffer, _vertices, vertices, Gl.StaticDraw);
        _indexCount = indices.Length;
        if (vertices.Length > ushort.MaxValue + 1)
        {
            Gl.Upload(Gl.ElementArrayBuffer, _indices, indices, Gl.StaticDraw);
            _indexType = Gl.UnsignedInt;
            return this;
        }

        var shorts = ArrayPool<ushort>.Shared.Rent(indices.Length);
        for (var i = 0; i < indices.Length; i++)
            shorts[i] = (ushort)indices[i];
        Gl.Upload(Gl.ElementArrayBuffer, _indices, shorts.AsSpan(0, indices.Length), Gl.StaticDraw);
        ArrayPool<ushort>.Shared.Return(shorts);
        _indexType = Gl.UnsignedShort;
        return this;
    }

    /// <summary>Adds a number a corner, read as a float at the location after the vertex's fields.</summary>
    public VertexArray<T> WithJoints(uint location, ReadOnlySpan<byte> joints)
    {
        Gl.BindVertexArray(_id);
        Gl.Upload(Gl.ArrayBuffer, _joints = Gl.Create(Gl.GenBuffers), joints, Gl.StaticDraw);
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, 1, Gl.UnsignedByte, 0, sizeof(byte), 0);
        return this;
    }

    /// <summary>Takes this frame's vertices, three to a triangle, for <see cref="Draw"/>.</summary>
    public void Stream(ReadOnlySpan<T> vertices) => Gl.Upload(Gl.ArrayBuffer, _vertices, vertices, Gl.StreamDraw);

    public void Draw(int start, int count)
    {
        Gl.BindVertexArray(_id);
        Gl.DrawArrays(Gl.Triangles, start, count);
    }

    public void DrawIndexed()
    {
        Gl.BindVertexArray(_id);
        Gl.DrawElements(Gl.Triangles, _indexCount, _indexType, 0);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, _id);
        Gl.Free(Gl.DeleteBuffers, _vertices);
        Gl.Free(Gl.DeleteBuffers, _indices);
        if (_joints != 0)
            Gl.Free(Gl.DeleteBuffers, _joints);
    }
}

/// <summary>
/// The type of one field of a vertex. The values of those of floats are their counts. Three halves take the room of
/// four, so that what follows them lies on a whole number of floats.
/// </summary>
enum VertexField { PackedColor, Float, Vector2, Vector3, Vector4, Halves2, Halves3, Halves4 }
