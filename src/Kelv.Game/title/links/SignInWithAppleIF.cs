namespace KelvApp;

/// <summary>The sign-in of another platform. Here it never yields a user.</summary>
public sealed class SignInWithAppleIF : Component
{
    public const int LINK_TYPE_SIGN_IN_WITH_APPLE = 50;

    static SignInWithAppleIF? m_Instance;

    public static int transactionKey;

    /// <summary>The service's own part on the same object.</summary>
    SignInWithApple? m_SignInWithApple;

    public static LinkResult m_Result { get; set; } = LinkResult.UNKNOWN_ERROR;
    public static string? m_userID { get; set; }

    public static void AwakeInit(Node root)
    {
        if (m_Instance.Exists())
            return;
        m_Instance = root.Get<SignInWithAppleIF>();
        m_Instance.Init();
    }

    void Init()
    {
        m_SignInWithApple = Get<SignInWithApple>();
        m_SignInWithApple.Enabled = Enabled = false;
    }

    public static void GetCredentialState() { }

    public static IEnumerator Login()
    {
        (m_Result, transactionKey, m_userID) = (LinkResult.UNKNOWN_ERROR, 0, null);
        yield return null;
    }

    public static IEnumerator SignInWithAppleLink(bool overwrite)
    {
        if (m_userID is not null)
            m_Result = LinkResult.UNKNOWN_ERROR;
        yield break;
    }
}

/// <summary>Where the other platform's sign-in service sits on the root. Here it has nothing to do.</summary>
public sealed class SignInWithApple : Component;
