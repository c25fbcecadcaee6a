namespace KelvApp.Tests;

/// <summary>A booted root and a server for assets: those that a test makes, or the built sample content.</summary>
public abstract class MediaTest : ScreenTest
{
    readonly string folder = Directory.CreateTempSubdirectory("kelv-media-").FullName;

    protected static SvrAssetManager RootAssets => Root.Get().m_RootSvrAssetMgr;

    public override void Dispose()
    {
        App.Audio.HasDevice = false;
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>Each asset gets a label of its own: "label_" and its name.</summary>
    protected void Publish(params IEnumerable<AssetFile> assets)
    {
        var catalog = new CatalogWriter(folder);
        foreach (var asset in assets)
            catalog.Add(asset, "label_" + Path.GetFileName(asset.Address));
        catalog.Finish();
        ServeFolder(folder);
    }

    protected void PublishSampleContent() => ServeFolder(Path.Combine(App.Host.PackagedFolder!, "..", "catalog"));

    protected void Run(IEnumerator steps)
    {
        var routine = Root.Get().StartRoutine(steps);
        StepUntil(() => routine.IsDone);
    }

    protected static AssetFile Picture(string address, int side = 4)
    {
        using var texture = new Texture(side, side);
        texture.SetPixels(new byte[side * side * 4]);
        return AssetFile.Picture(address, texture.EncodePng());
    }

    /// <summary>A mono sound that stays at one level.</summary>
    protected static AssetFile Tone(string address, int frames, float level = 0.25f)
    {
        var wav = new MemoryStream();
        var writer = new BinaryWriter(wav);
        writer.Write("RIFF\0\0\0\0WAVEfmt \x10\0\0\0\x01\0\x01\0"u8);
        writer.Write(AudioMixer.SampleRate);
        writer.Write("\0\0\0\0\x02\0\x10\0data"u8);
        writer.Write(frames * sizeof(short));
        for (int i = 0; i < frames; i++)
            writer.Write((short)(level * 32768));
        return AssetFile.Audio(address, wav.ToArray());
    }

    /// <summary>Plays the sound device, and answers the left channel.</summary>
    protected static float[] Listen(int frames)
    {
        var stereo = new float[frames * AudioMixer.Channels];
        App.Audio.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    void ServeFolder(string catalog) =>
        AssetFiles = name =>
            File.Exists(Path.Combine(catalog, name)) ? File.ReadAllBytes(Path.Combine(catalog, name)) : null;
}
