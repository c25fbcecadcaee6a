/*
 * Shows collected headings and explanations on a scrolling page until it is closed. The caller
 * adds entries with AddText and sets m_Title before running it; Drive then turns the entries into
 * rows through Fill, opens the window and waits for OK or the back key. No answer is reported.
 */
namespace KelvApp;

/// <summary>A scrolling page of headings and explanations, such as the notes on a purchase.</summary>
public sealed partial class SimpleScrollDialog : OverlayScreen
{
    public enum TitleDetailType
    {
        TITLE,
        DETAIL,
    }

    public sealed record TitleDetailText(TitleDetailType Type, string Title, string Detail);

    public List<TitleDetailText> m_TextList { get; } = [];

    /// <summary>
    /// Kept only in the label itself, so the screen's nodes must exist before it is read or set.
    /// </summary>
    public string m_Title
    {
        get => Window.Get<Text>("label/txt_Title").Value;
        set => Window.Get<Text>("label/txt_Title").Value = value;
    }

    Node Window => Get("UICanvas/BG/SimpleScrollDialog/window_037");

    public void AddText(TitleDetailText entry) => m_TextList.Add(entry);

    public void AddText(TitleDetailType type, string title, string detail = "") => AddText(new(type, title, detail));

    /// <summary>Ends at once when there are no entries.</summary>
    public override IEnumerator Drive()
    {
        if (m_TextList.Count == 0)
            yield break;
        var scroll = Window.Get("ScrollV/ScrollV/Scroll");
        // Entries become rows in list order before the window opens; one added later gets no row
        // in this run.
        foreach (var entry in m_TextList)
            Fill(scroll.Get<QRWScrollView>().nodeTemplate!.Instantiate(scroll.Get("Content")), entry);

        bool isClosed = false;
        Window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.CANCEL);
                isClosed = true;
            });
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "Out");
    }

    /// <summary>
    /// Fills one form and blanks the other, so the Detail of a TITLE entry is not shown: (TITLE,
    /// "A", "b") gives the band "A" alone.
    /// </summary>
    static void Fill(Node row, TitleDetailText entry)
    {
        var (isTitle, isDetail) = (entry.Type == TitleDetailType.TITLE, entry.Type == TitleDetailType.DETAIL);
        row.Get("Title").SetActive(isTitle);
        row.Get("Detail").SetActive(isDetail);
        row.Get<Text>("Title/txt_Item").SetScaledText(isTitle ? entry.Title.WithLineBreaks() : "");
        row.Get<Text>("Detail/Title/txt_DetailTitle").Value = isDetail ? entry.Title.WithLineBreaks() : "";
        row.Get<Text>("Detail/Detail/txt_Detail").Value = isDetail ? entry.Detail.WithLineBreaks() : "";
    }
}
