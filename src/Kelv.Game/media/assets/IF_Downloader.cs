namespace KelvApp;

/// <summary>The progress of a download, as the download windows show it. Counts are labels and sizes are bytes.</summary>
public interface IF_Downloader
{
    int DLRequestCount();
    int DLCompleteCount();
    long DLRequestSize();
    long DLCompleteSize();
    int DLRequestSizeOne();
    int DLCompleteSizeOne();
    float Progress();
    float ProgressOne();
}
