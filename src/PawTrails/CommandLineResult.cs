namespace PawTrails;

/// <summary>Either the options or the reason the command line was refused.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public static CommandLineResult Success(LaunchOptions options) => new(options, null);

    public static CommandLineResult Failure(string error) => new(null, error);
}
