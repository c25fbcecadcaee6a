namespace KelvApp;

// Reveals the message line by line, and handles its glossary words.
public sealed partial class TextMessage
{
    /// <summary>Units a second at the normal text speed.</summary>
    const float LINE_WIDTH = 700;

    /// <summary>Seconds of one blink of the open glossary word.</summary>
    const float COLOR_TIMER = 0.5f;
    const int NoWord = -1;

    // Records, not pairs: a list of pairs is code compiled at a story's first line.
    readonly List<GlossaryWord> groupDictionaryWordTexts_ = [];

    sealed record GlossaryWord(int Id, Text Piece);

    int viewLineIdx_;
    float maskWid_;
    float lineSec_;
    int dictionaryID_ = NoWord;
    float? dictionaryWordColorTimer_;

    public float Speed => lineSec_ > 0 ? totalLineWidth_ / lineSec_ : LINE_WIDTH;

    /// <summary>Hides the lines from this one on, and starts typing there.</summary>
    public void SetMask(int line)
    {
        (viewLineIdx_, maskWid_) = (line, 0);
        foreach (var hidden in lines.Skip(line))
            hidden.Mask.Width = 0;
    }

    /// <returns>False when there was nothing left to type.</returns>
    public bool UpdateMask(float seconds)
    {
        if (viewLineIdx_ >= lines.Count)
            return false;
        float pace =
            lineSec_ > 0
                ? 1
                : UserData.Get().config.text_speed switch
                {
                    0 => 0.5f,
                    2 => 1.5f,
                    _ => 1,
                };
        maskWid_ += Speed * pace * seconds;
        for (; viewLineIdx_ < lines.Count; viewLineIdx_++)
        {
            var line = lines[viewLineIdx_];
            line.Mask.Width = MathF.Min(maskWid_, line.Width);
            if (maskWid_ < line.Width)
                break;
            maskWid_ -= line.Width;
        }
        return true;
    }

    public void SetFullOpen()
    {
        for (; viewLineIdx_ < lines.Count; viewLineIdx_++)
            lines[viewLineIdx_].Mask.Width = lines[viewLineIdx_].Width;
    }

    public int GetViewLineIdx() => viewLineIdx_;

    /// <summary>About how many characters are shown; 0 once all are.</summary>
    public int GetViewTextIdx() =>
        viewLineIdx_ >= lines.Count
            ? 0
            : lines
                .Take(viewLineIdx_)
                .Select(line => line.Mask.Width)
                .Append(maskWid_)
                // Rounded first: summed glyph advances make ten characters 279.9999 wide, which would count nine.
                .Sum(width => (int)(MathF.Round(width, 2) / FONT_SIZE_DEFAULT));

    /// <summary>The time in which a whole message is typed; 0 or less for the player's text speed.</summary>
    public void SetLineSec(float seconds) => lineSec_ = seconds;

    /// <summary>The glossary word tapped since the last call, or -1.</summary>
    public int CheckTapDictionary()
    {
        int word = dictionaryID_;
        dictionaryID_ = NoWord;
        return word;
    }

    public void NonActiveDictionary()
    {
        dictionaryID_ = NoWord;
        groupDictionaryWordTexts_.ForEach(word => word.Piece.CatchesPointer = false);
    }

    /// <param name="openWord">The word whose entry is open, which blinks; negative for none.</param>
    public void UpdateDictionaryWordColor(int openWord, float seconds)
    {
        if (openWord >= 0)
        {
            float phase = ((dictionaryWordColorTimer_ ?? 0) + seconds) % COLOR_TIMER;
            dictionaryWordColorTimer_ = phase;
            foreach (var (id, piece) in groupDictionaryWordTexts_)
                if (id == openWord)
                    piece.Alpha = 1 + 0.8f * MathF.Sin(-MathF.Tau * phase);
        }
        else if (dictionaryWordColorTimer_ is not null)
        {
            dictionaryWordColorTimer_ = null;
            groupDictionaryWordTexts_.ForEach(word => word.Piece.Alpha = 1);
        }
    }

    void MakeGlossaryWord(Text piece, int id)
    {
        groupDictionaryWordTexts_.Add(new(id, piece));
        piece.Node.GetOrAdd<Button>().Clicked = () =>
        {
            Util.Tr("用語辞典起動   用語ID:" + id);
            dictionaryID_ = id;
        };
    }
}
