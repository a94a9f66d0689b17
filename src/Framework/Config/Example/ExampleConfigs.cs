namespace Mallow.Modules.ConfigModule.Example;

/// <summary>The sheet ids of the sample.</summary>
public static class ExampleConfigs
{
    public const int Coworkers = 0;

    public const int Cars = 1;
}
