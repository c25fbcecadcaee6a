namespace KelvApp;

/// <summary>Builds the keys of the asset catalogue from ids.</summary>
public static partial class Address
{
    static MasterData Master => MasterData.Get();
}
