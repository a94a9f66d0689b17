using System.Text.RegularExpressions;
using PawTrails.Engine.UI;

namespace PawTrails.Engine.Logging;

/// <summary>Log lines as a terminal shows them: the colour and style markup some lines carry for the in-game log is taken out.</summary>
public static partial class LogText
{
    public static string Plain(string message)
    {
        if (!message.Contains('<', StringComparison.Ordinal))
        {
            return message;
        }

        return Spaces().Replace(RichTextMarkup.Parse(message).Plain, " ").Trim();
    }

    [GeneratedRegex(" {2,}")]
    private static partial Regex Spaces();
}
