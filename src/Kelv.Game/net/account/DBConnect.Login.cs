using System.Security.Cryptography;

namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class Result_GetServiceInfo(JSON2Object json)
    {
        public long minappver { get; } = json.getLong("minappver");
        public string siteUrl { get; } = json.getString("siteUrl");
        public string twitterUrl { get; } = json.getString("twitterUrl");
        public string newsTitle { get; } = json.getString("newsTitle");
        public string newsTime { get; } = json.getString("newsTime");
        public string playStoreUrl { get; } = json.getString("playStoreUrl");
        public string appStoreUrl { get; } = json.getString("appStoreUrl");
        public string attUrl { get; } = json.getString("attUrl");
    }

    public IEnumerator CreateUser(string publicKey) =>
        OpenSession(Prot.Login_CreateUser, date => Body(("pub", publicKey), ("date", date)));

    public IEnumerator Login(string uuid, string key) =>
        OpenSession(Prot.Login_Login, date => Body(("uuid", uuid), ("hash", Sign(date, key)), ("date", date)));

    /// <summary>Tells the server that the login has reached the home screen. The session goes on.</summary>
    public IEnumerator LoginOut() => Send(Prot.Login_LoginOut);

    /// <summary>The one command that leaves maintenance to its caller, and keeps the last result until its own arrives.</summary>
    public IEnumerator GetServiceInfo()
    {
        var prot = Prot.Login_GetServiceInfo;
        yield return Connect(CreateLoginURL(prot), null, prot.Attempts, autoMaintenance: false);
    }

    public void PutOSVer(JSON2Object json)
    {
        string device = App.Host.Device.Model;
        string version = Util.GetOperatingVersion();
        Util.Tr($"device : {device}");
        Util.Tr($"osver  : {version}");
        json.putInt("client", ConstData.ClientVersion);
        json.putString("device", device);
        json.putString("osver", version);
    }

    IEnumerator OpenSession(ProtCode prot, Func<string, JSON2Object> bodyForDate)
    {
        Logout();
        var body = bodyForDate(new Date().ToServerTimeStamp());
        PutOSVer(body);
        yield return Send(prot, body);
        if (IsCompleted)
            m_Sid = m_ResponseJson.getString("sid");
    }

    /// <summary>The key of the HMAC is the hexadecimal text itself, not the bytes that it spells.</summary>
    static string Sign(string date, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Util.UTF8ToBytes(key), Util.UTF8ToBytes(date)));
}
