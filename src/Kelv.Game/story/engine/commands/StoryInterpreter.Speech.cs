using static KelvApp.SubEvent;

namespace KelvApp;

// The pages of a text, their voices, and the speaker's eyes and mouth.
sealed partial class StoryInterpreter
{
    const float LipSecondsPerCharacter = 0.1f;

    /// <summary>The recording that the next message opens with although its words differ; else 0.</summary>
    int recorded_voice_id;

    // Loops over the speakers' numbers: the framework's queries over numbers are code compiled at a story's first line.
    bool IsAnyTalkerVoiced()
    {
        var voiced = Master.mStoryVoiceCharaData.dict_;
        foreach (int id in Portraits.talkCharaID_)
            if (voiced.ContainsKey(id))
                return true;
        return false;
    }

    /// <summary>The command's body as pages to show; a body without a page is traced after the given words, if any.</summary>
    List<MessagePage> PreparePages(string? emptyTrace = null)
    {
        var pages = DivisionMessage(RawText);
        if (pages.Count == 0 && emptyTrace is not null)
            Util.Tr(emptyTrace + RawText);
        foreach (var page in pages)
            page.Text = scene.ExchangeMessage(story, page.Source, page.Marks);
        return pages;
    }

    List<MessagePage> PrepareSpokenPages(bool quotesVoice)
    {
        var pages = PreparePages("READ ERR !!!   ");
        if (pages.Count == 0)
            return pages;
        Condition.SetMessage(pages[^1].Text, ClosesWindow(pages));

        int voiceNumber = Condition.voiceID_;
        LookUpVoices(pages);
        if (!quotesVoice)
            pages.ForEach(page => page.VoiceID = FindVoice(page));
        if (recorded_voice_id > 0)
            (pages[0].VoiceID, recorded_voice_id) = (recorded_voice_id, 0);

        bool isUnvoiced = active_child.CheckCreateVoiceID() && !IsAnyTalkerVoiced();
        if (isUnvoiced)
            Silence(pages);
        if (isUnvoiced || quotesVoice)
            Condition.SetVoiceID(voiceNumber);
        if (quotesVoice && RawArg("音声番号").AsInt() is { } quoted)
            pages[0].VoiceID = quoted;
        if (!Condition.isVoiceDownloaded_ && active_child.Name is child.Message or "音声引用")
            Silence(pages);
        return pages;
    }

    /// <summary>Finds the recordings by the pages as they are written.</summary>
    void LookUpVoices(List<MessagePage> pages)
    {
        foreach (var page in pages.Where(page => page.Source != ""))
        {
            page.VoiceID = GetVoiceID(scene.mainStoryData_.eventName_, Condition.talkerName_, OnOneLine(page));
            Condition.SetVoiceID(page.VoiceID + 1);
        }
    }

    static void Silence(List<MessagePage> pages) => pages.ForEach(page => page.VoiceID = 0);

    static string OnOneLine(MessagePage page) => page.Source.Replace(NEW_LINE_STR, "|");

    // A line that names the heroine has a second recording, under the next id, for a name of the player's choosing.
    int FindVoice(MessagePage page)
    {
        string written = OnOneLine(page);
        string spoken = scene.ExchangeMessage(story, written, isVoice: true);
        string recorded = spoken
            .Replace("[目閉じ][/目閉じ]", "(目を閉じて)")
            .Replace("[目開き][/目開き]", "(目を開いて)");
        int id = GetVoiceID(story.eventName_, Condition.talkerName_, recorded);
        return id > 0 && spoken != written && !MStoryConstData.CheckDefaultName() ? id + 1 : id;
    }

    void PrepareRecordedVoice() =>
        recorded_voice_id = DivisionMessage(RawText) is [var first, ..] ? FindVoice(first) : 0;

    void SetVoiceNumber() => Condition.SetVoiceID(Text.AsInt() ?? Condition.voiceID_);

