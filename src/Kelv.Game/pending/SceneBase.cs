/*
 * Keeps the current scene in a static property shared by all scenes, and declares the connection
 * error steps and quitting, which throw NotSupportedException when called.
 */
namespace KelvApp;

// PENDING
public abstract class SceneBase
{
    public static SceneBase? m_CurrentScene { get; set; }

    public IEnumerator ConnectErrorDialogStep() => throw new NotSupportedException();

    public IEnumerator ConnectErrorDialogStep(DBConnect db) => throw new NotSupportedException();

    public IEnumerator ConnectGachaErrorDialogStep() => throw new NotSupportedException();

    public static void ApplicationQuit() => throw new NotSupportedException();
}
