/*
 * Maps the account service's POST routes onto a web host and turns each request into a call on the
 * shared SandboxAccountService. Every route runs through Answer, which counts the request, plays
 * the fault configured for that endpoint, and otherwise runs the route's own delegate to read the
 * body, call the service and encode the result. A null from that delegate means refusal and
 * becomes a 403, so the readers and handlers signal rejection by returning null instead of writing
 * the response themselves.
 */
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Web;

namespace Quorin.Sandbox.Account;

/// <summary>
/// The account service's addresses on a web host. Form requests (login, registration) are read as
/// form fields; signed requests (verification, server list) carry one encoded record as their raw
/// body. Every answer is one record encoded as the client's records are (possibly zlib-compressed).
/// </summary>
public static class SandboxAccountEndpoints
{
    public const string LoginPath = "/account/login";
    public const string RegisterPath = "/account/register";
    public const string VerifyPath = "/account/verify";
    public const string ServerListPath = "/account/servers";
    public const string ServerListBackUpPath = "/account/servers-backup";

    /// <summary>Largest request body read, in bytes.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    public static IEndpointRouteBuilder MapSandboxAccount(this IEndpointRouteBuilder routes, SandboxAccountService service)
    {
        ArgumentNullException.ThrowIfNull(routes);
        ArgumentNullException.ThrowIfNull(service);
        routes.MapPost(LoginPath, context => Answer(context, service, SandboxAccountEndpoint.Login, async () =>
        {
            var form = await ReadFormAsync(context);
            // A null form skips the service altogether and ends as a 403 in Answer. When the
            // connection has no remote address, the service gets an empty string.
            return form is null
                ? null
                : DataHelper.ObjectToBytes(service.Login(form["UserName"], form["Password"], context.Connection.RemoteIpAddress?.ToString() ?? string.Empty));
        }));
        routes.MapPost(RegisterPath, context => Answer(context, service, SandboxAccountEndpoint.Register, async () =>
        {
            var form = await ReadFormAsync(context);
            return form is null
                ? null
                : DataHelper.ObjectToBytes(service.Register(form["UserName"], form["Password"], form["Email"], form["PhoneNumber"]));
        }));
        routes.MapPost(VerifyPath, context => Answer(context, service, SandboxAccountEndpoint.Verify, async () =>
        {
            var body = await ReadBodyAsync(context);
            // Unlike the form routes, an absent or empty body doesn't end the request here: the
            // service is called with a null request and its result is encoded as the answer.
            var request = body is { Length: > 0 } ? DataHelper.BytesToObject<ClientVerifySIDData>(body, 0, body.Length) : null;
            return DataHelper.ObjectToBytes(service.Verify(request));
        }));
        MapServerList(routes, service, ServerListPath, SandboxAccountEndpoint.ServerList);
        MapServerList(routes, service, ServerListBackUpPath, SandboxAccountEndpoint.ServerListBackUp);
        return routes;
    }

    /// <summary>
    /// Both list paths share this handler and differ only in the endpoint value, which keeps their
    /// counts and faults separate: a fault set for ServerList leaves ServerListBackUp answering.
    /// </summary>
    private static void MapServerList(IEndpointRouteBuilder routes, SandboxAccountService service, string path, SandboxAccountEndpoint endpoint) =>
        routes.MapPost(path, context => Answer(context, service, endpoint, async () =>
        {
            var body = await ReadBodyAsync(context);
            var request = body is { Length: > 0 } ? DataHelper.BytesToObject<ClientServerListDataEx>(body, 0, body.Length) : null;
            return service.ServerList(request) is { } list ? DataHelper.ObjectToBytes(list) : null;
        }));

    /// <summary>Applies the endpoint's fault, else writes the answer; a null answer is a refused request (403).</summary>
    private static async Task Answer(HttpContext context, SandboxAccountService service, SandboxAccountEndpoint endpoint, Func<Task<byte[]?>> answer)
    {
        // Counted before the fault switch, so requests that end in a fault or a 403 are included.
        service.Count(endpoint);
        switch (service.Options.Faults.GetValueOrDefault(endpoint))
        {
            case SandboxAccountFault.ServerError:
                SandboxRecordReplies.ServerError(context);
                return;
            case SandboxAccountFault.Garbage:
                await SandboxRecordReplies.WriteGarbageAsync(context);
                return;
            case SandboxAccountFault.Empty:
                await SandboxRecordReplies.WriteAsync(context, []);
                return;
            case SandboxAccountFault.Stall:
                await SandboxRecordReplies.StallAsync(context);
                return;
        }

        byte[]? bytes;
        try
        {
            // Reading happens inside this call, so a BadHttpRequestException raised for a
            // malformed body becomes a 403; other exceptions pass through to the host.
            bytes = await answer();
        }
        catch (BadHttpRequestException)
        {
            bytes = null;
        }

        if (bytes is null)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        await SandboxRecordReplies.WriteAsync(context, bytes);
    }

    private static async Task<IFormCollection?> ReadFormAsync(HttpContext context)
    {
        // The content type is checked first because ReadFormAsync throws InvalidOperationException
        // for a non-form request, which Answer doesn't catch. A declared length of 65536 bytes
        // passes, 65537 is refused.
        if (!context.Request.HasFormContentType || context.Request.ContentLength > MaxBodyBytes)
        {
            return null;
        }

        return await context.Request.ReadFormAsync(context.RequestAborted);
    }

    private static Task<byte[]?> ReadBodyAsync(HttpContext context) => SandboxRecordReplies.ReadBodyAsync(context, MaxBodyBytes);
}
