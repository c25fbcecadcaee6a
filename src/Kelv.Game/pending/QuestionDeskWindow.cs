/*
 * Shows the NotBuilt notice on a plain page; bTitleMenu does not affect it.
 */
namespace KelvApp;

// PENDING
public sealed class QuestionDeskWindow : SubScene
{
    public bool bTitleMenu { get; set; }

    public override IEnumerator Drive() => NotBuilt.Show(this, nameof(QuestionDeskWindow));

    [ScreenTemplate]
    static Node Template() => Kit.Page();
}
