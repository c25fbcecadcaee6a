/*
 * Shows the NotBuilt notice in place of a web page; the url is stored but not loaded here.
 */
namespace KelvApp;

// PENDING
public sealed class SimpleWebDialog : SubScene
{
    public string url = "";

    public void SetTitle(string title) { }

    public void SetFlag(bool blurs) { }

    public override IEnumerator Drive() => NotBuilt.Show(this, nameof(SimpleWebDialog));

    [ScreenTemplate]
    static Node Template() => Kit.Page();
}
