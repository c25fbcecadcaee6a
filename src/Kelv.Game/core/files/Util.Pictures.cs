using System.Diagnostics.CodeAnalysis;

namespace KelvApp;

// Pictures from bytes. What is no picture gives null; a PNG or JPEG cut short in its header throws EndOfStreamException.
public static partial class Util
{
    const int PngSignatureSize = 8;
    const int JpegMarker = 0xFF;
    const int JpegStartOfScan = 0xDA;
    const int TgaHeaderSize = 18;
    const int TgaTrueColour = 2;

    public static Texture? CreateTexture2D(byte[]? data) =>
        data switch
        {
            null or { Length: < 4 } => null,
            [_, (byte)'P', (byte)'N', (byte)'G', ..] => CreateTexture2DPng(data),
            [0xFF, 0xD8, ..] => CreateTexture2DJpg(data),
            _ => CreateTexture2DTga(data),
        };

    /// <summary>Decodes a PNG or JPEG. The texture takes the picture's own size.</summary>
    // No sampling mode is taken: our renderer samples every texture smoothly and has no per-texture filter.
    // The size the header gave only found the picture: the decoder reads the size again for itself.
    public static Texture? CreateTexture2D(byte[] data, int width, int height) => Texture.Decode(data);

    public static Texture? CreateTexture2DPng(byte[] data)
    {
        const int checksumSize = 4;
        var stream = new DataInputStream(data, DataInputStream.Endian.BIG) { offest = PngSignatureSize };
        while (stream.Remaining > 0)
        {
            int length = stream.ReadInt32();
            if (stream.ReadStringUTF8(4) == "IHDR")
                return CreateTexture2D(data, width: stream.ReadInt32(), height: stream.ReadInt32());
            // A length past the end or below zero would run the reader off the data or back over it for ever.
            if (length < 0 || length > stream.Remaining)
                return null;
            stream.Skip(length + checksumSize);
        }
        return null;
    }

    public static Texture? CreateTexture2DJpg(byte[] data)
    {
        var stream = new DataInputStream(data, DataInputStream.Endian.BIG) { offest = 2 };
        for (int marker = 0; marker != JpegStartOfScan && stream.Remaining > 0; )
        {
            while (stream.ReadInt8() != JpegMarker) { }
            while ((marker = stream.ReadInt8()) == JpegMarker) { }
            bool startsFrame = marker is >= 0xC0 and <= 0xC3;
            // Unsigned: a metadata segment of 32 KB or more, read as a negative length, would be searched for markers.
            int length = (ushort)stream.ReadInt16();
            if (startsFrame)
            {
                stream.Skip(1);
                return CreateTexture2D(data, height: stream.ReadInt16(), width: stream.ReadInt16());
            }
            stream.Skip(Math.Max(length - 2, 0));
        }
        return null;
    }

    /// <summary>Uncompressed 32-bit colour only, bottom row first.</summary>
    public static Texture? CreateTexture2DTga(byte[] data)
    {
        if (data.Length < TgaHeaderSize || data[2] != TgaTrueColour)
            return null;
        int width = data[12] | data[13] << 8;
        int height = data[14] | data[15] << 8;
        long size = 4L * width * height;
        // A header that promises more pixels than the file holds is no picture: reading on would run off the data.
        if (size == 0 || size > data.Length - TgaHeaderSize)
            return null;

        byte[] rgba = new byte[size];
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            // The file's rows run up from the bottom and our textures take the top row first.
            var (row, column) = Math.DivRem(pixel, width);
            var target = rgba.AsSpan(4 * ((height - 1 - row) * width + column), 4);
            data.AsSpan(TgaHeaderSize + 4 * pixel, 4).CopyTo(target);
            target[..3].Reverse();
        }
        var texture = new Texture(width, height);
        texture.SetPixels(rgba);
        return texture;
    }

    public static Texture? CreateTexture2DCache(string path) => CreateTexture2D(LoadCacheResource(path));

    [return: NotNullIfNotNull(nameof(tex))]
    public static Sprite? Texture2DToSprite(Texture? tex) => tex == null ? null : new Sprite(tex);

    public static Sprite? Texture2DToSprite(Texture? tex, float x, float y, float w, float h) =>
        tex == null ? null : new Sprite(tex) { Region = new Rect(x, y, w, h) };

    public static Sprite? CreateSprite(byte[]? data) => Texture2DToSprite(CreateTexture2D(data));

    public static Sprite? CreateSprite(byte[] data, int width, int height) =>
        Texture2DToSprite(CreateTexture2D(data, width, height));

    public static Sprite? CreateSpriteCache(string path) => Texture2DToSprite(CreateTexture2DCache(path));

    public static void DestroySprite(Sprite? sprite) => sprite?.Texture.Dispose();

    public static void SaveRenderTextureToPng(Texture rt, string path) => SaveCacheFile(path, rt.EncodePng());

    public static void SaveRenderTextureToJpg(Texture rt, string path) => SaveCacheFile(path, rt.EncodeJpeg());
}
