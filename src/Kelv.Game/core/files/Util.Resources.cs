namespace KelvApp;

// Resources packaged with the app, by path without extension.
public static partial class Util
{
    public static string LoadResourceText(string path) => Resources.Load<string>(path);

    public static AudioClip? LoadResourceAudio(string path) => Resources.Find<AudioClip>(path);

    public static Sprite? LoadResourceSprite(string path) => Resources.Find<Sprite>(path);

    public static byte[]? LoadResourceBinary(string path) => Resources.Find<byte[]>(path);

    /// <summary>The bytes under "var/" for a file name that may carry an extension.</summary>
    public static byte[]? LoadCacheResource(string path)
    {
        string resource = "var/" + (path.LastIndexOf('.') is > 0 and var dot ? path[..dot] : path);
        byte[]? data = LoadResourceBinary(resource);
        if (data == null)
            Err($"LoadCacheResource ERROR : {resource}");
        return data;
    }

    /// <summary>Transparent; it stands wherever a picture has not arrived yet.</summary>
    public static Sprite LoadDefaultSprite() => Resources.Load<Sprite>("Default/clear");

    public static Sprite LoadWhiteSprite() => Resources.Load<Sprite>("Default/white");
}
