using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sample.Server;

/// <summary>The published resource versions. Any static file server would do; this one can also be told to fail.</summary>
internal sealed class PatchEndpoints : IWebEndpoints
{
    public const string Root = "patch/";

    private const string SignatureFile = "version.sig";
    private const int BlockSize = 128 * 1024;
    private const int SlowBlocksPerSecond = 20;

    public void Map(IEndpointRouteBuilder routes, ContentServer server) =>
        routes.MapMethods(Root + "{**file}", [HttpMethods.Get, HttpMethods.Head], context => Serve(context, server));

    private static async Task Serve(HttpContext context, ContentServer server)
    {
        var (faults, response) = (server.Faults, context.Response);
        var file = new FileInfo(Path.Join(server.PublishFolder, context.GetRouteValue("file") as string));
        bool isVersionFile = file.Name == "version";
        var fault = isVersionFile ? BundleFault.None : file.Name == SignatureFile ? faults.Signature : faults.NextFor(file.Name);
        var kind = isVersionFile ? ContentFiles.VersionFile
            : file.Name == SignatureFile ? ContentFiles.Signature
            : ContentFiles.Bundles;
        if (!file.Exists || fault == BundleFault.NotFound
            || !file.FullName.StartsWith(server.PublishFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            await response.WriteAsync("No such file.");
            return;
        }

        if (fault == BundleFault.ServerError)
        {
            response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await response.WriteAsync("Try again later.");
            return;
        }

        if (faults.Padded.HasFlag(kind) && !HttpMethods.IsHead(context.Request.Method))
        {
            await SendPadded(context, await File.ReadAllBytesAsync(file.FullName), faults);
            return;
        }

        await using Stream source = isVersionFile && faults.EditVersionFile is { } edit
            ? new MemoryStream(Encoding.UTF8.GetBytes(edit(await File.ReadAllTextAsync(file.FullName))))
            : file.OpenRead();
        response.GetTypedHeaders().LastModified = file.LastWriteTimeUtc;
        if (!faults.IgnoreRange && context.Request.GetTypedHeaders().Range?.Ranges.First().From is { } from)
        {
            if (from >= source.Length || faults.RefuseRange)
            {
                response.StatusCode = StatusCodes.Status416RangeNotSatisfiable;
                return;
            }

            // Always to the file's end: that is the only range that the client asks for.
            response.StatusCode = StatusCodes.Status206PartialContent;
            response.Headers.ContentRange = $"bytes {from}-{source.Length - 1}/{source.Length}";
            source.Position = from;
        }

        response.ContentLength = source.Length - source.Position + (fault == BundleFault.Overlong ? BlockSize : 0);
        if (!HttpMethods.IsHead(context.Request.Method))
            await Send(context, source, fault, faults.PaceOf(kind), kind == ContentFiles.Bundles ? faults.CutEveryBytes : 0);
    }

    /// <summary>
    /// Sends the file followed by blanks up to the padded length, which is never held in memory. A client that refuses it
    /// hangs up on the way.
    /// </summary>
    internal static async Task SendPadded(HttpContext context, byte[] file, ContentFaults faults)
    {
        var (body, gone) = (context.Response.Body, context.RequestAborted);
        if (faults.AnnouncesPaddedLength)
            context.Response.ContentLength = Math.Max(file.Length, faults.PaddedBytes);
        byte[] blanks = new byte[BlockSize];
        Array.Fill(blanks, (byte)' ');
        try
        {
            await body.WriteAsync(file, gone);
            for (long left = faults.PaddedBytes - file.Length; left > 0; left -= blanks.Length)
                await body.WriteAsync(blanks.AsMemory(0, (int)Math.Min(left, blanks.Length)), gone);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // The client hung up, as it should.
        }
    }

    /// <summary>
    /// Sends the rest of the source as the body, at the pace given (0 for no limit), with the fault, and no more than
    /// <paramref name="cutAfter"/> bytes of it when that is not 0.
    /// </summary>
    internal static async Task Send(HttpContext context, Stream source, BundleFault fault, int bytesPerSecond, long cutAfter = 0)
    {
        var (writer, gone) = (context.Response.BodyWriter, context.RequestAborted);
        int blockSize = bytesPerSecond > 0 ? Math.Clamp(bytesPerSecond / SlowBlocksPerSecond, 1, BlockSize) : BlockSize;
        long left = (source.Length - source.Position) / (fault is BundleFault.Stall or BundleFault.Drop ? 2 : 1);
        if (cutAfter > 0)
            left = Math.Min(left, cutAfter);
        await context.Response.StartAsync(gone);
        if (fault == BundleFault.Overlong)
            await writer.WriteAsync(new byte[BlockSize], gone);
        while (left > 0)
        {
            var block = writer.GetMemory(blockSize)[..(int)Math.Min(blockSize, left)];
            source.ReadExactly(block.Span);
            left -= block.Length;
            if (fault == BundleFault.Damage && left == 0)
                block.Span[^1] ^= byte.MaxValue;
            writer.Advance(block.Length);
            await writer.FlushAsync(gone);
            if (bytesPerSecond > 0)
                await Task.Delay(TimeSpan.FromSeconds(block.Length / (double)bytesPerSecond), gone);
        }

        // A drop or a cut leaves the body short of its announced length, so the connection closes behind the bytes already sent. An
        // abort would throw away those of them that are still queued, and the client would see no answer at all.
        if (fault == BundleFault.Stall)
            await Task.Delay(Timeout.Infinite, gone);
    }
}
