/*
 * Passes download and movie calls to the shared ServerAssetManager, so handles on it see the same
 * status and progress, whichever started the work. As in the manager, a CheckDownload comes before
 * Download, which fetches what that check listed. Only WaitDownloadWindow adds steps of its own:
 * it feeds this handle's figures to the root's window frame by frame.
 */
namespace KelvApp;

// Downloads and saved movies belong to the whole game; the handle only passes them on.
public sealed partial class SvrAssetManager
{
    public ServerAssetManager.RequestStatus m_RequestStatus => m_Mgr.m_RequestStatus;

    public IEnumerator CheckCatalog() => m_Mgr.CheckCatalog();

    public IEnumerator CheckDownload(string label) => m_Mgr.CheckDownload([label]);

    public IEnumerator CheckDownload(IEnumerable<string> labels) => m_Mgr.CheckDownload(labels);

    public IEnumerator Download() => m_Mgr.Download();

    public bool IsRunning() => m_Mgr.IsRunning();

    public void RemoveCache(string label) => m_Mgr.RemoveCache(label);

    public bool IsExistMovie(string fileName) => m_Mgr.IsExistMovie(fileName);

    public void RemoveMovie(string fileName) => m_Mgr.RemoveMovie(fileName);

    public void RemoveAllMovie() => m_Mgr.RemoveAllMovie();

    /// <summary>Shows the small download window until the running download has ended.</summary>
    public IEnumerator WaitDownloadWindow()
    {
        bool wasRunning;
        // The state is read before the window is updated, so the last turn shows the final figures
        // for one frame before the window goes.
        do
        {
            wasRunning = IsRunning();
            Root.Get().UpdateDownloadWindow(this);
            yield return null;
        } while (wasRunning);
        Root.Get().HideDownloadWindow();
    }

    public int DLRequestCount() => m_Mgr.DLRequestCount();

    public int DLCompleteCount() => m_Mgr.DLCompleteCount();

    public long DLRequestSize() => m_Mgr.DLRequestSize();

    public long DLCompleteSize() => m_Mgr.DLCompleteSize();

    public int DLRequestSizeOne() => m_Mgr.DLRequestSizeOne();

    public int DLCompleteSizeOne() => m_Mgr.DLCompleteSizeOne();

    public float Progress() => m_Mgr.Progress();

    public float ProgressOne() => m_Mgr.ProgressOne();
}
