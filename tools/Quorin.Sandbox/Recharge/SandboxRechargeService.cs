using System.Collections.Concurrent;
using System.Globalization;
using Quorin.Network.Records;
using Quorin.Sandbox.Account;

namespace Quorin.Sandbox.Recharge;

/// <summary>
/// The recharge web service's rules, apart from HTTP: an order is taken once, for a package on sale
/// at its price, from a valid account session, under an order code that is a GUID in its standard
/// lower-case text form. Every answer carries the order code and the package back, so even a forced
/// status 0 without a text encodes to a body.
/// </summary>
public sealed class SandboxRechargeService
{
    public const int Bought = 0;
    public const int Refused = -1;

    public const string InvalidOrderText = "Đơn hàng không hợp lệ.";
    public const string SessionExpiredText = "Phiên đăng nhập đã hết hạn, vui lòng đăng nhập lại.";
    public const string UnknownPackageText = "Gói nạp không tồn tại hoặc đã đổi giá.";
    public const string DuplicateOrderText = "Đơn hàng này đã được xử lý.";

    /// <summary>The text of a bought package; {0} is the package, {1} the order code.</summary>
    public const string BoughtFormat = "Nạp thành công gói {0}. Mã đơn hàng: {1}";

    private readonly ConcurrentDictionary<string, byte> takenOrders = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<SandboxRechargeOrder> orders = new();
    private int requests;

    public SandboxRechargeService(SandboxRechargeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
    }

    public SandboxRechargeOptions Options { get; }

    /// <summary>Requests that reached the endpoint, faults included.</summary>
    public int RequestCount => Volatile.Read(ref requests);

    /// <summary>Every order that arrived as a record, in arrival order, with the status it was answered.</summary>
    public IReadOnlyList<SandboxRechargeOrder> Orders => orders.ToArray();

    /// <summary>True for a GUID written as 32 lower-case hexadecimal digits in groups 8-4-4-4-12 joined by "-".</summary>
    public static bool IsOrderCode(string? transID) =>
        transID is { Length: 36 } && Guid.TryParseExact(transID, "D", out var guid)
        && string.Equals(guid.ToString("D"), transID, StringComparison.Ordinal);

    /// <summary>Answers one order (null: the body was no record).</summary>
    public PaymentRequestRep PlaceOrder(PaymentRequest? order)
    {
        if (order is null)
        {
            return new PaymentRequestRep { Status = Refused, Msg = InvalidOrderText };
        }

        var (status, msg) = Options.ForcedStatus is int forced ? (forced, Options.ForcedMsg) : Judge(order);
        orders.Enqueue(new SandboxRechargeOrder(
            order.RoleID,
            SandboxAccountStore.HashToken(order.UserToken ?? string.Empty),
            order.TransID ?? string.Empty,
            order.PackageName ?? string.Empty,
            order.ServerID,
            order.DeviceID ?? string.Empty,
            order.PlatForm ?? string.Empty,
            order.Price,
            order.RoleName ?? string.Empty,
            status));
        return new PaymentRequestRep { Status = status, Msg = msg, ProductBuy = order.PackageName, TransID = order.TransID };
    }

    internal void Count() => Interlocked.Increment(ref requests);

    private (int Status, string Msg) Judge(PaymentRequest order)
    {
        if (!IsOrderCode(order.TransID) || order.RoleID <= 0)
        {
            return (Refused, InvalidOrderText);
        }

        var token = order.UserToken ?? string.Empty;
        if (token.Length == 0 || Options.TokenCheck is { } check && !check(token))
        {
            return (Refused, SessionExpiredText);
        }

        if (order.PackageName is not { } package || !Options.Products.TryGetValue(package, out int price) || price != order.Price)
        {
            return (Refused, UnknownPackageText);
        }

        if (!takenOrders.TryAdd(order.TransID!, 0))
        {
            return (Refused, DuplicateOrderText);
        }

        return (Bought, string.Format(CultureInfo.InvariantCulture, BoughtFormat, package, order.TransID));
    }
}
