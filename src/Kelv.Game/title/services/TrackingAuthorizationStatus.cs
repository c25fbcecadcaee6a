namespace KelvApp;

/// <summary>The answers of a device's tracking-permission prompt.</summary>
public enum TrackingAuthorizationStatus
{
    NOT_SUPPORTED = -1,
    NOT_DETERMINED,
    RESTRICTED,
    DENIED,
    AUTHORIZED,
}
