/*
 * Checks who counts as family, guild mate or teammate, and how a member update reaches the team
 * list. Family and guild compare the own role record with the one in OtherRoles, whereas team
 * membership is a search for the role id in Teammates. The update test fills that list by hand and
 * watches which entry changes.
 */
using Quorin.Client;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>Team, family and guild membership, and the team list's refresh of a member.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RelationMembershipTests : IDisposable
{
    private readonly RelationFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Equality alone is not enough: 0 and 0, or -1 and -1, mean that neither has a family or
    /// guild, while 1 is already a valid identifier.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(0, 0, false)]
    [InlineData(-1, -1, false)]
    [InlineData(0, 5, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 6, false)]
    [InlineData(1, 1, true)]
    public void Family_and_guild_are_shared_when_both_identifiers_are_equal_and_set(int own, int other, bool shared)
    {
        var sprite = _world.Other();
        var record = _world.Data.OtherRoles[sprite.RoleID];
        _world.Own.FamilyID = own;
        record.FamilyID = other;
        Assert.Equal(shared, QNGlobal.IsSameFamily(sprite));
        // Must come before the guild ids are set below: it shows that a shared family does not
        // count as a shared guild.
        Assert.False(QNGlobal.IsGuildMate(sprite));

        _world.Own.GuildID = own;
        record.GuildID = other;
        Assert.Equal(shared, QNGlobal.IsGuildMate(sprite));
    }

    [Fact]
    public void Family_and_guild_are_judged_only_for_other_roles_in_view()
    {
        var sprite = _world.Other();
        _world.Own.FamilyID = _world.Own.GuildID = 5;
        sprite.RoleData!.FamilyID = sprite.RoleData.GuildID = 5;
        // Both identifiers still match at 5 on the sprite's record; only the entry in OtherRoles
        // is gone, and that alone makes both answers false.
        _world.Data.OtherRoles.Remove(sprite.RoleID);

        Assert.False(QNGlobal.IsSameFamily(sprite));
        Assert.False(QNGlobal.IsGuildMate(sprite));
    }

    [Fact]
    public void A_teammate_is_a_role_in_the_team_list()
    {
        var member = _world.Other(7);
        var stranger = _world.Other(8);
        _world.Teammate(member.RoleID);

        Assert.True(QNGlobal.IsTeammate(member));
        Assert.False(QNGlobal.IsTeammate(stranger));
    }

    [Fact]
    public void A_member_refresh_updates_the_first_entry_of_that_role_and_nothing_else()
    {
        var first = new RoleDataMini { RoleID = 7, RoleName = "Lan", Level = 30 };
        var second = new RoleDataMini { RoleID = 7 };
        var other = new RoleDataMini { RoleID = 8 };
        // The wanted role is neither first in the list nor unique, so an update by position, or of
        // all matches, would be noticed.
        _world.Data.Teammates.AddRange([other, first, second]);

        QNGlobal.UpdateTeammateAttributes(new TeamMemberAttributes
        {
            RoleID = 7, MapCode = 2, PosX = 300, PosY = 400, HP = 80, MaxHP = 120, AvartaID = 6, FactionID = 3,
        });

        Assert.Equal((2, 300, 400, 80, 120, 6, 3), (first.MapCode, first.PosX, first.PosY, first.HP, first.MaxHP, first.AvartaID, first.FactionID));
        // Name and level are not part of the update and must survive it, so the entry is changed
        // in place and not replaced by a new one.
        Assert.Equal(("Lan", 30), (first.RoleName, first.Level));
        Assert.Equal(0, second.MapCode);
        Assert.Equal(0, other.MapCode);

        // Role 9 is not in the list and null carries no role; both must be ignored without an
        // exception, leaving map code 2 from the first update.
        QNGlobal.UpdateTeammateAttributes(new TeamMemberAttributes { RoleID = 9, MapCode = 5 });
        QNGlobal.UpdateTeammateAttributes(null);
        Assert.Equal(2, first.MapCode);
    }
}
