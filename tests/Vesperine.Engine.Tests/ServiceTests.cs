/*
 * Checks the engine services that reach outside the scene: HTTP requests against a local socket,
 * the audio mixer's samples and the preferences kept in the data folder. The HTTP test plays the
 * server by hand and lets Host.Step deliver the result, the audio test pulls frames straight from
 * the mixer through Mix, and the device test opens further hosts on the same folder to imitate
 * later runs.
 */
using System.Net;
using System.Net.Sockets;

namespace Vesperine.Engine.Tests;

public sealed class ServiceTests : StageTest
{
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi", HttpResult.Success, 200, null)]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nhi", HttpResult.ProtocolError, 404, "HTTP/1.1 404 Not Found")]
    [InlineData("nonsense\r\n\r\n", HttpResult.ConnectionError, 0, "Failed to receive data")]
    [InlineData("", HttpResult.ConnectionError, 0, "Request timeout")]
    public void ARequestEndsOnTheMainThreadWithItsKindOfResult(string reply, HttpResult result, int status, string? error)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var thread = 0;
        // An empty reply stands for a server that never answers, so that case gets a short
        // timeout; the others get 30 seconds to keep a slow machine from timing out.
        var request = new HttpRequest($"http://{server.LocalEndpoint}/") { TimeoutSeconds = reply == "" ? 0.5f : 30 };
        var call = Http.Send(request, _ => thread = Environment.CurrentManagedThreadId);
        using var client = reply == "" ? null : server.AcceptSocket();
        client?.Receive(new byte[1024]);
        client?.Send(System.Text.Encoding.ASCII.GetBytes(reply));

        // Even with the reply already sent, the call stays open until a step completes it, and the
        // callback then runs on the stepping thread.
        Assert.False(call.IsDone);
        Host.Step();
        Assert.Equal((result, status, error), (call.Response.Result, call.Response.StatusCode, call.Response.Error));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void TheMixerOverlapsDelaysLoopsAndNeverClips()
    {
        var clip = new AudioClip("tone", 4f / AudioClip.SampleRate, () => [0.25f, 0.25f, 0.25f, 0.25f]);
        Assert.NotEmpty(clip.Samples);
        var source = Scene.Spawn<AudioSource>();
        (source.Clip, source.Loop) = (clip, true);
        source.Play(delay: 2.5f / AudioClip.SampleRate);
        source.PlayOneShot(clip);
        // The one-shot fills frames 0 to 3 with 0.25. The looping source, delayed by 2.5 frames,
        // starts in frame 2, so frames 2 and 3 add up to 0.5 and the loop goes on alone.
        Assert.Equal([0.25f, 0.25f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.25f], Mix(8));

        source.PlayOneShot(clip, volumeScale: 5);
        // The plain sum would be 0.25 + 5 × 0.25 = 1.5, but the output must stay at or below 1
        // while remaining loud.
        Assert.InRange(Mix(1)[0], 0.9f, 1);

        source.Stop();
        Assert.Equal([0], Mix(1));
    }

    [Fact]
    public void TheDeviceIdOutlivesARunAndADamagedPreferenceFileDoesNoHarm()
    {
        var (folder, id) = (Device.DataFolder, Device.Id);
        Assert.Matches("^[0-9a-f]{32}$", id);
        using (new HeadlessHost(new StageOptions(folder)))
        {
            Assert.Equal(id, Device.Id);
        }

        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{oops");
        using (new HeadlessHost(new StageOptions(folder)))
        {
            // Only the form of the id is checked here, since the damaged file may have cost the
            // old one.
            Assert.Matches("^[0-9a-f]{32}$", Device.Id);
        }
    }

    private float[] Mix(int frames)
    {
        var stereo = new float[2 * frames];
        Host.Stage.Mixer.Mix(stereo);
        // Samples are interleaved in pairs, so the even indexes give one channel; rounding makes
        // exact comparison possible.
        return [.. stereo.Where((_, i) => i % 2 == 0).Select(sample => MathF.Round(sample, 3))];
    }
}
