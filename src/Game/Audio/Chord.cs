/// <summary>One bar's harmony: the bass note and the notes the pad holds (note numbers, see <see cref="Pitch"/>).</summary>
internal sealed record Chord(int Bass, int[] Tones);
