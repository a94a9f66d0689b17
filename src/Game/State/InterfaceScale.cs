using System.Globalization;
using PawTrails.Engine.Scene;

/// <summary>
/// How large the interface shows, chosen in the settings from a few steps between 90 and 150 percent and kept in the
/// stored preferences. A stored value that is not one of the steps is reported and the interface shows as laid out.
/// </summary>
public static class InterfaceScale
{
    public const string PreferenceKey = "UiScale";
    public const int LaidOut = 100;

    /// <summary>The steps the settings entry goes through, smallest first.</summary>
    public static readonly IReadOnlyList<int> Steps = [90, 100, 110, 125, 150];

    /// <summary>The stored step, in percent.</summary>
    public static int Stored(World world)
    {
        if (!world.Preferences.HasKey(PreferenceKey))
        {
            return LaidOut;
        }

        var text = world.Preferences.GetString(PreferenceKey);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) && Steps.Contains(percent))
        {
            return percent;
        }

        world.Log.Warning($"InterfaceScale: the stored interface size '{text}' is none of {string.Join(", ", Steps)}; showing it at {LaidOut} %");
        return LaidOut;
    }

    /// <summary>Shows the interface at the stored size.</summary>
    public static void Apply(World world) => world.Screen.ScaleInterface(Stored(world) / 100f);

    /// <summary>The next step after the stored one (after the largest, the smallest), stored and shown at once.</summary>
    public static int ChooseNext(World world)
    {
        var next = Steps[(Steps.ToList().IndexOf(Stored(world)) + 1) % Steps.Count];
        world.Preferences.SetString(PreferenceKey, next.ToString(CultureInfo.InvariantCulture));
        world.Preferences.Save();
        Apply(world);
        return next;
    }
}
