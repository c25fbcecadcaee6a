/*
 * Runs the request for a store review as a coroutine. RequestStoreReview may ask the server for
 * leave, may report the asking to it, and then hands over to LaunchReview, which drives the host's
 * review jobs. A failed server request calls connectErrorFunc and ends the run before the review.
 */
namespace KelvApp;

public static partial class Util
{
    /// <summary>The moment at which a review is asked for.</summary>
    public enum StoreReviewType
    {
        NONE,
        TUTORIAL_STORY,
        COMEBACK_LOGIN,
        AFTER_BATTLE,
    }

    /// <summary>Asks for a review in the store, if the server allows one at this moment, and records the asking.</summary>
    public static IEnumerator RequestStoreReview(StoreReviewType type, SimpleFunc? connectErrorFunc)
    {
        var db = DBConnect.Get();
        var player = UserData.Get();
        // NONE never asks for leave; with SealNewStoreReview off it skips both requests and goes
        // straight to the review.
        bool serverDecides = !Tutorial.SealNewStoreReview && type != StoreReviewType.NONE;
        if (serverDecides)
        {
            // Checking here first saves a request for a type that was already called.
            if (player.IsCalledStoreReviewType(type))
                yield break;
            yield return Request(db.GetReviewInfo());
            if (!db.IsCompleted)
                yield break;
            player.LoadStoreReviewInfoDB(db.m_ResponseJson);
            if (!player.IsCallableStoreReviewType(type))
                yield break;
            // The type is marked before the report is sent, so the mark stays even if that request
            // fails.
            player.AddCalledStoreReviewType(type);
        }
        // With SealNewStoreReview on, no leave is asked, but the date is still sent unless
        // SealSaveReviewDate is on too.
        if (serverDecides || (Tutorial.SealNewStoreReview && !Tutorial.SealSaveReviewDate))
        {
            yield return Request(db.SendReviewInfo(SvrDate().GetUnixTime(), (int)type));
            if (!db.IsCompleted)
                yield break;
        }

        Tr($"RequestStoreReview {type}");
        yield return LaunchReview();

        // Both requests share db, so IsCompleted must be read before the next command starts.
        IEnumerator Request(IEnumerator command)
        {
            Root.Get()?.SetConnectingEffect(true);
            yield return command;
            Root.Get()?.SetConnectingEffect(false);
            if (!db.IsCompleted)
                connectErrorFunc?.Invoke();
        }
    }

    static IEnumerator LaunchReview()
    {
        var job = App.Host.Review.Request();
        yield return Wait.Until(() => job.IsDone);
        if (job.Succeeded)
        {
            // The variable is reused so that the check below reports whichever step failed; a
            // failed request skips the launch.
            job = App.Host.Review.Launch();
            yield return Wait.Until(() => job.IsDone);
        }
        if (!job.Succeeded)
            Err(job.Error);
    }
}
