/*
 * Loads texts embedded in this test assembly by path. Case does not matter, but the folder must be
 * given and the extension left out; otherwise the result is null, as for a missing text.
 */
using PawTrails.Engine.Platform;

namespace PawTrails.Tests.Engine.Storage;

public sealed class EmbeddedTextResourcesTests
{
    private readonly EmbeddedTextResources _resources = new(typeof(EmbeddedTextResourcesTests).Assembly);

    [Theory]
    [InlineData("Configs/Sample", "{ \"Sheet\": \"CatValues\", \"Rows\": [] }\n")]
    [InlineData("configs/SAMPLE", "{ \"Sheet\": \"CatValues\", \"Rows\": [] }\n")]
    [InlineData("Texts/Deeper/Note", "Grüße from a text file\n")]
    [InlineData("Configs/Sample.json", null)]
    [InlineData("Configs/Missing", null)]
    [InlineData("Sample", null)]
    public void Shipped_texts_are_found_by_their_path_whatever_their_extension(string path, string? expected)
    {
        Assert.Equal(expected, _resources.Load(path));
    }
}
