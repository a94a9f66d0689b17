using Mallow.Extensions;

namespace PawTrails.Tests.Framework.Util;

public sealed class HeaderTests
{
    [Theory]
    [InlineData("Aladdin", "open sesame", "Basic QWxhZGRpbjpvcGVuIHNlc2FtZQ==")]
    [InlineData("", "", "Basic Og==")]
    [InlineData("user", "p:ss", "Basic dXNlcjpwOnNz")]
    public void Basic_authorization_is_base64_of_user_colon_password(string user, string password, string expected) =>
        Assert.Equal(expected, WWWHeaders.CreateAuthorization(user, password));

    [Fact]
    public void Header_builders_fill_one_table_and_refuse_a_name_twice()
    {
        var headers = new Dictionary<string, string>();

        var returned = WWWHeaders.AddCookieHeader(WWWHeaders.AddAuthorizationHeader(headers, "Aladdin", "open sesame"), "session=1");
        WWWHeaders.AddHeaderField(headers, "Accept", "application/json");

        Assert.Same(headers, returned);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Authorization"] = "Basic QWxhZGRpbjpvcGVuIHNlc2FtZQ==",
                ["Cookie"] = "session=1",
                ["Accept"] = "application/json",
            },
            headers);
        Assert.Throws<ArgumentException>(() => WWWHeaders.AddCookieHeader(headers, "session=2"));
        Assert.Equal("session=1", headers["Cookie"]);
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("http://127.0.0.1/")]
    [InlineData("")]
    public void No_address_is_reachable_for_a_game_that_talks_to_no_server(string url) =>
        Assert.False(NetworkHelper.IsUrlReachable(url));
}
