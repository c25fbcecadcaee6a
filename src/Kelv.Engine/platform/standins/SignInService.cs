using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelv.Engine;

/// <summary>The outcome of a sign-in. On success, <paramref name="Raw"/> is JSON with "user_id" and "access_token".</summary>
public sealed record SignInResult(string Raw = "", bool Cancelled = false, string? Error = null)
{
    public bool Succeeded => !Cancelled && Error is null;
}

/// <summary>Stands in for an outside account service: the device has one account, which answers in the next frame.</summary>
public sealed class SignInService
{
    readonly Host host;
    readonly string name;

    internal SignInService(Host host, string name) => (this.host, this.name) = (host, name);

    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    public string Locale { get; private set; } = "";
    public IReadOnlyList<string> GrantedPermissions { get; private set; } = [];

    /// <summary>Null while nobody is signed in.</summary>
    public string? UserId { get; private set; }

    public bool IsSignedIn => UserId is not null;

    /// <summary>
    /// What only the signed-in account's holder has: this device keeps it for the account, and a server that was
    /// given a proof made from it at a link can tell the holder from whoever merely knows the id. Null while signed out.
    /// </summary>
    public string? AccessToken { get; private set; }

    /// <summary>The answer to the next sign-in, in place of a success.</summary>
    public SignInResult? NextRefusal { get; set; }

    public void Initialize(string appId = "", string locale = "", Action? ready = null)
    {
        (AppId, Locale) = (appId, locale);
        host.Work.NextFrame(() =>
        {
            IsInitialized = true;
            ready?.Invoke();
        });
    }

    public void SignIn(Action<SignInResult> done, params string[] permissions)
    {
        var refusal = NextRefusal;
        NextRefusal = null;
        host.Work.NextFrame(() => done(refusal ?? Admit(permissions)));
    }

    public void SignOut() => (UserId, AccessToken, GrantedPermissions) = (null, null, []);

    SignInResult Admit(string[] permissions)
    {
        // The id ends in the token's digest: a server can check the pair, and the id alone gives the token to nobody.
        var token = $"{name}-token-{host.Device.AliasFor(name)}";
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
        (UserId, AccessToken, GrantedPermissions) = ($"{name}-{digest}", token, permissions);
        return new(new JsonObject { ["user_id"] = UserId, ["access_token"] = token }.ToJsonString());
    }
}
