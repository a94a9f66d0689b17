namespace Mallow.Extensions;

/// <summary>A store: its short name, its web address and the link scheme that opens its app.</summary>
public sealed record AppStoreObject(string Name, string Url, string Scheme);
