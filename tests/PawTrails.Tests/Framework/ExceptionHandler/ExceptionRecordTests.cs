/*
 * Compares Hash with fixed SHA-1 digests in upper case; the "ä" row gives another digest if the
 * text is encoded as Latin-1.
 */
using Mallow.Modules.ExceptionHandler;

namespace PawTrails.Tests.Framework.ExceptionHandler;

public sealed class ExceptionRecordTests
{
    [Theory]
    [InlineData("", "DA39A3EE5E6B4B0D3255BFEF95601890AFD80709")]
    [InlineData("abc", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("ä", "961FA22F61A56E19F3F5F8867901AC8CF5E6D11F")]
    public void The_hash_is_upper_case_sha1_of_the_utf8_text(string text, string expected) =>
        Assert.Equal(expected, ExceptionHandlerModule.Hash(text));
}
