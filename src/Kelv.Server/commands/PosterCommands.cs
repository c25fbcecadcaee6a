namespace Kelv.Server;

/// <summary>The posters that the member hub's easel can show. Every released poster hangs in the music room.</summary>
static class PosterCommands
{
    [Command(23300)]
    static object GetPosters(Call call)
    {
        var released = Released(call).ToList();
        return new
        {
            posterList = released,
            newList = released.Except(call.Player.SeenPosters),
            setposterid = call.Player.Poster,
        };
    }

    [Command(23301)]
    static void ClearNewPosters(Call call)
    {
        var player = call.Player;
        var ids = call.Body.Has("posterClearNewList") ? call.Body.Ints("posterClearNewList") : [];
        // The call that clears every mark names no poster.
        player.SeenPosters.UnionWith(ids.Count == 0 && call.Body.Has("isAll") ? Released(call) : ids);
    }

    public static IEnumerable<int> Released(Call call) =>
        call.Tables.Posters.Rows.Where(row => call.Tables.IsReleased(row, call.World.Now)).Select(row => row["id"]);

    public static int NewPosters(Call call) => Released(call).Count(id => !call.Player.SeenPosters.Contains(id));
}
