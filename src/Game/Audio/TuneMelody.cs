/// <summary>
/// Writes the tune's melody. Each two-bar phrase takes a rhythm from a small set; the notes that begin a bar land on
/// the bar's chord, the others step along the scale, and each section's last note comes home to the chord's root. The
/// opening motif returns each time a section opens with it, everything else is drawn afresh, so repeats vary.
/// </summary>
internal sealed class TuneMelody
{
    public const int EighthsPerBar = 8;

    private const int PhraseEighths = 2 * EighthsPerBar;

    // The major scale from C5 to E6.
    private static readonly int[] Scale = [72, 74, 76, 77, 79, 81, 83, 84, 86, 88];

    // Per rhythm: (first eighth in the phrase, length in eighths) of each note.
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 3), (3, 1), (4, 2), (6, 2), (8, 4), (12, 4)],
        [(0, 2), (2, 2), (4, 3), (7, 1), (8, 6), (14, 2)],
        [(0, 4), (4, 2), (6, 2), (8, 2), (10, 2), (12, 4)],
        [(0, 2), (2, 2), (4, 4), (8, 8)],
        [(0, 6), (6, 2), (8, 8)],
        [(2, 2), (4, 2), (6, 2), (8, 3), (11, 1), (12, 4)],
    ];

    private readonly XorShift _random;
    private readonly List<TuneNote> _notes = new();
    private List<int>? _motif;
    private int _degree = 4;
    private int _direction = 1;

    public TuneMelody(XorShift random)
    {
        _random = random;
    }

    public IReadOnlyList<TuneNote> Compose(IReadOnlyList<TuneSection> form)
    {
        var bar = 0;
        foreach (var section in form)
        {
            for (var phrase = 0; phrase < section.PhraseRhythms.Length; phrase++)
            {
                var chords = section.Bars.AsSpan(phrase * 2, 2).ToArray();
                var rhythm = Rhythms[section.PhraseRhythms[phrase]];
                var motif = section.OpensWithMotif && phrase == 0;
                var homecoming = phrase == section.PhraseRhythms.Length - 1;
                WritePhrase((bar + phrase * 2) * EighthsPerBar, chords, rhythm, motif, homecoming);
            }

            bar += section.Bars.Length;
        }

        return _notes;
    }

    private void WritePhrase(int firstEighth, Chord[] chords, (int Start, int Length)[] rhythm, bool motif, bool homecoming)
    {
        var pitches = motif && _motif != null ? _motif : DrawPitches(chords, rhythm, homecoming);
        if (motif)
        {
            _motif ??= pitches;
        }

        for (var index = 0; index < rhythm.Length; index++)
        {
            _notes.Add(new TuneNote(firstEighth + rhythm[index].Start, rhythm[index].Length, pitches[index]));
        }
    }

    private List<int> DrawPitches(Chord[] chords, (int Start, int Length)[] rhythm, bool homecoming)
    {
        var pitches = new List<int>(rhythm.Length);
        for (var index = 0; index < rhythm.Length; index++)
        {
            var chord = chords[rhythm[index].Start / EighthsPerBar];
            if (homecoming && index == rhythm.Length - 1)
            {
                _degree = Nearest(pitch => pitch % 12 == chord.Bass % 12);
            }
            else if (rhythm[index].Start % EighthsPerBar == 0)
            {
                _degree = Nearest(pitch => chord.Tones.Any(tone => tone % 12 == pitch % 12));
            }
            else
            {
                _degree = Math.Clamp(_degree + Step(), 0, Scale.Length - 1);
            }

            pitches.Add(Scale[_degree]);
        }

        return pitches;
    }

    /// <summary>A step along the scale: mostly one degree, keeping its direction for a while, turning at the range's edges.</summary>
    private int Step()
    {
        if (_random.NextFloat() < 0.3f)
        {
            _direction = -_direction;
        }

        var step = _direction * (_random.NextFloat() < 0.7f ? 1 : 2);
        if (_degree + step < 1 || _degree + step > Scale.Length - 2)
        {
            _direction = -_direction;
            step = -step;
        }

        return step;
    }

    /// <summary>The scale degree closest to the current one whose pitch fits; a tie is decided at random.</summary>
    private int Nearest(Func<int, bool> fits)
    {
        var upFirst = _random.Next(2) == 0;
        for (var distance = 0; distance < Scale.Length; distance++)
        {
            int[] candidates = upFirst ? [_degree + distance, _degree - distance] : [_degree - distance, _degree + distance];
            foreach (var candidate in candidates)
            {
                if (candidate >= 0 && candidate < Scale.Length && fits(Scale[candidate]))
                {
                    return candidate;
                }
            }
        }

        return _degree;
    }
}
