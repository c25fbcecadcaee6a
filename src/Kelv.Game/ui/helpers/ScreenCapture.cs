namespace KelvApp;

/// <summary>Saves what the screen shows.</summary>
public static class ScreenCapture
{
    /// <summary>Writes a PNG file at the end of the frame. A file that cannot be written is logged.</summary>
    public static IEnumerator Capture(string path)
    {
        yield return Wait.EndOfFrame;
        using var picture = App.Screenshot();
        try
        {
            System.IO.File.WriteAllBytes(path, picture.EncodePng());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Util.Err(exception);
        }
    }
}
