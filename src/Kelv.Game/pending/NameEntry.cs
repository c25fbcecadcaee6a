/*
 * Shows the NotBuilt notice under its own name; m_Result stays NONE unless a caller sets it.
 */
namespace KelvApp;

// PENDING
public sealed class NameEntry : SubScene
{
    public enum Result { NONE, CHANGE }

    public Result m_Result { get; set; }

    public override IEnumerator Drive() => NotBuilt.Show(this, nameof(NameEntry));

    [ScreenTemplate]
    static Node Template() => Kit.Page();
}
