/*
 * Declares the settings window as a SubScene; Drive throws NotSupportedException.
 */
namespace KelvApp;

// PENDING
public sealed class MyPageSettingWindow : SubScene
{
    public override IEnumerator Drive() => throw new NotSupportedException();
}
