/*
 * Pins down how the config module weighs version texts and picks the version to use. A version's
 * weight decides which of several entries is the latest, subject to an active flag and an upper
 * limit. The last test runs the built-in version list through the same choice.
 */
using Mallow.Modules.ConfigModule;

namespace PawTrails.Tests.Framework.Config;

public sealed class VersionChoiceTests : ConfigModuleTest
{
    /// <summary>
    /// Each part counts in base 1000 from the right: "1.2.3" is 1 × 1,000,000 + 2 × 1,000 + 3.
    /// Length matters, so "0.1" weighs 1 but "0.1.000" weighs 1000.
    /// </summary>
    [Theory]
    [InlineData("0.1", 1)]
    [InlineData("0.1.000", 1000)]
    [InlineData("1.2.3", 1_002_003)]
    [InlineData("0.1.5", 1005)]
    [InlineData("7", 7)]
    [InlineData("1.0.0.0", 1_000_000_000)]
    [InlineData("2.0.1.4", 2_000_001_004)]
    public void A_version_weighs_a_thousand_times_more_per_part_to_the_left(string version, long weight)
    {
        Assert.Equal(weight, Module.GetVersionWeight(version));
    }

    /// <summary>
    /// "0.1" is padded to "0.1.0", which weighs 1000, and 999 more gives 1999.
    /// </summary>
    [Theory]
    [InlineData("0.1", 1999)]
    [InlineData("1", 1_000_999)]
    [InlineData("1.2.3", 1_003_002)]
    public void The_next_weight_pads_to_three_parts_and_adds_999(string version, long nextWeight)
    {
        Assert.Equal(nextWeight, Module.GetNextWeight(version));
    }

    [Theory]
    [InlineData("0.1", 1)]
    [InlineData("1.2.30", 30)]
    public void The_minor_is_the_last_part(string version, int minor)
    {
        Assert.Equal(minor, Module.GetMinor(version));
    }

    [Theory]
    [InlineData("0.x")]
    [InlineData("0.1.")]
    [InlineData("")]
    [InlineData("v1")]
    public void A_malformed_version_is_a_format_error(string version)
    {
        Assert.Throws<FormatException>(() => Module.GetVersionWeight(version));
    }

    [Theory]
    [InlineData(false, "0.1.5")]
    [InlineData(true, "0.1.500")]
    public void The_latest_version_is_the_heaviest_eligible_one_within_the_limit(bool developMode, string expected)
    {
        Module.DevelopMode = developMode;
        // The weights are 1, 1005, 1500, 2 and 3000. The last is over the limit in both modes, and
        // the inactive 1500 counts only in develop mode, so 1005 wins without it.
        VersionMeta[] metas =
        [
            Meta("a", "0.1", true),
            Meta("b", "0.1.5", true),
            Meta("c", "0.1.500", false),
            Meta("d", "0.2", true),
            Meta("e", "0.3.000", true),
        ];

        Assert.Equal(expected, Module.GetLatestVersion(metas).version);
    }

    [Fact]
    public void Of_equal_weights_the_first_version_wins()
    {
        // Only a strictly heavier version displaces the current choice, so list order settles
        // ties.
        Assert.Equal("first", Module.GetLatestVersion([Meta("first", "0.1.5", true), Meta("second", "0.1.5", true)]).id);
    }

    /// <summary>
    /// "0.0" weighs 0 and "0.2.000" weighs 2000, past the limit; the other entry is inactive.
    /// </summary>
    [Theory]
    [InlineData("0.0")]
    [InlineData("0.2.000")]
    public void Without_an_eligible_version_the_choice_raises(string version)
    {
        var failure = Assert.Throws<InvalidOperationException>(() =>
            Module.GetLatestVersion([Meta("a", version, true), Meta("b", "0.1", false)]));

        Assert.Equal("Impossible null ref exception!", failure.Message);
    }

    [Fact]
    public void The_built_in_version_list_holds_the_one_current_version()
    {
        IEnumerable<VersionMeta>? delivered = null;
        Test.Module.StartRoutine(Module.GetVersionsMeta(false, metas => delivered = metas, false));
        // Starting the routine delivers nothing yet; the callback runs during the next host step.
        Assert.Null(delivered);

        Test.Host.Step();

        var meta = Assert.Single(delivered!);
        Assert.Equal("124", meta.id);
        Assert.Equal("0.1", meta.version);
        Assert.True(meta.active);
        Assert.False(meta.released);
        Assert.Equal("2022-03-16 14:36:03.000000", meta.last_config_modification.date);
        Assert.Equal("2022-03-16 10:27:57.000000", meta.last_translation_modification.date);
        Assert.Equal(3, meta.last_config_modification.timezone_type);
        Assert.Equal("Europe/Berlin", meta.last_translation_modification.timezone);
        Assert.Empty(meta.LocalFiles);
        Assert.Same(meta, Module.GetLatestVersion(delivered!));
    }

    private static VersionMeta Meta(string id, string version, bool active) => new() { id = id, version = version, active = active };
}
