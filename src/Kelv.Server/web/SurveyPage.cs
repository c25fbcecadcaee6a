/*
 * Shows a survey form and takes its answers, once per started survey. Show and Submit both run
 * inside a world transaction and first go through Started, which finds the account and survey or
 * refuses the request. Null Answers mean that the form is still open.
 */
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The survey form. It serves only a survey that the player has started, to whoever holds its key.</summary>
static class SurveyPage
{
    const int RewardGems = 50;
    const int MaxAnswerLength = 400;
    /// <summary>
    /// These are both the form's field names and the keys of the stored answers.
    /// </summary>
    static readonly string[] Questions = ["enjoyment", "favorite", "comment"];

    public static string Show(World world, IQueryCollection query) =>
        world.Transact(store =>
        {
            var (account, id) = Started(store, query["showid"], query["sid"], query["key"]);
            var survey = account.Player.Surveys[id];
            return survey.Answers is null
                ? Pages.Render("survey", ("showid", account.ShowId), ("sid", id.ToString()), ("key", survey.Key))
                : Pages.Render("survey_done");
        });

    public static string Submit(World world, IFormCollection form) =>
        world.Transact(store =>
        {
            var (account, id) = Started(store, form["showid"], form["sid"], form["key"]);
            // The gift hangs on this test: a form sent twice finds Answers filled and gets just
            // the closing page.
            if (account.Player.Surveys[id].Answers is null)
            {
                account.Player.Surveys[id] = account.Player.Surveys[id] with
                {
                    Answers = Questions.ToDictionary(
                        question => question,
                        question => string.Concat(form[question].ToString().Take(MaxAnswerLength))
                    ),
                };
                account.Player.SendGift(GiftType.Gems, 0, RewardGems, "アンケート回答のお礼");
                store.Save(account);
            }
            return Pages.Render("survey_done");
        });

    /// <summary>
    /// An unknown account, a survey not in the player's list, an empty stored key and a wrong key
    /// all end in the same 403.
    /// </summary>
    static (AccountRecord Account, int Id) Started(AccountStore store, string? showId, string? surveyId, string? key) =>
        int.TryParse(surveyId, out int id)
        && store.FindByShowId(showId ?? "") is { } account
        && account.Player.Surveys.GetValueOrDefault(id) is { Key: not "" } survey
        && Secrets.AreEqual(survey.Key, key ?? "")
            ? (account, id)
            : throw new BadHttpRequestException("This survey was not started.", StatusCodes.Status403Forbidden);
}
