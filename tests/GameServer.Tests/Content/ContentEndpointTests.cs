/*
 * Requests content files over HTTP and checks status, media type and body. ContentServer supplies
 * two files in release_1 and secret.json beside that folder; xUnit builds it once for the class,
 * and the cases only read from it. Because secret.json does exist, a refused path to it is not
 * explained by a missing file.
 */
using System.Net;
using System.Text;
using GameServer.Tests.Support;

namespace GameServer.Tests.Content;

/// <summary>The content endpoint serves a release's files by name to anyone, with their media type, and refuses names that would
/// leave the content folder or files it does not hold.</summary>
public sealed class ContentEndpointTests(ContentEndpointTests.ContentServer server) : IClassFixture<ContentEndpointTests.ContentServer>
{
    /// <summary>
    /// The byte 0x89 is not valid UTF-8 on its own, so a picture that was handled as text on its
    /// way would no longer compare equal.
    /// </summary>
    private static readonly byte[] Picture = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];

    public sealed class ContentServer : ServerFixture
    {
        protected override IReadOnlyDictionary<string, byte[]> ContentFiles => new Dictionary<string, byte[]>
        {
            ["release_1/offer-wall-config.json"] = Encoding.UTF8.GetBytes("{\"EnableWall\": true}"),
            ["release_1/offerwall-coins.png"] = Picture,
            ["secret.json"] = Encoding.UTF8.GetBytes("{}"),
        };
    }

    [Theory]
    [InlineData("release_1", "offer-wall-config.json", "application/json")]
    [InlineData("release_1", "offerwall-coins.png", "image/png")]
    public async Task A_file_of_a_release_is_served_without_a_session_with_its_media_type(string tag, string name, string mediaType)
    {
        using var http = server.NewHttpClient();

        using var reply = await http.GetAsync($"/v1/content/{tag}/entry_by_path/content/?path={name}");

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(mediaType, reply.Content.Headers.ContentType?.MediaType);
        if (name.EndsWith(".png", StringComparison.Ordinal))
            Assert.Equal(Picture, await reply.Content.ReadAsByteArrayAsync());
        else
            Assert.Equal("{\"EnableWall\": true}", await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Malformed names expect 400, well-formed but absent ones 404. The query ..%2Fsecret.json
    /// decodes to ../secret.json, which from release_1 would reach the secret. With the tag .. the
    /// client's Uri already folds the path to /v1/entry_by_path/content/, so the request no longer
    /// has the content address and ends in 404.
    /// </summary>
    [Theory]
    [InlineData("release_1", "missing.json", HttpStatusCode.NotFound)]
    [InlineData("release_2", "offer-wall-config.json", HttpStatusCode.NotFound)]
    [InlineData("release_1", "..%2Fsecret.json", HttpStatusCode.BadRequest)]
    [InlineData("..", "secret.json", HttpStatusCode.NotFound)]
    [InlineData(".release_1", "offerwall-coins.png", HttpStatusCode.BadRequest)]
    [InlineData("release_1", "offerwall-coins.exe", HttpStatusCode.BadRequest)]
    [InlineData("release_1", "", HttpStatusCode.BadRequest)]
    public async Task A_name_outside_the_folder_or_not_held_is_refused(string tag, string name, HttpStatusCode expected)
    {
        using var http = server.NewHttpClient();

        using var reply = await http.GetAsync($"/v1/content/{tag}/entry_by_path/content/?path={name}");

        Assert.Equal(expected, reply.StatusCode);
    }
}
