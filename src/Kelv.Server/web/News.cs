namespace Kelv.Server;

/// <summary>A notice of content/web/news.csv. Its text is the page news_ID.html, packaged with the game.</summary>
/// <param name="Banner">The address of its picture above the list, or "".</param>
sealed record News(int Id, int Category, string Title, long PublishedAt, string Banner)
{
    public static IReadOnlyList<News> All { get; } =
        Row.Parse(Pages.Source("news.csv")!)
            .ConvertAll(row => new News(
                row["id"],
                row["category"],
                row.Text("title"),
                row.Time("date") ?? 0,
                row.Text("banner")
            ));

    public string Page => $"news_{Id}.html";
}
