using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.Recharge;

/// <summary>
/// The recharge service's address on a web host: one encoded <see cref="PaymentRequest"/> as the raw
/// body, answered with one encoded <see cref="PaymentRequestRep"/>. A body that is no record is
/// answered as an invalid order; a body over <see cref="MaxBodyBytes"/> with 413.
/// </summary>
public static class SandboxRechargeEndpoints
{
    public const string OrderPath = "/recharge/order";

    /// <summary>Largest request body read, in bytes.</summary>
    public const int MaxBodyBytes = 16 * 1024;

    private const string RecordContentType = "application/octet-stream";

    public static IEndpointRouteBuilder MapSandboxRecharge(this IEndpointRouteBuilder routes, SandboxRechargeService service)
    {
        ArgumentNullException.ThrowIfNull(routes);
        ArgumentNullException.ThrowIfNull(service);
        routes.MapPost(OrderPath, context => Answer(context, service));
        return routes;
    }

    private static async Task Answer(HttpContext context, SandboxRechargeService service)
    {
        service.Count();
        switch (service.Options.Fault)
        {
            case SandboxRechargeFault.ServerError:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            case SandboxRechargeFault.Garbage:
                await Write(context, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x07]);
                return;
            case SandboxRechargeFault.Empty:
                await Write(context, []);
                return;
            case SandboxRechargeFault.Stall:
                try
                {
                    await Task.Delay(Timeout.InfiniteTimeSpan, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    // The client gave up, or the service stops.
                }

                return;
        }

        var body = await ReadBodyAsync(context);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }

        var order = body.Length > 0 ? DataHelper.BytesToObject<PaymentRequest>(body, 0, body.Length) : null;
        await Write(context, DataHelper.ObjectToBytes(service.PlaceOrder(order)));
    }

    private static async Task Write(HttpContext context, byte[] bytes)
    {
        context.Response.ContentType = RecordContentType;
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }

    private static async Task<byte[]?> ReadBodyAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes)
        {
            return null;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
