using System.Text;

namespace Mallow.Extensions;

/// <summary>Builds HTTP header tables; adding a name that is already there fails.</summary>
public static class WWWHeaders
{
    /// <summary>HTTP Basic authentication: "Basic " and the Base64 of "user:password".</summary>
    public static string CreateAuthorization(string user, string password) =>
        "Basic " + Convert.ToBase64String(Encoding.ASCII.GetBytes(user + ":" + password));

    public static Dictionary<string, string> AddAuthorizationHeader(Dictionary<string, string> headers, string user, string password) =>
        AddHeaderField(headers, "Authorization", CreateAuthorization(user, password));

    public static Dictionary<string, string> AddCookieHeader(Dictionary<string, string> headers, string cookie) =>
        AddHeaderField(headers, "Cookie", cookie);

    /// <exception cref="ArgumentException">The table already has a field of that name.</exception>
    public static Dictionary<string, string> AddHeaderField(Dictionary<string, string> headers, string name, string value)
    {
        headers.Add(name, value);
        return headers;
    }
}
