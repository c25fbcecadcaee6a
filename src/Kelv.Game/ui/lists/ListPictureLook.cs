namespace KelvApp;

public static class ListPictureLook
{
    /// <summary>
    /// Has a list's image decoded ahead as the list moves, and show the paper of an inset panel until its picture is
    /// ready, rather than a grey box.
    /// </summary>
    public static void DecodesAhead(this ScrollView list, RawImage image)
    {
        list.Pictures.Placeholder = Theme.Inset;
        list.Pictures.Add(image);
    }
}
