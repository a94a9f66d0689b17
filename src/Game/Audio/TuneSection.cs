/// <summary>
/// Eight bars of the tune: their chords, the rhythm of each of the four two-bar melody phrases (an index into the
/// melody's rhythms), the order in which the plucked voice walks the chord, and whether the section's opening phrase
/// is the tune's recurring motif.
/// </summary>
internal sealed record TuneSection(Chord[] Bars, int[] PhraseRhythms, int[] Arpeggio, bool OpensWithMotif);
