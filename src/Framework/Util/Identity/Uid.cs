using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Mallow.Extensions;

/// <summary>
/// An id unique within the process and among the stored objects read back so far. The order of ids is seeded by the
/// system's secure random source, so two runs do not hand out the same ids.
/// </summary>
public sealed class Uid
{
    private static readonly UidSource Source = new(
        new MathUtilities.Permutation(int.MaxValue, new MathUtilities.RandomSequence(RandomNumberGenerator.GetInt32(int.MaxValue))));

    public Uid()
    {
        Id = Source.Next();
    }

    [JsonConstructor]
    private Uid(int id)
    {
        Id = id;
        Source.MarkTaken(id);
    }

    [JsonProperty]
    public int Id { get; }

    /// <summary>A stored id read back; new ids pass over it from now on.</summary>
    public static Uid Restore(int id) => new(id);

    public static implicit operator int(Uid uid) => uid.Id;

    public static implicit operator uint(Uid uid) => unchecked((uint)uid.Id);

    public override string ToString() => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
