/*
 * Turns the five general footstep ids of the scripts into sounds that fit the floor of the current
 * background. The general ids come from the script definitions, with fixed fallbacks, and their
 * place in FootStepIds is the column read from Floors. StorySoundManager passes its effect ids
 * through here before it looks up a file, and ids that are not footsteps come back unchanged.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    // Scripts ask for footsteps in general; the background's floor decides how they sound.
    public sealed partial class StorySoundManager
    {
        /// <summary>Sound ids in the order of <see cref="FootStepIds"/>.</summary>
        static readonly Dictionary<string, int[]> Floors = new()
        {
            ["アスファルト"] = [4, 5, 6, 7, 81],
            ["フロアシート"] = [10, 11, 12, 13, 82],
            ["レンガ"] = [14, 15, 16, 17, 80],
            ["草道"] = [18, 19, 20, 21, 84],
            ["鉄製階段"] = [22, 23, 24, 25, 81],
            ["土"] = [26, 27, 28, 29, 85],
            ["板張りステップ"] = [30, 31, 32, 33, 88],
            ["板張り床"] = [34, 35, 36, 37, 87],
            ["板張り防音床"] = [38, 39, 40, 41, 79],
            ["畳"] = [54, 55, 56, 57, 89],
            ["学校内上履き"] = [58, 59, 60, 61, 90],
            ["砂浜"] = [66, 67, 68, 69, 92],
            ["大理石廊下"] = [70, 71, 72, 73, 93],
            ["雪"] = [775, 776, 28, 29, 782],
        };

        /// <summary>
        /// The order must match the columns of Floors: walking in, walking out, running in, running
        /// out, one step. The list is built anew at each use, so it follows the loaded master data.
        /// </summary>
        static List<int> FootStepIds =>
            [
                GetFootStepIDWalkComen(),
                GetFootStepIDWalkGoaway(),
                GetFootStepIDRunComen(),
                GetFootStepIDRunGoaway(),
                GetFootStepIDOneStep(),
            ];

        /// <summary>
        /// The number applies when the definitions lack the token; the four below work alike.
        /// </summary>
        public static int GetFootStepIDWalkComen() => Defined("効果音・背景依存・歩く・登場", 9000);

        public static int GetFootStepIDWalkGoaway() => Defined("効果音・背景依存・歩く・退場", 9001);

        public static int GetFootStepIDRunComen() => Defined("効果音・背景依存・走る・登場", 9002);

        public static int GetFootStepIDRunGoaway() => Defined("効果音・背景依存・走る・退場", 9003);

        public static int GetFootStepIDOneStep() => Defined("効果音・背景依存・一歩", 9004);

        /// <summary>True only for a token that the script definitions hold with a number.</summary>
        public static bool GetExchangeInt(string tag_str, out int id)
        {
            // Set first because a missing token skips the parse. The result is 0 on failure, so
            // callers must test the returned value and not the id.
            id = 0;
            return MasterData.Get().mStoryExchangeData.exchangeDict_.Find(tag_str) is { } value
                && int.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out id);
        }

        static int Defined(string token, int fallback) => GetExchangeInt(token, out int id) ? id : fallback;

        /// <summary>
        /// Gives back the id as it came when it is no footstep, or when the background has no row
        /// or no floor. The two kinds of background keep their floors in separate tables, so isMC
        /// must belong to the same background as the id.
        /// </summary>
        public static int ConvBackGroundDependFootStep(int backGroundId, int seId, bool isMC)
        {
            if (!FootStepIds.Contains(seId))
                return seId;
            var master = MasterData.Get();
            string? floor = isMC
                ? master.mStoryMCTalkBackGroundConstData.getElem(backGroundId)?.stepSound_
                : master.mStoryTalkBackGroundConstData.getElem(backGroundId)?.footSteps_;
            if (floor is null)
                return seId;
            Util.Tr((isMC ? "### MC背景 床の種類=" : "### 会話背景 床の種類=") + floor);
            return ConvBackGroundDependFootStep(floor, seId);
        }

        /// <summary>
        /// With the fallback ids, 9002 is at index 2, so on "雪" it becomes 28. An unknown floor
        /// name keeps the general id.
        /// </summary>
        public static int ConvBackGroundDependFootStep(string floor, int seId) =>
            Floors.TryGetValue(floor, out int[]? sounds) && FootStepIds.IndexOf(seId) is >= 0 and int kind
                ? sounds[kind]
                : seId;
    }
}
