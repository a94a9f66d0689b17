/*
 * Pairs a text key with a value that may be null.
 */
namespace Mallow.Cache;

public class StringObjectPair<T>
{
    public T? Obj;

    public string Key = string.Empty;
}
