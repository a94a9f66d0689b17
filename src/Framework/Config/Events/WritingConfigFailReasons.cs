namespace Mallow.Modules.ConfigModule;

public enum WritingConfigFailReasons
{
    FileNotFound = 0,
    ConfigIdInvalid = 1,
    CannotCreateDirectory = 2,
    CannotCreateAndWriteToFile = 3,
}
