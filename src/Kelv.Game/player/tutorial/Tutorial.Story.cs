/*
 * Names the story episodes of the tutorial as shared, immutable instances. They set only the type
 * and the id and leave the rest at the defaults: empty arguments, no fades, and m_IsReplayBgm
 * true. A variant is best made with a "with" expression, which copies the record and leaves the
 * shared one as it is.
 */
namespace KelvApp;

public static partial class Tutorial
{
    /// <summary>A story episode that the tutorial plays, and how it joins the screen around it.</summary>
    public sealed record Story(
        int m_StoryType,
        int m_StoryID,
        string m_Arg1 = "",
        string m_Arg2 = "",
        bool m_IsFadeOutAtStart = false,
        bool m_IsFadeInAtEnd = false,
        bool m_IsReplayBgm = true
    )
    {
        public static readonly Story MAIN_1_1 = new(StoryType.MAIN, 0);
        public static readonly Story MAIN_1_2 = new(StoryType.MAIN, 1000);
        public static readonly Story MAIN_1_3 = new(StoryType.MAIN, 2000);
        /// <summary>
        /// An episode's ids start at a thousand times its number less one, so episode 4 starts at
        /// 3000, and its further parts count up from there.
        /// </summary>
        public static readonly Story MAIN_1_4_1 = new(StoryType.MAIN, 3000);
        public static readonly Story MAIN_1_4_2 = new(StoryType.MAIN, 3001);
        public static readonly Story MAIN_1_4_3 = new(StoryType.MAIN, 3002);
        /// <summary>
        /// The part number does not follow the id here: part 1 is 4001 and part 2 is 4000. Pick an
        /// episode by name instead of computing its id.
        /// </summary>
        public static readonly Story MAIN_1_5_1 = new(StoryType.MAIN, 4001);
        public static readonly Story MAIN_1_5_2 = new(StoryType.MAIN, 4000);
        public static readonly Story MAIN_1_6 = new(StoryType.MAIN, 5000);
        public static readonly Story MAIN_1_7 = new(StoryType.MAIN, 6000);
        public static readonly Story MAIN_1_8 = new(StoryType.MAIN, 7000);
        public static readonly Story MAIN_1_9 = new(StoryType.MAIN, 8000);
        public static readonly Story MAIN_1_10_1 = new(StoryType.MAIN, 9000);
        public static readonly Story MAIN_1_10_2 = new(StoryType.MAIN, 9002);
        public static readonly Story MAIN_1_11 = new(StoryType.MAIN, 10000);
        public static readonly Story MAIN_1_12 = new(StoryType.MAIN, 11000);
        public static readonly Story MAIN_1_13 = new(StoryType.MAIN, 12000);
        public static readonly Story MAIN_1_14 = new(StoryType.MAIN, 13000);
        /// <summary>
        /// The second chapter starts at 100000, again with steps of 1000.
        /// </summary>
        public static readonly Story MAIN_2_1 = new(StoryType.MAIN, 100000);
        public static readonly Story MAIN_2_2 = new(StoryType.MAIN, 101000);
    }
}
