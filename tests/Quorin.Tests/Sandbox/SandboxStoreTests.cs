/*
 * Opens the sandbox's store on a temporary file or in memory, writes accounts and roles through
 * the classes built over it, and checks what is read back. The file tests dispose the first store
 * before opening the same path again, so what the second one finds was carried by the file. The
 * restart test works through a whole world and its commands, while the other two call the account
 * and role classes directly.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.Account;
using Quorin.Sandbox.GameServer;
using Quorin.Sandbox.Store;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The sandbox's one database: what a restart keeps, what --fresh empties, and text that stays text.</summary>
public sealed class SandboxStoreTests
{
    [Fact]
    public async Task A_restart_keeps_the_roles_place_facing_and_life()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        int roleID;
        using (var store = SandboxStore.OpenFile(path))
        {
            // Declared inside the store's using block, so at its end the world is disposed first
            // and the store after it.
            await using var world = WorldHarness.Start(store: store);
            var player = world.Enter("u1", "Tiểu Long");
            roleID = player.RoleID;
            player.SendRecord(413, new SpriteStopMove { RoleID = roleID, PosX = 1600, PosY = 1160, Direction = 3 });
            Assert.True(world.Server.World.Fell(roleID));
        }

        using (var store = SandboxStore.OpenFile(path))
        {
            await using var world = WorldHarness.Start(store: store);
            var player = world.Connect("u1");
            // This world has not seen the player before, so the login is sent by hand and the role
            // ID is carried over from the first world.
            player.Send(101, "u1:1");
            Assert.Equal("1", player.TakeSingle(101).Fields[0]);
            player.RoleID = roleID;
            player.Send(104, $"u1:{roleID}:device:model");

            var role = player.TakeSingle(104).Record<RoleData>()!;
            Assert.Equal(("Tiểu Long", 1, 1600, 1160, 3, 0), (role.RoleName, role.MapCode, role.PosX, role.PosY, role.RoleDirection, role.CurrentHP));
        }
    }

    [Fact]
    public void Fresh_starts_from_an_empty_database_with_the_whole_schema()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        using (var store = SandboxStore.OpenFile(path))
        {
            Assert.True(new SandboxAccountStore(store).TryAdd("hoang_an", "mat-khau-1", "a@b.c", "0912345678", out _));
            new SandboxAccounts(store).TryCreateRole("100001", id => new SandboxRole { RoleID = id }, "Tiểu Long", out _);
        }

        Assert.True(SandboxDataFolder.TakeFresh(["--fresh", "WebPort=1"], out var rest));
        Assert.Equal(["WebPort=1"], rest);
        using var fresh = SandboxStore.OpenFile(path, fresh: true);
        Assert.Null(new SandboxAccountStore(fresh).FindByUserID("100001"));
        Assert.Empty(new SandboxAccounts(fresh).RolesOf("100001"));
        // Sequence equality checks order and count too, so emptying the file must also run the
        // migrations again.
        Assert.Equal(SandboxStoreSchema.Migrations.Select(m => m.Version), fresh.AppliedVersions);
    }

    [Theory]
    [InlineData("Tí\"'); DROP --", "x'); DROP TABLE accounts; --@b.c")]
    [InlineData("O'Neil \" OR 1=1", "\"; DELETE FROM roles; --")]
    public void Quotes_and_sql_in_names_and_addresses_are_kept_as_the_text_they_are(string roleName, string email)
    {
        using var store = SandboxStore.OpenInMemory();
        var accounts = new SandboxAccountStore(store);
        var roles = new SandboxAccounts(store);

        Assert.True(accounts.TryAdd("hoang_an", "mat-khau-1", email, "0912345678", out var account));
        Assert.Equal(SandboxAccounts.CreateResult.Created, roles.TryCreateRole(account.UserID, id => new SandboxRole { RoleID = id }, roleName, out _));
        // The upper-cased name must count as taken, so names are compared without case. In the
        // first row í becomes Í, which means the folding has to reach beyond ASCII.
        Assert.Equal(SandboxAccounts.CreateResult.NameTaken, roles.TryCreateRole(account.UserID, id => new SandboxRole { RoleID = id }, roleName.ToUpperInvariant(), out _));
        // A further role can be created only if the roles table has survived the name above.
        Assert.Equal(SandboxAccounts.CreateResult.Created, roles.TryCreateRole(account.UserID, id => new SandboxRole { RoleID = id }, "Bạch Vân", out _));

        Assert.Equal(email, accounts.FindByUserID(account.UserID)!.Email);
        Assert.Equal([roleName, "Bạch Vân"], roles.RolesOf(account.UserID).Select(r => r.RoleName));
        Assert.NotNull(accounts.Check("hoang_an", "mat-khau-1"));
    }
}
