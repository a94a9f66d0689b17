/*
 * A validation outcome whose default value, 0, means NewerVersionAvailable, not success.
 */
namespace Mallow.Modules.ConfigModule;

public enum ValidationFailedReasons
{
    NewerVersionAvailable = 0,
    HashNotCorrect = 1,
    NotFailed = 2,
}
