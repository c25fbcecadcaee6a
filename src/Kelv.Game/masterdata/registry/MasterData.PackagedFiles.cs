/*
 * Builds seven tables from csv resources packaged with the app, so they can be used without the
 * master data download. Each assignment uses ??=, which skips both the resource read and the
 * parsing when the table is already set, so repeated calls cost little.
 */
namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>Builds the packaged tables that are still missing, so downloaded versions stay in place.</summary>
    public void LoadResourceCsv()
    {
        mLoadingTips ??= MLoadingTips.Create(Util.LoadResourceBinary("csv_local/loading_tips"));
        // This table and the two sound loops also have downloaded versions, which overwrite the
        // packaged ones whichever of the two loads runs first.
        mStoryTalkBackGroundConstData ??= MStoryTalkBackGroundConstData.Create(
            Util.LoadResourceBinary("csv_local/talk_back_ground")
        );
        mBgmLoop ??= MSoundLoop.Create(Util.LoadResourceBinary("csv_local/bgm_loop"));
        mSeLoop ??= MSoundLoop.Create(Util.LoadResourceBinary("csv_local/se_loop"));
        mQuestionDeskTitle ??= MQuestionDeskTitle.Create(Util.LoadResourceBinary("csv_local/questiondesk_title"));
        mQuestionDeskContents ??= MQuestionDeskContents.Create(
            Util.LoadResourceBinary("csv_local/questiondesk_contents")
        );
        mUtility ??= MUtility.Create(Util.LoadResourceBinary("csv_local/utility"));
    }
}
