namespace Mallow.Modules.ConfigModule;

/// <summary>A sheet could not be read; fired only on failure.</summary>
public sealed class ConfigLoadingHandlerArgs : EventArgs
{
    public bool Success { get; set; }

    public LoadingConfigFailReasons Reasons { get; set; }
}
