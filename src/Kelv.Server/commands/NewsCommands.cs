using System.Security.Cryptography;

namespace Kelv.Server;

/// <summary>Notices, whose pages are packaged with the game, and surveys, whose form is in web/.</summary>
static class NewsCommands
{
    const int Day = 24 * 60 * 60;

    [Command(22500)]
    static object GetNews(Call call) =>
        new
        {
            newsList = News.All.Select(item => new
            {
                id = item.Id,
                cat = item.Category,
                title = item.Title,
                url = item.Page,
                opndt = item.PublishedAt,
                read = call.Player.ReadNews.Contains(item.Id),
            }),
            bannerList = News
                .All.Where(item => item.Banner != "")
                .Select(item => new
                {
                    bannerid = item.Banner,
                    newsid = item.Id,
                    description = item.Title,
                }),
        };

    [Command(22501)]
    static void MarkRead(Call call) =>
        call.Player.ReadNews.UnionWith(call.Body.Ints("newsids").Intersect(News.All.Select(item => item.Id)));

    /// <summary>Statistics for a publisher, which a local server has no use for.</summary>
    [Command(22502)]
    static void CountBannerViews(Call call) { }

    /// <summary>A survey stays open until it is answered.</summary>
    [Command(22800)]
    static object GetSurveys(Call call) =>
        new
        {
            surveyList = call
                .Tables.Surveys.Rows.Where(survey =>
                    call.Player.Surveys.GetValueOrDefault(survey["id"])?.Answers is null
                )
                .Select(survey => new { id = survey["id"], enddt = call.World.Now + 30 * Day }),
        };

    [Command(22801)]
    static object StartSurvey(Call call)
    {
        int id = call.Tables.Surveys[call.Body.Int("id")]["id"];
        var entry = call.Player.Surveys.GetValueOrDefault(id) ?? new SurveyEntry();
        // Surveys started before they had keys get one now.
        if (entry.Key == "")
            call.Player.Surveys[id] = entry = entry with
            {
                Key = RandomNumberGenerator.GetHexString(32, lowercase: true),
            };
        return new { key = entry.Key };
    }
}
