using System.Globalization;
using System.Net;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.Account;
using Xunit;

namespace Quorin.Tests.Sandbox;

public sealed class SandboxAccountServerTests : IAsyncLifetime
{
    private static readonly AccountSettings Settings = new() { VerificationSalt = "Salt_01234", PlaceholderEmail = "a@b.c" };
    private readonly HttpClient client = new();
    private SandboxAccountServer server = null!;

    public async Task InitializeAsync() => server = await SandboxAccountServer.StartAsync(new SandboxAccountOptions(), Settings);

    public async Task DisposeAsync()
    {
        client.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task Forms_go_in_and_records_come_out_on_every_address()
    {
        var registered = await PostForm<RegisterRep>(server.RegisterUrl, ("UserName", "hoang_an"), ("Password", "mat-khau-1"), ("Email", "a@b.c"), ("PhoneNumber", "0912345678"));
        Assert.Equal(0, registered.ErrorCode);
        var login = await PostForm<LoginRep>(server.LoginUrl, ("UserName", "hoang_an"), ("Password", "mat-khau-1"), ("LoginType", "0"));
        Assert.Equal(0, login.ErrorCode);

        long time = (long)(DateTime.Now - new DateTime(2000, 1, 1)).TotalMilliseconds;
        var verified = await PostRecord<ServerVerifySIDData>(server.VerifyUrl, new ClientVerifySIDData
        {
            strSID = login.AccessToken,
            lTime = time,
            strMD5 = SandboxAccountService.Sign(Settings.VerificationSalt + time.ToString(CultureInfo.InvariantCulture)),
        });
        Assert.Equal("100001", verified.strPlatformUserID);

        var request = new ClientServerListDataEx
        {
            UserId = "100001",
            Time = time,
            ServerId = -1,
            Md5 = SandboxAccountService.Sign(Settings.VerificationSalt + "100001" + time.ToString(CultureInfo.InvariantCulture)),
        };
        Assert.Equal(3, (await PostRecord<BuffServerListDataEx>(server.ServerListUrl, request)).ListServerData!.Count);
        Assert.Equal(3, (await PostRecord<BuffServerListDataEx>(server.ServerListBackUpUrl, request)).ListServerData!.Count);
    }

    [Theory]
    [InlineData(SandboxAccountFault.ServerError, HttpStatusCode.InternalServerError, -1)]
    [InlineData(SandboxAccountFault.Empty, HttpStatusCode.OK, 0)]
    [InlineData(SandboxAccountFault.Garbage, HttpStatusCode.OK, 6)]
    public async Task A_fault_replaces_the_answer_of_its_endpoint_only(SandboxAccountFault fault, HttpStatusCode status, int length)
    {
        server.Service.Options.Faults[SandboxAccountEndpoint.ServerList] = fault;

        using var faulty = await client.PostAsync(server.ServerListUrl, new ByteArrayContent([1]));
        using var other = await client.PostAsync(server.ServerListBackUpUrl, new ByteArrayContent([1]));

        Assert.Equal(status, faulty.StatusCode);
        if (length >= 0)
        {
            Assert.Equal(length, (await faulty.Content.ReadAsByteArrayAsync()).Length);
        }

        Assert.Equal(HttpStatusCode.Forbidden, other.StatusCode);
        Assert.Equal(1, server.Service.RequestCount(SandboxAccountEndpoint.ServerList));
    }

    private async Task<T> PostForm<T>(string url, params (string Key, string Value)[] fields)
    {
        using var reply = await client.PostAsync(url, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value))));
        reply.EnsureSuccessStatusCode();
        var bytes = await reply.Content.ReadAsByteArrayAsync();
        return DataHelper.BytesToObject<T>(bytes, 0, bytes.Length)!;
    }

    private async Task<T> PostRecord<T>(string url, object record)
    {
        using var reply = await client.PostAsync(url, new ByteArrayContent(DataHelper.ObjectToBytes(record)));
        reply.EnsureSuccessStatusCode();
        var bytes = await reply.Content.ReadAsByteArrayAsync();
        return DataHelper.BytesToObject<T>(bytes, 0, bytes.Length)!;
    }
}
