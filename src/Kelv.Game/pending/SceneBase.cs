namespace KelvApp;

// PENDING
public abstract class SceneBase
{
    public static SceneBase? m_CurrentScene { get; set; }

    public IEnumerator ConnectErrorDialogStep() => throw new NotSupportedException();
}
