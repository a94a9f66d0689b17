namespace Mallow.Modules.ConfigModule;

public enum LoadingConfigFailReasons
{
    FileNotFound = 0,
    ConfigIdInvalid = 1,
    CannotReadFile = 2,
}
