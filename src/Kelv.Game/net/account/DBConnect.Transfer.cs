namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>The account that has moved to this device, with the server's half of the new key agreement.</summary>
    public sealed class MigrationData(JSON2Object json)
    {
        public string uuid { get; } = json.getString("uuid");
        public string pub { get; } = json.getString("pub");
        public string showID { get; } = json.getString("showID");
    }

    /// <summary>The account behind a transfer code or a platform user, shown before the player confirms.</summary>
    public sealed class AccountData(JSON2Object json)
    {
        public int linked { get; } = json.getInt("linked");
        public int isYourself { get; } = json.getInt("isYourself");
        public string showID { get; } = json.getString("showID");
        public string name { get; } = json.getString("name");
        public string familyName { get; } = json.getString("familyName");
        public string givenName { get; } = json.getString("givenName");
        public int rnk { get; } = json.getInt("rnk");
    }

    public IEnumerator SendMigrationGenerateCode(string password) =>
        Send(Prot.Link_MigrationGenerateCode, ("password", password));

    public static void GetMigrationGenerateCodeReceive(JSON2Object json, out string code) =>
        code = json.getString("migrationCode");

    public IEnumerator SendInfoMigrationCode(string code, string password) =>
        Send(Prot.Link_GetInfoMigrationCode, ("migrationCode", code), ("password", password));

    public static void GetInfoMigrationCodeReceive(JSON2Object json, out AccountData? data) =>
        data = LastResultIsOk ? new AccountData(json) : null;

    public IEnumerator SendMigrationExecute(string code, string password, string publicKey) =>
        Send(Prot.Link_MigrationExecute, ("migrationCode", code), ("password", password), ("pub", publicKey));

    public static void GetMigrationExecuteReceive(JSON2Object json, out MigrationData? data) =>
        data = LastResultIsOk ? new MigrationData(json) : null;
}
