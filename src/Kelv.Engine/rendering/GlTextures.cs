using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Textures made and written by GL itself, in the context that Skia draws with.</summary>
internal sealed unsafe class GlTextures : IGpuTextures
{
    const int Texture2D = 0x0DE1;
    const int Rgba = 0x1908;
    internal const int Rgba8 = 0x8058;
    const int UnsignedByte = 0x1401;
    const int MinFilter = 0x2801;
    const int MagFilter = 0x2800;
    const int WrapS = 0x2802;
    const int WrapT = 0x2803;
    const int Linear = 0x2601;
    const int ClampToEdge = 0x812F;
    const int UnpackAlignment = 0x0CF5;
    internal const int BaseLevel = 0x813C;
    internal const int MaxLevel = 0x813D;
    const int UnpackRowLength = 0x0CF2;
    const int UnpackSkipRows = 0x0CF3;
    const int UnpackSkipPixels = 0x0CF4;
    const int PixelUnpackBuffer = 0x88EC;

    /// <summary>GL's own default: every level down to a single pixel.</summary>
    internal const int HighestLevel = 1000;

    readonly GRContext context;

    /// <summary>What Skia is told of each texture, made once rather than with every new picture.</summary>
    readonly Dictionary<uint, (GRBackendTexture Backend, bool IsMipmapped)> described = [];
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly delegate* unmanaged<int, uint, void> bindTexture;
    readonly delegate* unmanaged<int, int, int, void> texParameteri;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    readonly delegate* unmanaged<int, int, void> pixelStorei;
    readonly delegate* unmanaged<int, uint, void> bindBuffer;
    readonly delegate* unmanaged<void> flush;
    readonly delegate* unmanaged<int, void> generateMipmap;

    GlTextures(GRContext context, Func<string, nint> find)
    {
        this.context = context;
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        bindTexture = (delegate* unmanaged<int, uint, void>)find("glBindTexture");
        texParameteri = (delegate* unmanaged<int, int, int, void>)find("glTexParameteri");
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find(
            "glTexSubImage2D"
        );
        pixelStorei = (delegate* unmanaged<int, int, void>)find("glPixelStorei");
        bindBuffer = (delegate* unmanaged<int, uint, void>)find("glBindBuffer");
        flush = (delegate* unmanaged<void>)find("glFlush");
        generateMipmap = (delegate* unmanaged<int, void>)find("glGenerateMipmap");
    }

    /// <summary>Null when the context lacks a call that is needed: pictures are then drawn as they are.</summary>
    public static GlTextures? TryCreate(GRContext context, Func<string, nint> find)
    {
        string[] needed =
        [
            "glGenTextures",
            "glDeleteTextures",
            "glBindTexture",
            "glTexParameteri",
            "glTexImage2D",
            "glTexSubImage2D",
            "glPixelStorei",
            "glBindBuffer",
            "glFlush",
        ];
        return Array.TrueForAll(needed, name => find(name) != 0) ? new GlTextures(context, find) : null;
    }

    public uint Create(int width, int height, bool withMemory)
    {
        uint texture;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, MinFilter, Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        if (withMemory)
            texImage2D(Texture2D, 0, Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        // A context that shares the texture sees it only once this one has sent it.
        flush();
        HandBack();
        return texture;
    }

    public void Write(uint texture, int width, int height, nint rgba, bool isFirst)
    {
        bindBuffer(PixelUnpackBuffer, 0);
        pixelStorei(UnpackAlignment, 4);
        pixelStorei(UnpackRowLength, 0);
        pixelStorei(UnpackSkipRows, 0);
        pixelStorei(UnpackSkipPixels, 0);
        bindTexture(Texture2D, texture);
        if (isFirst)
            texImage2D(Texture2D, 0, Rgba8, width, height, 0, Rgba, UnsignedByte, (void*)rgba);
        else
            texSubImage2D(Texture2D, 0, 0, 0, width, height, Rgba, UnsignedByte, (void*)rgba);
        HandBack();
    }

    public bool MakesMipmaps => generateMipmap != null;

    public void MakeMipmaps(uint texture)
    {
        bindTexture(Texture2D, texture);
        // Skia sets the highest level of a texture that it draws without mipmaps to 0, and GL makes no level above it:
        // the smaller levels stayed empty, and an opaque picture drawn small came out black.
        texParameteri(Texture2D, BaseLevel, 0);
        texParameteri(Texture2D, MaxLevel, HighestLevel);
        generateMipmap(Texture2D);
        HandBack();
    }

    public void Delete(uint texture)
    {
        if (described.Remove(texture, out var backend))
            backend.Backend.Dispose();
        deleteTextures(1, &texture);
        HandBack();
    }

    public SKImage? Wrap(uint texture, int width, int height, SKAlphaType alpha, bool mipmapped)
    {
        if (!described.TryGetValue(texture, out var known) || known.IsMipmapped != mipmapped)
        {
            known.Backend?.Dispose();
            var info = new GRGlTextureInfo(Texture2D, texture, Rgba8);
            described[texture] = known = (new GRBackendTexture(width, height, mipmapped, info), mipmapped);
        }
        return SKImage.FromTexture(context, known.Backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, alpha);
    }

    /// <summary>Skia keeps track of what is bound and set, and is told that this has changed behind its back.</summary>
    public void HandBack() => context.ResetContext(GRGlBackendState.All);

    public void Rebind() => context.ResetContext(GRGlBackendState.TextureBinding);
}
