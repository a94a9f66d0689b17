namespace Mallow.Modules.ExceptionHandler;

public sealed partial class ExceptionHandlerModule
{
    /// <summary>The fields of one remote error log entry. Nothing fills it: this game reports to no server.</summary>
    public sealed class GraylogForm
    {
        public string Game = string.Empty;
        public string Message = string.Empty;
        public string FullMessage = string.Empty;
        public string Code = string.Empty;
        public string Signature = string.Empty;
        public string DeviceId = string.Empty;
        public string DeviceType = string.Empty;
        public string DeviceModel = string.Empty;
        public string OperatingSystem = string.Empty;
        public string AppVersion = string.Empty;
        public string EngineVersion = string.Empty;
    }
}
