/*
 * Keeps the scroll positions of the story lists in one account file as id and val pairs; a save
 * writes the whole map, and a load replaces it.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile ScrollFile = LocalFile.Account(STORY_SCROLL_FILE_PATH);

    public static void InitScrollSave() => Player.ScrollSave_.scr_.Clear();

    public static void SaveScroll() =>
        ScrollFile.Write(
            new()
            {
                ["version"] = 1,
                ["scroll_val"] = ArrayOf(Player.ScrollSave_.scr_, list =>
                    new() { ["id"] = list.Key, ["val"] = list.Value }
                ),
            }
        );

    public static void LoadScroll()
    {
        if (!UserData.IsCreate())
            return;
        // Cleared before the read, so without a usable file getVal answers with its default, the
        // top.
        InitScrollSave();
        foreach (var list in ScrollFile.ReadVersioned()?.objects("scroll_val") ?? [])
            Player.ScrollSave_.setVal(list.getInt("id"), list.getFloat("val"));
    }
}
