/*
 * Declares the states of an asset request, starting with READY.
 */
namespace KelvApp;

// PENDING
public class ServerAssetManager
{
    public enum RequestStatus { READY, UPDATE, FINISH }
}
