namespace KelvApp;

/// <summary>Reads the copies of story files that are packaged with the app.</summary>
public static class StoryDataUtil
{
    public static byte[]? LoadCacheResource(string path)
    {
        int dot = path.LastIndexOf('.');
        return Util.LoadResourceBinary("Story/" + (dot > 0 ? path[..dot] : path));
    }
}
