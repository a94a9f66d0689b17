namespace Mallow.Modules.ExceptionHandler;

public sealed partial class ExceptionHandlerModule
{
    /// <summary>
    /// Settings of a remote error log. Kept by the module and read by nothing: this game reports to no server.
    /// <see cref="Secret"/> is a build setting (<see cref="RemoteLogSecret"/>) and is never written to a log.
    /// </summary>
    public sealed class GraylogSettings
    {
        public string Secret = string.Empty;
        public string GameVersion = string.Empty;
        public string DeviceId = string.Empty;
        public long PlayerId;
        public string DeviceType = string.Empty;
        public string DeviceModel = string.Empty;
        public string OperatingSystem = string.Empty;
        public string GameId = string.Empty;
        public string EngineVersion = string.Empty;
    }
}
