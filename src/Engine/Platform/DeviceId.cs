/*
 * Returns the id stored in the data folder if it is well formed, and otherwise draws a random one
 * and writes it back. IO and access failures are logged, not thrown, so the caller still gets an
 * id. An unsaved id differs on the next start.
 */
using System.Security.Cryptography;
using System.Text;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;

namespace PawTrails.Engine.Platform;

/// <summary>A random id made on the first start and kept in the file "device-id" of the data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>
    /// Counted in hex digits: 16 random bytes give 32.
    /// </summary>
    private const int Length = 32;

    public static string LoadOrCreate(string dataFolder, EngineLog log, IFileSystem? files = null)
    {
        files ??= new DiskFileSystem();
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (files.Exists(path))
            {
                // Trim drops the line break written after the id, which would make 33 characters
                // and fail the check.
                var stored = Encoding.UTF8.GetString(files.ReadAllBytes(path)).Trim();
                if (IsValid(stored))
                {
                    return stored;
                }

                log.Warning($"The device id in {path} is not valid; a new one replaces it.");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read the device id from {path} ({failure.Message}); a new one replaces it.");
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Length / 2));
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(id + "\n"), files);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not store the device id in {path} ({failure.Message}); it lasts until the game quits.");
        }

        return id;
    }

    /// <summary>
    /// Upper-case digits pass too, although new ids are lower case.
    /// </summary>
    private static bool IsValid(string id) => id.Length == Length && id.All(char.IsAsciiHexDigit);
}
