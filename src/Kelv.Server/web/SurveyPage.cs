using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The survey form. Its address bears only the public id, so it serves only a survey that the player has started.</summary>
static class SurveyPage
{
    const int RewardGems = 50;
    const int MaxAnswerLength = 400;
    static readonly string[] Questions = ["enjoyment", "favorite", "comment"];

    public static string Show(World world, IQueryCollection query) =>
        world.Transact(store =>
        {
            var (account, id) = Started(store, query["showid"], query["sid"]);
            return account.Player.Surveys[id].Answers is null
                ? Pages.Render("survey", ("showid", account.ShowId), ("sid", id.ToString()))
                : Pages.Render("survey_done");
        });

    public static string Submit(World world, IFormCollection form) =>
        world.Transact(store =>
        {
            var (account, id) = Started(store, form["showid"], form["sid"]);
            if (account.Player.Surveys[id].Answers is null)
            {
                account.Player.Surveys[id] = new(
                    Questions.ToDictionary(
                        question => question,
                        question => string.Concat(form[question].ToString().Take(MaxAnswerLength))
                    )
                );
                account.Player.SendGift(GiftType.Gems, 0, RewardGems, "アンケート回答のお礼");
                store.Save(account);
            }
            return Pages.Render("survey_done");
        });

    static (AccountRecord Account, int Id) Started(AccountStore store, string? showId, string? surveyId) =>
        int.TryParse(surveyId, out int id)
        && store.FindByShowId(showId ?? "") is { } account
        && account.Player.Surveys.ContainsKey(id)
            ? (account, id)
            : throw new BadHttpRequestException("This survey was not started.", StatusCodes.Status403Forbidden);
}
