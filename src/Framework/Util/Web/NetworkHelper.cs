namespace Mallow.Extensions;

/// <summary>The game talks to no server, so no address counts as reachable and nothing is contacted to find out.</summary>
public static class NetworkHelper
{
    public static bool IsUrlReachable(string url) => false;
}
