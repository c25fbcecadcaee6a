/*
 * Declares the calls and the loader callback for asset downloads; its property and methods throw
 * NotSupportedException. CheckDownload and Download do so at the call itself, not at the first
 * step of the enumerator.
 */
namespace KelvApp;

// PENDING
public class SvrAssetManager
{
    public delegate void D_BinaryLoader(byte[] bytes);

    public ServerAssetManager.RequestStatus m_RequestStatus => throw new NotSupportedException();

    public IEnumerator CheckDownload(List<string> labels) => throw new NotSupportedException();

    public IEnumerator Download() => throw new NotSupportedException();

    public D_ReserveLoadFunc? ReserveLoadBinary(string address, D_BinaryLoader loader, SimpleFunc? onError) => throw new NotSupportedException();

    public void Release() => throw new NotSupportedException();
}
