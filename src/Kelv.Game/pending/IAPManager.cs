/*
 * Presents the purchase interface without a store behind it: requests do nothing, both state
 * queries answer false, and no callback is invoked here.
 */
namespace Tolvane.KX.Iap;

// PENDING
public sealed class IAPManager : Component
{
    public enum SvrConnectStatus { OK, NG }

    public Action<bool>? onIAPInitialized { get; set; }
    public Action<int, object?>? onPurchased { get; set; }

    public void setSvrConnectStatus(SvrConnectStatus status) { }
    public void RequestInitialize(List<Product> builder) { }
    public bool isInitializing() => false;
    public bool isCheckProcessing() => false;
}
