/*
 * A sample sheet row for cars; its text form uses the invariant culture, so decimals print alike
 * on every machine.
 */
using System.Globalization;

namespace Mallow.Modules.ConfigModule.Example;

public sealed class CarTemplate : ConfigItem
{
    public float Speed;

    public float Acceleration;

    public float Handling;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} (id {Id}): speed {Speed}, acceleration {Acceleration}, handling {Handling}");
}
