/*
 * Parses the command line and runs the first mode that matches, in the order help, coupon, desktop
 * entry, game, so an earlier one wins when several are given; its result becomes the exit code.
 */
using PawTrails;

var parsed = CommandLine.Parse(args);
// Null options mean parsing failed; code 2 keeps that apart from the 1 of a failed installation.
if (parsed.Options == null)
{
    Console.Error.WriteLine($"PawTrails: {parsed.Error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (parsed.Options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (parsed.Options.MakeCoupon != null)
{
    return CouponMaker.Run(parsed.Options, Console.Out, Console.Error);
}

if (parsed.Options.InstallDesktop)
{
    try
    {
        var command = DesktopEntry.LaunchCommand(Environment.ProcessPath, typeof(GameLauncher).Assembly.Location);
        foreach (var path in DesktopEntry.Install(DesktopEntry.DataHome(Environment.GetEnvironmentVariable), command))
        {
            Console.WriteLine($"PawTrails: wrote {path}");
        }

        return 0;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"PawTrails: the desktop entry could not be installed ({failure.Message})");
        return 1;
    }
}

return GameLauncher.Run(parsed.Options);
