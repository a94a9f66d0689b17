/*
 * An exception type that hands its optional message to the base.
 */
namespace Mallow.Modules.ConfigModule;

public sealed class ConfigException : Exception
{
    public ConfigException()
    {
    }

    public ConfigException(string message)
        : base(message)
    {
    }
}
