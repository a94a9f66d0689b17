namespace Mallow.Modules.ConfigModule;

/// <summary>A modification time as the configuration records carry it: a date text and its time zone.</summary>
public abstract class ModificationTime
{
    public string date = string.Empty;

    public int timezone_type;

    public string timezone = string.Empty;
}