    bool FollowsVoice(bool quotesVoice) =>
        active_child.CheckOutputScript() && !(quotesVoice && RawArg("汎用ボイス") is not null);

    /// <summary>
    /// Starts the page's voice, and moves the speakers' lips with it or for as long as the text is. A concert line
    /// follows its voice channel whenever the page has a voice, and says nothing of a page without one.
    /// </summary>
    IEnumerator Speak(MessagePage page, bool followsVoice, bool isConcert = false)
    {
        if (page.VoiceID > 0)
            yield return Exclusively(scene.MessageVoicePlay(page.VoiceID, Condition.isEchoFlag_));
        var voice = Sound.Get().GetVoiceAudioSource(0);
        if (page.VoiceID > 0 && followsVoice && (voice is not null || isConcert))
        {
            if (voice is not null)
            {
                Portraits.SetVoice(voice);
                Minis.SetVoice(voice);
            }
            yield break;
        }
        if (!isConcert)
            Util.Tr("ボイス無し SetVoice");
        if (RemoveNoVoiceText(page.Text) != "")
        {
            Portraits.SetVoice(page.Text.Length * LipSecondsPerCharacter);
            Minis.SetVoice(page.Text.Length * LipSecondsPerCharacter);
        }
    }

    /// <summary>Plays the eye and mouth marks of a message as its text comes out.</summary>
    sealed class FaceCues
    {
        const int Closes = -1;
        const int Opens = 1;

        /// <summary>The count asked with once a page's text is shown in full, so that its remaining marks fire.</summary>
        public const int FullText = 1000;

        readonly MessageEyeData eye_data = new();
        readonly MessageMouthData mouth_data = new();
        readonly StoryInterpreter runner;
        readonly bool isNovel;

        /// <param name="isNovel">A novel is narrated: the lips stay shut and the eyes only open when a page is left.</param>
        public FaceCues(StoryInterpreter runner, List<MessagePage> pages, bool isNovel)
        {
            this.runner = runner;
            this.isNovel = isNovel;
            foreach (var marks in pages.Select(page => page.Marks))
            {
                eye_data.Add(marks.CloseEye, marks.OpenEye);
                if (isNovel)
                    mouth_data.Add([0], []);
                else
                    mouth_data.Add(marks.CloseMouth, marks.OpenMouth);
            }
        }

        int Speaker => runner.Condition.NowTalkerID_;

        /// <summary>The eyes of everyone who says the line; its mouth marks are not used.</summary>
        public void ApplyToAllTalkers(int page, int shown)
        {
            int change = eye_data.CheckHappenEye(page, shown);
            if (change == Closes)
                runner.Portraits.SetCloseEye();
            else if (change == Opens)
                runner.Portraits.SetOpenEye();
        }

        public void Apply(int page, int shown)
        {
            if (!isNovel)
                SetEyes(Speaker, eye_data.CheckHappenEye(page, shown));
            if (mouth_data.CheckHappenMouth(page, shown) is (Closes or Opens) and int mouth)
                runner.SetMouth(Speaker, moves: mouth == Opens);
        }

        /// <summary>A skipped page opens the speaker's eyes if it leaves them open, and changes nothing else.</summary>
        public void OpenIfLeftOpen(int page)
        {
            if (eye_data.CheckHappenEye(page, FullText) == Opens)
                runner.Portraits.SetOpenEye(Speaker);
        }

        /// <summary>What a page's marks closed opens again when the page is left.</summary>
        public void Relax(int page)
        {
            if (eye_data.CheckCloseEye(page))
                runner.Portraits.SetOpenEye(Speaker);
            if (mouth_data.CheckCloseMouth(page))
                runner.SetMouth(Speaker, moves: true);
        }

        void SetEyes(int charaId, int change)
        {
            if (change == Closes)
                runner.Portraits.SetCloseEye(charaId);
            else if (change == Opens)
                runner.Portraits.SetOpenEye(charaId);
        }
    }
}
