namespace Mallow.Modules.ConfigModule;

/// <summary>A sheet could not be written; fired only on failure.</summary>
public sealed class ConfigWritingHandlerArgs : EventArgs
{
    public bool Success { get; set; }

    public WritingConfigFailReasons Reasons { get; set; }
}
