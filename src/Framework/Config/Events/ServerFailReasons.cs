namespace Mallow.Modules.ConfigModule;

public enum ServerFailReasons
{
    ConnectionTimeOut = 0,
    ApiTokenInvalid = 1,
    Various = 2,
    NoConfigsAvailable = 3,
}
