/*
 * Checks over real connections which files the resource server hands out, and which it denies. One
 * server over one temporary folder serves all the cases as a class fixture, which works because
 * the requests leave the folder unchanged. Each case sends its request through Ask and examines
 * the raw reply: status line, headers and body.
 */
using System.Net.Sockets;
using System.Text;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Assets;

public sealed class ResourceServerTests(ResourceServerTests.Served served) : IClassFixture<ResourceServerTests.Served>
{
    /// <summary>
    /// The release part of a path is not a folder on disk: Version.7.txt is answered from
    /// Version.txt, and v1/room/sofa.ab from room/sofa.ab. The file has 10 bytes, so the range 4-10
    /// is cut to 4-9, -3 means the last three bytes, 7-9, and 10-10 starts past the end and gives
    /// 416.
    /// </summary>
    [Theory]
    [InlineData("GET", "/android/Version.7.txt", null, 200, "Content-Length: 2", "{}")]
    [InlineData("GET", "/android/v1/room/sofa.ab", null, 200, "Content-Length: 10", "0123456789")]
    [InlineData("HEAD", "/android/v1/room/sofa.ab", null, 200, "Content-Length: 10", "")]
    [InlineData("GET", "/android/v1/room/sofa.ab", "4-10", 206, "Content-Range: bytes 4-9/10", "456789")]
    [InlineData("GET", "/android/v1/room/sofa.ab", "2-3", 206, "Content-Range: bytes 2-3/10", "23")]
    [InlineData("GET", "/android/v1/room/sofa.ab", "-3", 206, "Content-Range: bytes 7-9/10", "789")]
    [InlineData("GET", "/android/v1/room/sofa.ab", "10-10", 416, "Content-Range: bytes */10", "")]
    [InlineData("DELETE", "/android/v1/room/sofa.ab", null, 405, "Content-Length: 0", "")]
    public void Files_are_served_whole_or_in_part(
        string method,
        string path,
        string? range,
        int status,
        string header,
        string body
    )
    {
        var reply = served.Ask(method, path, range);

        Assert.StartsWith($"HTTP/1.1 {status}", reply);
        Assert.Contains($"{header}\r\n", reply);
        // The blank line is part of the match, so an empty expected body proves that nothing
        // follows the headers, as HEAD requires.
        Assert.EndsWith($"\r\n\r\n{body}", reply);
    }

    /// <summary>
    /// Apart from lamp.ab, the rows aim at files that do exist, so a 404 shows a refusal and not
    /// just an absence. The last row puts the folder's absolute path into the request.
    /// </summary>
    [Theory]
    [InlineData("/android/v1/room/lamp.ab")]
    [InlineData("/android/v1/notes.txt")]
    [InlineData("/secret.ab")]
    [InlineData("/android/v1/../../secret.ab")]
    [InlineData("/android/v1/%2e%2e/secret.ab")]
    [InlineData("/android/v1/..%2fsecret.ab")]
    [InlineData("/android/v1/..%5csecret.ab")]
    [InlineData("/android/v1/{content}/secret.ab")]
    public void Nothing_else_can_be_reached(string path) =>
        Assert.StartsWith("HTTP/1.1 404", served.Ask("GET", path.Replace("{content}", served.Content.Path)));

    public sealed class Served : IDisposable
    {
        private readonly LocalServer server;

        public Served()
        {
            // The property initialiser of Content has run before this body, so the folder is there
            // to be filled. secret.ab lies one level above android, where a path that climbs out
            // would land.
            Directory.CreateDirectory(Content["android/room"]);
            File.WriteAllText(Content["android/Version.txt"], "{}");
            File.WriteAllText(Content["android/room/sofa.ab"], "0123456789");
            File.WriteAllText(Content["android/notes.txt"], "private");
            File.WriteAllText(Content["secret.ab"], "private");
            server = new(
                new(Content.Path, "secret", new ManualClock()) { Resources = new ResourceServer(Content.Path).Answer }
            );
        }

        public TempFolder Content { get; } = new();

        // Over a bare socket, because an HTTP client would tidy the hostile paths before it sent them.
        public string Ask(string method, string path, string? range = null)
        {
            using var client = new TcpClient("127.0.0.1", server.Port);
            var rangeLine = range == null ? "" : $"Range: bytes={range}\r\n";
            // Connection: close makes the server end the stream after its reply; without it,
            // ReadToEnd would go on waiting.
            var request = $"{method} {path} HTTP/1.1\r\nHost: test\r\nConnection: close\r\n{rangeLine}\r\n";
            client.GetStream().Write(Encoding.ASCII.GetBytes(request));
            return new StreamReader(client.GetStream()).ReadToEnd();
        }

        public void Dispose()
        {
            // The server goes first, because it reads from the folder that is deleted next.
            server.Dispose();
            Content.Dispose();
        }
    }
}
