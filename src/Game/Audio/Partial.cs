/// <summary>One sine of a timbre: its frequency as a multiple of the note's, its level, and how much faster than the
/// note it dies away (bright overtones fade first, which is what makes a pluck or a bell).</summary>
internal readonly record struct Partial(float Ratio, float Gain, float DecayScale = 1f);
