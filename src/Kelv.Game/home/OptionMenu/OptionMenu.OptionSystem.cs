/*
 * Holds four button settings and two command buttons. The page does not touch the data itself: it
 * leaves a BtnCategory in m_BtnCategory, to be collected with TakeRequest. A change of the storage
 * setting goes the same way through OnChanged, and DisplayLocalClearDialog undoes it if the player
 * declines.
 */
namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page for text speed, pictures and the downloaded data.</summary>
    public sealed class OptionSystem : OptionPage
    {
        /// <summary>What the page asks of its screen.</summary>
        public enum BtnCategory
        {
            NONE,
            BATCH,
            LOCALCLEAR,
            CACHECLEAR,
        }

        /// <summary>
        /// Numbered as the row's buttons stand, keep first and delete second, because DataSave
        /// casts the chosen place to it.
        /// </summary>
        public enum LocalClear
        {
            DISCLEAR,
            CLEAR,
        }

        readonly ButtonNode m_TextSpeedData,
            m_VideoQualityData,
            m_LocalClearData,
            m_ImageBloomData;
        /// <summary>
        /// Holds a single request; a later one replaces it if it has not been taken yet.
        /// </summary>
        BtnCategory m_BtnCategory;

        public OptionSystem(Node page)
            : base(page)
        {
            m_TextSpeedData = Bind("textspeed", Saved.text_speed);
            m_VideoQualityData = Bind("video_quality", Saved.video_quality);
            m_LocalClearData = Bind("localclear", Saved.cache_clear);
            m_ImageBloomData = Bind("blooming", Saved.image_bloom);
            // These two rows are commands without a value, so they are not bound as settings and
            // Store has nothing to copy from them.
            ButtonsOf("batch").OnChoose(_ => m_BtnCategory = BtnCategory.BATCH);
            ButtonsOf("cacheclear").OnChoose(_ => m_BtnCategory = BtnCategory.CACHECLEAR);

            var texts = Master.mUtility;
            Write("blooming/label_blooming/txt_blooming", texts.option_title_image_blooming);
            WriteInfo("blooming/txt_bloominginfo", texts.option_image_blooming);
            m_Window
                .Get<QRWCommonButton>("blooming/tab_4/Btn_NotReflect/tab_005_inactive")
                .SetLabel(texts.option_no_reflect);
            m_Window.Get<QRWCommonButton>("blooming/tab_4/Btn_Reflect/tab_005_active").SetLabel(texts.option_reflect);
        }

        public LocalClear DataSave => (LocalClear)m_LocalClearData.Value;

        /// <summary>Reports each request once.</summary>
        public BtnCategory TakeRequest()
        {
            var request = m_BtnCategory;
            m_BtnCategory = BtnCategory.NONE;
            return request;
        }

        /// <summary>Takes the change to <paramref name="state"/> back when its confirmation was cancelled.</summary>
        public void DisplayLocalClearDialog(bool cancelled, LocalClear state)
        {
            // With two values the earlier one is simply the other: CLEAR goes back to DISCLEAR.
            // Choose does not pass through OnChanged, so the question is not asked again.
            if (cancelled)
                m_LocalClearData.Choose((int)(state == LocalClear.CLEAR ? LocalClear.DISCLEAR : LocalClear.CLEAR));
        }

        public override void Store(UserData.Config config)
        {
            config.text_speed = m_TextSpeedData.Value;
            config.video_quality = m_VideoQualityData.Value;
            config.cache_clear = m_LocalClearData.IsOn;
            config.image_bloom = m_ImageBloomData.IsOn;
        }

        protected override void OnChanged(ButtonNode setting)
        {
            // Step has already applied the choice, so DataSave gives the new value when the
            // request is handled.
            if (setting == m_LocalClearData)
                m_BtnCategory = BtnCategory.LOCALCLEAR;
        }
    }
}
