/*
 * Answers a download in steps: Answer checks the method, Locate turns the URL path into a file,
 * and Describe sets the headers and picks the bytes before a body is sent. The first step that
 * fails sets its status code, and no body follows. The code and release in the URL are not
 * compared with anything, so different ones lead to the same files.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Lexhaven.LocalServices.Server;

/// <summary>
/// Serves one release of the built content: "/android/Version.{code}.txt" and "/android/{release}/{bundle key}", with
/// HEAD and byte ranges. Nothing else in the folder, and nothing outside it, can be reached.
/// </summary>
public sealed class ResourceServer(string contentFolder)
{
    private const string Platform = "android";

    /// <summary>
    /// The closing separator matters to the prefix test in Locate: without it, a neighbouring
    /// folder such as "android-old" would pass as well.
    /// </summary>
    private readonly string root =
        Path.GetFullPath(Path.Combine(contentFolder, Platform)) + Path.DirectorySeparatorChar;

    /// <summary>
    /// Describe runs for HEAD too, so that it gets the same headers as a GET, but only a GET goes
    /// on to send the file.
    /// </summary>
    public async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else if (Locate(request.Path.Value ?? "") is not { Exists: true } file)
            response.StatusCode = StatusCodes.Status404NotFound;
        else if (Describe(file.Length, request, response) is var (start, count) && HttpMethods.IsGet(request.Method))
            await response.SendFileAsync(file.FullName, start, count, context.RequestAborted);
    }

    private FileInfo? Locate(string urlPath)
    {
        // The limit of 4 keeps slashes inside the key: "/android/r12/ui/main.ab" gives the key
        // "ui/main.ab".
        var name = urlPath.Split('/', 4) switch
        {
            ["", Platform, var last] when last.Split('.') is ["Version", _, "txt"] => "Version.txt",
            ["", Platform, _, var key] when key.EndsWith(".ab", StringComparison.Ordinal) => key,
            _ => null,
        };
        // FullName has its ".." segments resolved, so the prefix test sees where the path really
        // leads.
        var file = name == null ? null : new FileInfo(root + name);
        return file != null && file.FullName.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }

    /// <summary>Sets the reply's status and headers, and gives the bytes to send; null when the range is past the end.</summary>
    private static (long Start, long Count)? Describe(long size, HttpRequest request, HttpResponse response)
    {
        response.ContentType = "application/octet-stream";
        response.Headers.AcceptRanges = "bytes";
        // Without a range, or with several, the whole file is sent with the default status.
        if (request.GetTypedHeaders().Range is not { Ranges.Count: 1 } header)
        {
            response.ContentLength = size;
            return (0, size);
        }

        var range = header.Ranges.Single();
        // For 1000 bytes, "200-" gives 200 to 999, and "200-5000" is cut to the same. "-100" has
        // no From and means the last 100 bytes, so it starts at 900; a suffix longer than the file
        // starts at 0. "1000-" starts past the last byte, 999, and is answered with 416.
        var start = range.From ?? Math.Max(size - range.To ?? 0, 0);
        var last = range is { From: not null, To: { } to } ? Math.Min(to, size - 1) : size - 1;
        if (start > last)
        {
            response.StatusCode = StatusCodes.Status416RangeNotSatisfiable;
            response.GetTypedHeaders().ContentRange = new ContentRangeHeaderValue(size);
            return null;
        }

        response.StatusCode = StatusCodes.Status206PartialContent;
        response.GetTypedHeaders().ContentRange = new ContentRangeHeaderValue(start, last, size);
        response.ContentLength = last - start + 1;
        return (start, last - start + 1);
    }
}
