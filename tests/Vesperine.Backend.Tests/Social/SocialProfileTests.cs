/*
 * Checks the JSON and HTTP answers of the Facebook-style and OK-style profile endpoints that the
 * backend serves, including how a request without credentials is refused.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Vesperine.Backend.Tests.Social;

public class SocialProfileTests : BackendTest
{
    [Fact]
    public async Task AFacebookUserHasOnePictureAndNeedsAToken()
    {
        var me = await Get("/me?fields=id,first_name,picture.width(320).height(320)&access_token=sim-42");
        using var picture = await Client.GetAsync(Host.BaseUrl + "/v6.0/42/picture?type=square&width=35&height=35");
        using var stranger = await Client.GetAsync(Host.BaseUrl + "/me");

        Assert.Equal("42", (string?)me["id"]);
        // The requests ask for 320 and 35 pixels, yet must name the same address. The client must
        // not follow the redirect, or there would be no Location header to compare.
        Assert.Equal((string?)me["picture"]!["data"]!["url"], picture.Headers.Location!.ToString());
        Assert.Equal(HttpStatusCode.BadRequest, stranger.StatusCode);
    }

    [Fact]
    public async Task OkAnswersAProfileAsAListAndAnErrorAsAnObject()
    {
        const string query = "/fb.do?format=json&method=users.getInfo&uids=7";

        // With a session key the answer is an array of exactly one user.
        Assert.NotNull(Assert.Single((await Get(query + "&session_key=s")).AsArray())!["pic128x128"]);
        Assert.IsType<JsonObject>(await Get(query));
    }
}
