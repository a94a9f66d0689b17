/// <summary>A melody note on the tune's grid of eighths: where it starts, how many eighths it lasts, and its pitch.</summary>
internal readonly record struct TuneNote(int Eighth, int Eighths, int Pitch);
