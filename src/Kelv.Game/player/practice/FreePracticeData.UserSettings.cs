/*
 * Remembers the sort type and direction of the practice menus in a local file. The one instance is
 * made by the first Get and reads the file in its constructor. Changes to the two public fields
 * reach the file only through Save, and after DestroyInstance the next Get reads it again.
 */
namespace KelvApp;

public sealed partial class FreePracticeData
{
    public enum MenuSortType
    {
        MenuGroup,
        RequiredTime,
        /// <summary>
        /// The number of types above, not a choice itself. Save writes a type as its number, so a
        /// new one goes just before this and the others keep their places.
        /// </summary>
        Count,
    }

    public static string GetMenuSortTypeName(MenuSortType type) =>
        type switch
        {
            MenuSortType.MenuGroup => Tables.mUtility.free_practice29,
            MenuSortType.RequiredTime => Tables.mUtility.free_practice30,
            _ => Tables.mUtility.sort,
        };

    /// <summary>How the player has the practice menus sorted, kept on the device.</summary>
    public sealed class UserSettings
    {
        static readonly LocalFile _settingsPath = LocalFile.Game("free_practice_settings.dat");
        static UserSettings? s_instance;

        public MenuSortType MenuSortType;
        public bool IsMenuAscending = true;

        UserSettings() => Load();

        public string MenuSortTypeName => GetMenuSortTypeName(MenuSortType);

        public static UserSettings Get() => s_instance ??= new();

        internal static void DestroyInstance() => s_instance = null;

        public void Load()
        {
            if (_settingsPath.Read() is not { } json)
            {
                // With nothing to read, the defaults are set and also written.
                Reset();
                return;
            }
            MenuSortType = (MenuSortType)json.getInt("MenuSortType");
            // A file without this key counts as ascending.
            IsMenuAscending = json.getBoolean("IsMenuAscending", true);
        }

        public void Save()
        {
            var json = new JSON2Object { ["MenuSortType"] = (int)MenuSortType };
            json.putBoolean("IsMenuAscending", IsMenuAscending);
            _settingsPath.Write(json);
        }

        public void Reset()
        {
            _settingsPath.Remove();
            (MenuSortType, IsMenuAscending) = (MenuSortType.MenuGroup, true);
            Save();
        }
    }
}
