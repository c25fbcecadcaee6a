namespace KelvApp;

/// <summary>The heroine's name until the player picks another.</summary>
public static class MStoryConstData
{
    public const string DEFAULT_HEROINE_NAME = "ことは";
    public const string DEFAULT_HEROINE_FAMIRY_NAME = "水無瀬";

    public static bool CheckDefaultName() =>
        UserData.Get() is { heroine_name: DEFAULT_HEROINE_NAME, heroine_surname: DEFAULT_HEROINE_FAMIRY_NAME };
}
