/*
 * Downloads generated portraits by name and checks that each number has its own repeatable JPEG
 * and that other names give 404. Download throws on a failed status, which the second test relies
 * on.
 */
using System.Net;
using SkiaSharp;

namespace Vesperine.Backend.Tests.Portraits;

public sealed class PortraitServiceTests : BackendTest
{
    [Fact]
    public async Task EachNumberHasItsOwnLastingFace()
    {
        // First, second and last number of each kind: men end at 0686, women at 0887.
        string[] names = ["male/0001", "male/0002", "male/0686", "female/0001", "female/0002", "female/0887"];

        var faces = await Task.WhenAll(names.Select(Download));

        Assert.Distinct(faces.Select(Convert.ToBase64String));
        Assert.Equal(faces[0], await Download(names[0]));
        Assert.All(faces, face =>
        {
            using var codec = SKCodec.Create(new MemoryStream(face));
            Assert.Equal(SKEncodedImageFormat.Jpeg, codec.EncodedFormat);
        });
    }

    [Fact]
    public async Task OtherNamesAreNotFound()
    {
        // Zero and one past each end, then a missing padding, a sign that integer parsing would
        // accept, and an unknown kind.
        foreach (var name in new[] { "male/0000", "male/0687", "female/0888", "male/1", "male/+001", "cat/0001" })
        {
            var error = await Assert.ThrowsAsync<HttpRequestException>(() => Download(name));
            Assert.Equal(HttpStatusCode.NotFound, error.StatusCode);
        }
    }

    private Task<byte[]> Download(string name) => Client.GetByteArrayAsync($"{Host.BaseUrl}/avatars/{name}.jpg");
}
