namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>The page for text speed, pictures and the downloaded data.</summary>
    public sealed class OptionSystem : OptionPage
    {
        /// <summary>What the page asks of its screen.</summary>
        public enum BtnCategory { NONE, BATCH, LOCALCLEAR, CACHECLEAR }

        public enum LocalClear { DISCLEAR, CLEAR }

        readonly ButtonNode textSpeed, videoQuality, localClear, imageBloom;
        BtnCategory m_BtnCategory;

        public OptionSystem(Node page)
            : base(page)
        {
            textSpeed = Bind("textspeed", Saved.text_speed);
            videoQuality = Bind("video_quality", Saved.video_quality);
            localClear = Bind("localclear", Saved.cache_clear);
            imageBloom = Bind("blooming", Saved.image_bloom);
            ButtonsOf("batch").OnChoose(_ => m_BtnCategory = BtnCategory.BATCH);
            ButtonsOf("cacheclear").OnChoose(_ => m_BtnCategory = BtnCategory.CACHECLEAR);

            var texts = Master.mUtility;
            Write("blooming/label_blooming/txt_blooming", texts.option_title_image_blooming);
            Write("blooming/txt_bloominginfo", texts.option_image_blooming);
            m_Window.Get<QRWCommonButton>("blooming/tab_4/Btn_NotReflect/tab_005_inactive").SetLabel(texts.option_no_reflect);
            m_Window.Get<QRWCommonButton>("blooming/tab_4/Btn_Reflect/tab_005_active").SetLabel(texts.option_reflect);
        }

        public LocalClear DataSave => (LocalClear)localClear.Value;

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
            if (cancelled)
                localClear.Choose((int)(state == LocalClear.CLEAR ? LocalClear.DISCLEAR : LocalClear.CLEAR));
        }

        public override void Store(UserData.Config config)
        {
            config.text_speed = textSpeed.Value;
            config.video_quality = videoQuality.Value;
            config.cache_clear = localClear.IsOn;
            config.image_bloom = imageBloom.IsOn;
        }

        protected override void OnChanged(ButtonNode setting)
        {
            if (setting == localClear)
                m_BtnCategory = BtnCategory.LOCALCLEAR;
        }
    }
}
