/// <summary>The colour of a voice: its partials and its loudness shape.</summary>
internal sealed record Timbre(Partial[] Partials, Envelope Envelope);
