namespace KelvApp;

public sealed partial class BingoPlayScene
{
    /// <summary>One spin of a bingo spin reply, as the play screen fills it and the auto result list reads it.</summary>
    public sealed class RouletteResult
    {
        public int m_Cnt { get; init; }

        /// <summary>The prize hit, 1 to 8: a position in the sheet's roulette prizes.</summary>
        public int m_GetPrize { get; init; }

        public bool m_Ceiling { get; init; }

        /// <summary>The complete lines before and after the spin; it earned the line rewards between them.</summary>
        public int m_BeforeLine { get; init; }

        public int m_AfterLine { get; init; }
    }
}
