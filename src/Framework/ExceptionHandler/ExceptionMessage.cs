using Newtonsoft.Json;
using PawTrails.Engine.Logging;

namespace Mallow.Modules.ExceptionHandler;

/// <summary>One captured error or exception. The handler fills the type, text, stack trace, log type and time.</summary>
[Serializable]
public sealed class ExceptionMessage
{
    public string Type = string.Empty;
    public string Message = string.Empty;
    public string StackTrace = string.Empty;
    public string GameName = string.Empty;
    public LogType LogType;
    public string Filter = string.Empty;
    public string Timestamp = string.Empty;
    public float Version;
    public int VersionCode;
    public int UserId;
    public int DeviceId;
    public int DeviceName;
    public string OS = string.Empty;
    public string AdditionalLogParams = string.Empty;
    public string Screenshot = string.Empty;

    /// <summary>False for harmless types: those are handed to subscribers but never written to the error log.</summary>
    [JsonIgnore]
    public bool IsCritical { get; set; }

    /// <summary>The record as JSON, keyed by field name.</summary>
    public string ToJsonString() => JsonConvert.SerializeObject(this);
}
