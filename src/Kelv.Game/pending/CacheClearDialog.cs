/*
 * Shows a bare screen and ends once Util.IsPressEscape returns true.
 */
namespace KelvApp;

// PENDING
public sealed class CacheClearDialog : SubScene
{
    public override IEnumerator Drive()
    {
        yield return Wait.Until(Util.IsPressEscape);
    }

    [ScreenTemplate]
    static Node Template() => Kit.Screen();
}
