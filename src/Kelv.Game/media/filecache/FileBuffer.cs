namespace FileCache;

/// <summary>A byte array that grows as needed, of which the first <see cref="Size"/> bytes are in use.</summary>
public sealed class FileBuffer
{
    const int InitialCapacity = 10;

    byte[] data = new byte[InitialCapacity];
    int size;

    public byte[] Data() => data;

    public int Size() => size;

    public int Length() => size;

    public int Capacity() => data.Length;

    public void Clear() => size = 0;

    public void Clean() => (data, size) = (new byte[InitialCapacity], 0);

    public void Resize(int length)
    {
        Reserve(length);
        size = length;
    }

    public void Reserve(int length)
    {
        if (data.Length < length)
            Array.Resize(ref data, length);
    }

    /// <summary>The bytes in use.</summary>
    internal ReadOnlySpan<byte> Span => data.AsSpan(0, size);

    /// <summary>Puts the bytes in place of what the buffer held.</summary>
    internal void Assign(ReadOnlySpan<byte> bytes)
    {
        Resize(bytes.Length);
        bytes.CopyTo(data);
    }
}
