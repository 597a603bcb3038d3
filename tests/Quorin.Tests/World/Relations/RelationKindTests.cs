/*
 * Checks the relation rules for targets that are not judged as players in view. Monsters, and
 * roles missing from OtherRoles, are compared by camp. A trader carriage is judged through its
 * owner: the player himself, an escort found in the registry, or nobody in view. Tests set the own
 * record, register the object through the fixture and ask QNGlobal about it.
 */
using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>Objects that are not other players (judged by camp) and trader carriages (judged by their escort).</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RelationKindTests : IDisposable
{
    private readonly RelationFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The monster needs a camp that differs from the player's, but the player may have none: -1
    /// against 2 is an enemy, unlike between players in mode Custom. Camp 0 counts as a real camp,
    /// and a DynamicNPC is exempt even when the camps differ.
    /// </summary>
    [Theory]
    [InlineData(1, 2, MonsterTypes.Normal, true)]
    [InlineData(-1, 2, MonsterTypes.Boss, true)]
    [InlineData(2, 2, MonsterTypes.Normal, false)]
    [InlineData(1, -1, MonsterTypes.Normal, false)]
    [InlineData(-1, -1, MonsterTypes.Normal, false)]
    [InlineData(1, 2, MonsterTypes.DynamicNPC, false)]
    [InlineData(1, 0, MonsterTypes.Static_ImmuneAll, true)]
    public void A_monster_is_an_attackable_enemy_by_camp_unless_it_is_a_dynamic_NPC(int ownCamp, int monsterCamp, MonsterTypes type, bool enemy)
    {
        _world.Own.Camp = ownCamp;
        var monster = _world.Monster(monsterCamp, type);

        Assert.Equal(enemy, QNGlobal.IsEnemy(monster));
        Assert.Equal(enemy, QNGlobal.CanAttack(monster));
        Assert.False(QNGlobal.IsDangerous(monster));
    }

    [Fact]
    public void A_monster_of_another_camp_is_attackable_whatever_the_players_mode()
    {
        _world.Own.Camp = 1;
        var monster = _world.Monster(camp: 2);

        // The loop includes Peace, which blocks attacks on ordinary enemy players but not on
        // monsters.
        foreach (var mode in Enum.GetValues<PKMode>())
        {
            _world.Own.PKMode = (int)mode;
            Assert.True(QNGlobal.CanAttack(monster), mode.ToString());
        }
    }

    [Fact]
    public void An_NPC_has_no_camp_and_is_never_an_enemy()
    {
        _world.Own.Camp = 1;
        var npc = _world.Npc();

        // The sprite carries neither a role nor a monster record, so its camp falls back to
        // NoCamp.
        Assert.Equal(GSprite.NoCamp, npc.Camp);
        Assert.False(QNGlobal.IsEnemy(npc));
        Assert.False(QNGlobal.CanAttack(npc));
    }

    [Fact]
    public void A_role_not_among_the_others_in_view_is_judged_by_camp_like_a_monster()
    {
        _world.Own.PKMode = (int)PKMode.All;
        _world.Own.Camp = 1;
        var bot = _world.Other(20, PKMode.All, camp: 1);
        // The sprite keeps its own role record and stays registered, so its camp can still be
        // read: 1 against 1 is no enemy, 3 against 1 is. Mode All on both sides no longer matters,
        // which is why it is not dangerous either.
        _world.Data.OtherRoles.Remove(bot.RoleID);

        Assert.False(QNGlobal.IsEnemy(bot));
        bot.RoleData!.Camp = 3;
        Assert.True(QNGlobal.IsEnemy(bot));
        Assert.True(QNGlobal.CanAttack(bot));
        Assert.False(QNGlobal.IsDangerous(bot));
    }

    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(-1, 5, 5)]
    [InlineData(-1, -1, -1)]
    public void An_objects_camp_is_its_role_records_else_its_monster_records_else_none(int roleCamp, int monsterCamp, int expected)
    {
        var sprite = new GSprite
        {
            RoleData = roleCamp == -1 ? null : new Quorin.Network.Records.RoleData { Camp = roleCamp },
            MonsterData = monsterCamp == -1 ? null : new Quorin.Network.Records.MonsterData { Camp = monsterCamp },
        };

        Assert.Equal(expected, sprite.Camp);
    }

    [Fact]
    public void A_carriage_whose_escort_is_out_of_view_is_an_attackable_dangerous_enemy_and_counts_as_teammate_and_guild_mate()
    {
        // No object with id 99 is registered. The carriage is then an enemy and a teammate at
        // once, so a caller must not take one answer as excluding the other.
        var carriage = _world.Carriage(ownerID: 99);

        Assert.True(QNGlobal.IsEnemy(carriage));
        Assert.True(QNGlobal.CanAttack(carriage));
        Assert.True(QNGlobal.IsDangerous(carriage));
        Assert.True(QNGlobal.IsTeammate(carriage));
        Assert.True(QNGlobal.IsGuildMate(carriage));
        Assert.False(QNGlobal.IsSameFamily(carriage));
    }

    [Fact]
    public void The_players_own_carriage_is_no_enemy_and_counts_as_teammate_and_guild_mate_even_when_he_is_out_of_the_registry()
    {
        _world.Own.PKMode = (int)PKMode.All;
        // Leader has not been called, so a registry lookup finds no owner, just as for owner 99.
        // The opposite result has to come from the owner id being the player's own.
        var carriage = _world.Carriage(ownerID: RelationFixture.OwnID);

        Assert.False(QNGlobal.IsEnemy(carriage));
        Assert.False(QNGlobal.CanAttack(carriage));
        Assert.False(QNGlobal.IsDangerous(carriage));
        Assert.True(QNGlobal.IsTeammate(carriage));
        Assert.True(QNGlobal.IsGuildMate(carriage));

        _world.Leader(); // and when he is in it
        Assert.False(QNGlobal.IsEnemy(carriage));
    }

    [Theory]
    [InlineData(PKMode.All, false, true)]
    [InlineData(PKMode.All, true, false)]
    [InlineData(PKMode.Peace, false, false)]
    public void A_carriage_whose_escort_is_in_view_stands_for_him(PKMode escortMode, bool escortInTeam, bool enemy)
    {
        // In mode Team an escort in All is an enemy unless he is on the team, and one in Peace is
        // not. The carriage must give the answers its escort would.
        _world.Own.PKMode = (int)PKMode.Team;
        var escort = _world.Other(30, escortMode);
        if (escortInTeam)
        {
            _world.Teammate(escort.RoleID);
        }

        var carriage = _world.Carriage(ownerID: escort.RoleID);

        Assert.Equal(enemy, QNGlobal.IsEnemy(carriage));
        Assert.Equal(enemy, QNGlobal.CanAttack(carriage));
        Assert.Equal(enemy, QNGlobal.IsDangerous(carriage));
        Assert.Equal(escortInTeam, QNGlobal.IsTeammate(carriage));
    }

    [Fact]
    public void A_carriage_is_judged_where_it_stands_not_where_its_escort_stands()
    {
        var carriage = _world.Carriage(ownerID: 99);
        _world.SafePlace();
        carriage.Coordinate = RelationFixture.Place;

        Assert.False(QNGlobal.IsEnemy(carriage));

        _world.Own.PKMode = (int)PKMode.All;
        // The escort stands in the safe cell and is no enemy there, while his carriage at (150,
        // 150) lies outside it and is one: the escort supplies the relation, the carriage the
        // place.
        var escort = _world.Other(30, PKMode.All); // standing in the safe cell
        // Number 2 gives this carriage an id of its own, since the first one is still registered.
        var guarded = _world.Carriage(ownerID: escort.RoleID, number: 2);
        guarded.Coordinate = new Quorin.Client.World.Point(150, 150);

        Assert.False(QNGlobal.IsEnemy(escort));
        Assert.True(QNGlobal.IsEnemy(guarded));
    }
}
