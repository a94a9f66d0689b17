namespace Mallow.Modules.ConfigModule;

/// <summary>The outcome of a download or upload. <see cref="Reasons"/> means nothing when it succeeded.</summary>
public sealed class ConfigServerHandlerArgs : EventArgs
{
    public ServerFailReasons Reasons { get; set; }

    public bool Success { get; set; }

    public string Response { get; set; } = string.Empty;

    public DownloadType File { get; set; }
}
