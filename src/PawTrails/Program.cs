using PawTrails;

var parsed = CommandLine.Parse(args);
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

return GameLauncher.Run(parsed.Options);
