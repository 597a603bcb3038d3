using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Web;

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
                SandboxRecordReplies.ServerError(context);
                return;
            case SandboxRechargeFault.Garbage:
                await SandboxRecordReplies.WriteGarbageAsync(context);
                return;
            case SandboxRechargeFault.Empty:
                await SandboxRecordReplies.WriteAsync(context, []);
                return;
            case SandboxRechargeFault.Stall:
                await SandboxRecordReplies.StallAsync(context);
                return;
        }

        var body = await SandboxRecordReplies.ReadBodyAsync(context, MaxBodyBytes);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }

        var order = body.Length > 0 ? DataHelper.BytesToObject<PaymentRequest>(body, 0, body.Length) : null;
        await SandboxRecordReplies.WriteAsync(context, DataHelper.ObjectToBytes(service.PlaceOrder(order)));
    }
}
