namespace Kelv.Content;

/// <summary>One note, timed in bars. It slides to its end pitch when that differs.</summary>
sealed record Note(double Start, double Length, int Pitch, int EndPitch, float Strength);

/// <summary>What one instrument plays; in a concert piece, <paramref name="Stem"/> names the file that it goes into.</summary>
sealed record Part(Timbre Timbre, string? Stem, IReadOnlyList<Note> Notes);

/// <summary>A piece of music or a sound effect, as read from a score file.</summary>
sealed record Score(string File, int Row, string[] Names)
{
    public string[] Labels { get; init; } = [];

    /// <summary>The folder of the app's package that holds the piece, if it ships with the app.</summary>
    public string? PackagedIn { get; init; }

    public float Tempo { get; init; } = 120;
    public int BeatsPerBar { get; init; } = 4;
    public bool Swings { get; init; }
    public bool Loops { get; init; } = true;

    /// <summary>The bars before the loop.</summary>
    public int IntroBars { get; init; }

    /// <summary>The loudness that the piece is brought to, in decibels below full scale.</summary>
    public float Level { get; init; } = -20;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Room { get; init; } = 0.3f;

    public int Bars { get; init; }
    public IReadOnlyList<Part> Parts { get; init; } = [];

    public string Name => Names[0];
    public int BarFrames => Waveform.FramesOf(BeatsPerBar * 60 / Tempo);
    public IEnumerable<string> Stems => Parts.Select(part => part.Stem).OfType<string>().Distinct();
}
