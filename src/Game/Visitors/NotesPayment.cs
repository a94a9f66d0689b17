/// <summary>What a visitor pays for a cat: its base notes times the notes factor, plus the income bonus of the resets.</summary>
public static class NotesPayment
{
    /// <summary>The exact amount, fraction kept (a video's notes reward adds it as it is).</summary>
    public static decimal Amount(int baseNotes, decimal factorNotes, decimal incomePercent)
    {
        var amount = baseNotes * factorNotes;
        return amount + amount * incomePercent;
    }

    /// <summary>A sale pays whole notes only, the fraction cut off.</summary>
    public static decimal Paid(decimal amount) => decimal.Truncate(amount);
}
