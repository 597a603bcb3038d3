using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>
/// The three relation tests between the player and another player, mode against mode, on a map that
/// allows player fights, outside safe areas, with no duel, open fight, team, family or guild between
/// them. Each cell is checked over every variant of killing values, home servers and camps.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RelationModeTableTests : IDisposable
{
    // Rows: the player's mode; columns: the other's mode; both in the order Peace, Team, Guild, All,
    // Moral, Custom, Server. "z": yes exactly when the home servers differ; "m": yes exactly when a
    // side in Moral faces a killing value above 0 on the other side; "c": yes exactly when both
    // camps are set and differ.
    private static readonly string[] EnemyTable =
    [
        "no  no  no  yes m   no  z",
        "no  yes yes yes m   no  z",
        "no  yes yes yes m   no  z",
        "yes yes yes yes yes yes yes",
        "m   m   m   yes m   m   z",
        "no  no  no  yes m   c   z",
        "z   z   z   yes z   z   z",
    ];

    // A player in mode Peace attacks no other player; everywhere else attacking follows enmity.
    private static readonly string[] AttackTable =
    [
        "no  no  no  no  no  no  no",
        "no  yes yes yes m   no  z",
        "no  yes yes yes m   no  z",
        "yes yes yes yes yes yes yes",
        "m   m   m   yes m   m   z",
        "no  no  no  yes m   c   z",
        "z   z   z   yes z   z   z",
    ];

    // Judged from the other's mode: "k" is yes exactly when the player's own killing value is above 0.
    private static readonly string[] DangerTable =
    [
        "no  no  no  yes k   no  z",
        "no  yes yes yes k   no  z",
        "no  yes yes yes k   no  z",
        "no  no  no  yes k   no  z",
        "no  no  no  yes k   no  z",
        "no  no  no  yes k   c   z",
        "no  no  no  yes k   no  z",
    ];

    private readonly RelationFixture _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<PKMode, PKMode> ModePairs()
    {
        var pairs = new TheoryData<PKMode, PKMode>();
        foreach (var mine in Enum.GetValues<PKMode>())
        {
            foreach (var theirs in Enum.GetValues<PKMode>())
            {
                pairs.Add(mine, theirs);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(ModePairs))]
    public void Enmity_follows_the_mode_table(PKMode mine, PKMode theirs) =>
        CheckCell(EnemyTable, mine, theirs, QNGlobal.IsEnemy);

    [Theory]
    [MemberData(nameof(ModePairs))]
    public void Attacking_follows_the_mode_table(PKMode mine, PKMode theirs) =>
        CheckCell(AttackTable, mine, theirs, QNGlobal.CanAttack);

    [Theory]
    [MemberData(nameof(ModePairs))]
    public void Danger_follows_the_other_players_mode(PKMode mine, PKMode theirs) =>
        CheckCell(DangerTable, mine, theirs, QNGlobal.IsDangerous);

    private void CheckCell(string[] table, PKMode mine, PKMode theirs, Func<GSprite, bool> rule)
    {
        var cell = table[(int)mine].Split(' ', StringSplitOptions.RemoveEmptyEntries)[(int)theirs];
        _world.Own.PKMode = (int)mine;
        var other = _world.Other(mode: theirs);
        var record = _world.Data.OtherRoles[other.RoleID];

        foreach (var (ownKills, otherKills) in new[] { (0, 0), (3, 0), (0, 3), (3, 3) })
        {
            foreach (var sameZone in new[] { true, false })
            {
                foreach (var (ownCamp, otherCamp) in new[] { (1, 2), (1, 1), (-1, 2), (1, -1) })
                {
                    _world.Own.PKValue = ownKills;
                    record.PKValue = otherKills;
                    record.ZoneID = sameZone ? _world.Own.ZoneID : _world.Own.ZoneID + 1;
                    _world.Own.Camp = ownCamp;
                    record.Camp = otherCamp;
                    var expected = cell switch
                    {
                        "yes" => true,
                        "no" => false,
                        "z" => !sameZone,
                        "m" => (mine == PKMode.Moral && otherKills > 0) || (theirs == PKMode.Moral && ownKills > 0),
                        "k" => ownKills > 0,
                        "c" => ownCamp != -1 && otherCamp != -1 && ownCamp != otherCamp,
                        _ => throw new InvalidOperationException(cell),
                    };

                    Assert.True(
                        expected == rule(other),
                        $"{mine} against {theirs} ({cell}): kills {ownKills}/{otherKills}, same zone {sameZone}, camps {ownCamp}/{otherCamp}: expected {expected}");
                }
            }
        }
    }
}
