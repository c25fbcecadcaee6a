namespace KelvApp;

// PENDING
public sealed class CacheClearDialog : SubScene
{
    public override IEnumerator Drive() => throw new NotSupportedException();
}
