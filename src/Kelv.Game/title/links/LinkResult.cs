namespace KelvApp;

/// <summary>How a sign-in to an outside service, or the link that follows it, has ended.</summary>
public enum LinkResult
{
    SUCCEEDED,

    /// <summary>The game server gave no link key.</summary>
    TRANSACTION_ERROR,

    /// <summary>The service's sign-in failed, was cancelled or is not available.</summary>
    AUTHENTICATE_FAILED,

    /// <summary>The link request did not complete.</summary>
    CONNECTION_ERROR,
    UNKNOWN_ERROR,
}
