/*
 * Carries an error's message and number, empty and zero until set.
 */
namespace Mallow.Modules.ConfigModule;

public sealed class ServerErrorResponse
{
    public string message = string.Empty;

    public int code;
}
