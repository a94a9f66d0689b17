namespace JsonWorkaround;

/// <summary>A decoded container: an object or an array.</summary>
public interface IJsonResult
{
    JsonObject? ToObject();

    JsonArray? ToArray();
}
