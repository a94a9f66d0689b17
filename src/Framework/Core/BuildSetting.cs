namespace Mallow.Modules.Core;

/// <summary>One key or secret of the build: where it may be set, the build's value and the form it must have.</summary>
public sealed record BuildSetting(
    string Key,
    string EnvironmentVariable,
    string BuildValue,
    string Description,
    string ExpectedForm,
    Func<string, bool> IsWellFormed);
