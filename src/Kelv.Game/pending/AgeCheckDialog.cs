/*
 * Declares the age check's year and month results; running Drive throws NotSupportedException.
 */
namespace KelvApp;

// PENDING
public sealed class AgeCheckDialog : SubScene
{
    public int ResultYear, ResultMon;
    public override IEnumerator Drive() => throw new NotSupportedException();
}
