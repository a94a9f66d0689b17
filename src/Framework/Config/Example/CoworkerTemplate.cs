/*
 * A sample sheet row for coworkers; Example looks one up by id and logs the text form built here.
 */
using System.Globalization;

namespace Mallow.Modules.ConfigModule.Example;

public sealed class CoworkerTemplate : ConfigItem
{
    public int Age;

    public int Weight;

    public Genders Gender;

    public enum Genders
    {
        Male = 0,
        Female = 1,
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} (id {Id}): {Gender}, {Age} years, {Weight} kg");
}
