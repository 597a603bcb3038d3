using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Players;

namespace Quorin.Sandbox.GameServer.World;

// The questions about other players and the rankings: the search by name (50065), where a player is
// (50066), a player's information (50099) and role (111), a ranking page (50076), the top-ranking
// races (50159) and the special monsters of the player's map (50150).
public sealed partial class SandboxWorld
{
    public const int RankingPageSize = 10;
    public const int NotRanked = -1000;
    public const int LevelRanking = 0;
    public const int DuelRanking = 4;
    public const int FirstFactionRanking = 11;
    public const int LastFactionRanking = 22;
    public const int RaceRunning = 1;
    public const int RaceAwardsOpen = 3;

    /// <summary>Longest name a search takes, in characters.</summary>
    public const int MaxSearchLength = 32;

    /// <summary>50065 "name": the players in play whose name holds it (no case; '?' any one letter), the searcher left out.</summary>
    internal void BrowsePlayer(SandboxGameSession session, string name)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player)
            {
                return;
            }

            var wanted = name.Trim();
            var found = new List<RoleDataMini>();
            if (wanted.Length is > 0 and <= MaxSearchLength)
            {
                var limit = rules.Players.SearchLimit;
                foreach (var stored in PlayerStore.FindByName(wanted, limit * 4))
                {
                    if (stored.RoleID != player.Role.RoleID && OnlinePlayer(stored.RoleID) is { Placed: true } online)
                    {
                        found.Add(online.MiniRecord());
                    }
                }

                found.AddRange(maps.Values.SelectMany(m => m.Walkers).Where(w => SandboxPlayerStore.Matches(w.Role.RoleName, wanted)).Select(w => w.MiniRecord()));
                found = found.Take(limit).ToList();
            }

            session.SendRecord((int)TCPGameServerCmds.CMD_QN_BROWSE_PLAYER, found);
        }
    }

    /// <summary>50066 "role": where a role in play stands.</summary>
    internal void CheckPlayerLocation(SandboxGameSession session, int roleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is null)
            {
                return;
            }

            if (RoleOnMap(roleID) is { } role)
            {
                session.SendRecord((int)TCPGameServerCmds.CMD_QN_CHECK_PLAYER_LOCATION, role.MiniRecord());
            }
            else
            {
                SandboxChat.Notice(session, RoleNotFoundText);
            }
        }
    }

    /// <summary>50099 "role": a role's short record, live when it is in play, else as the store keeps it.</summary>
    internal void CheckPlayerInfo(SandboxGameSession session, int roleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is null)
            {
                return;
            }

            if (MemberRecord(roleID, TeamOfRole(roleID)) is { } record)
            {
                session.SendRecord((int)TCPGameServerCmds.CMD_QN_GET_PLAYER_INFO, record);
            }
            else
            {
                SandboxChat.Notice(session, RoleNotFoundText);
            }
        }
    }

    /// <summary>111 "role": the role record of a role in play (no worn items are kept); an empty body when there is none.</summary>
    internal void SendOtherRoleData(SandboxGameSession session, int roleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is null)
            {
                return;
            }

            if (RoleOnMap(roleID) is not { } shown)
            {
                session.Send((int)TCPGameServerCmds.CMD_OTHER_ROLE_DATA, []);
                return;
            }

            var role = shown.Role;
            session.SendRecord((int)TCPGameServerCmds.CMD_OTHER_ROLE_DATA, new RoleData
            {
                RoleID = role.RoleID,
                RoleName = role.RoleName,
                RoleSex = role.RoleSex,
                FactionID = role.FactionID,
                Level = role.Level,
                ZoneID = role.ZoneID,
                MapCode = role.MapCode,
                PosX = shown.Mover.X,
                PosY = shown.Mover.Y,
                CurrentHP = role.CurrentHP,
                MaxHP = role.MaxHP,
                CurrentMP = role.CurrentMP,
                MaxMP = role.MaxMP,
                PKMode = role.PKMode,
                PKValue = role.PKValue,
                Camp = role.Camp,
                TeamID = shown.TeamID,
                TeamLeaderRoleID = shown.TeamLeaderID,
                GoodsDataList = [],
            });
        }
    }

    /// <summary>
    /// 50076 "own role:type:page": a page of ten places and, last, the asking role's own entry
    /// (place -1000 when not ranked). Level (0) and each faction's level (11 to 22: faction 1 to 12)
    /// and duel wins (4) are ranked from the store; the other rankings have nothing to rank here.
    /// </summary>
    internal void SendRanking(SandboxGameSession session, int ownID, int type, int page)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player || ownID != player.Role.RoleID)
            {
                return;
            }

            var offset = (Math.Max(1, page) - 1) * RankingPageSize;
            var (entries, total, own) = Ranked(type, ownID, offset, RankingPageSize);
            var players = entries.Select((e, i) => Entry(type, e, offset + i)).ToList();
            var self = PlayerStore.FindByID(ownID);
            players.Add(new PlayerRanking
            {
                Type = type,
                RoleID = ownID,
                RoleName = player.Role.RoleName,
                FactionID = player.Role.FactionID,
                Level = player.Role.Level,
                Value = (int)(type == DuelRanking ? PlayerStore.WinsOf(ownID) : self?.Level ?? player.Role.Level),
                ID = own ?? NotRanked,
            });
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_QUERY_PLAYERRANKING, new Ranking { Players = players, Type = type, TotalPlayers = total });
        }
    }

    /// <summary>50159: the top-ranking races, each with the seconds left, the asking role's place, the top ten and the awards (open once a race has ended).</summary>
    internal void SendTopRanking(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player)
            {
                return;
            }

            var now = options.Clock() + options.ClockOffset;
            var races = rules.Players.TopRaces.Select(race =>
            {
                var (top, _, own) = Ranked(race.RankType, player.Role.RoleID, 0, RankingPageSize);
                var left = (int)Math.Max(0, Math.Min(int.MaxValue, (race.EndsAt - now).TotalSeconds));
                return new TopRankingConfig
                {
                    RankType = race.RankType,
                    RankName = race.RankName,
                    SelfIndex = own is { } place ? place + 1 : 0,
                    State = left > 0 ? RaceRunning : RaceAwardsOpen,
                    TimeLess = left,
                    ListPlayer = top.Select((e, i) => Entry(race.RankType, e, i)).ToList(),
                    AwardConfig = race.Awards.Select((a, i) => new AwardConfig { RankStart = a.RankStart, RankEnd = a.RankEnd, AwardList = a.AwardList, Index = i }).ToList(),
                };
            }).ToList();
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_TOPRANKING_INFO, races);
        }
    }

    /// <summary>50150: the living elite, leader and boss monsters of the role's map (leaders and bosses marked as bosses).</summary>
    internal void SendSpecialMonsters(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var monsters = StateOf(player.Role.MapCode).Monsters
                .Where(m => m.Alive && m.MonsterType >= 1)
                .Select(m => new LocalMapMonsterData { Name = m.Spawn.Name, PosX = m.Mover.X, PosY = m.Mover.Y, IsBoss = m.MonsterType >= 2 })
                .ToList();
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_UPDATE_LOCALMAP_MONSTER, monsters);
        }
    }

    private static PlayerRanking Entry(int type, SandboxRankedRole role, int place) => new()
    {
        Type = type,
        RoleID = role.RoleID,
        RoleName = role.RoleName,
        FactionID = role.FactionID,
        Level = role.Level,
        Value = (int)Math.Min(int.MaxValue, role.Value),
        ID = place,
    };

    private (List<SandboxRankedRole> Page, int Total, int? Own) Ranked(int type, int roleID, int offset, int limit) => type switch
    {
        LevelRanking => PlayerStore.LevelRanking(-1, roleID, offset, limit),
        >= FirstFactionRanking and <= LastFactionRanking => PlayerStore.LevelRanking(type - FirstFactionRanking + 1, roleID, offset, limit),
        DuelRanking => PlayerStore.WinsRanking(roleID, offset, limit),
        _ => ([], 0, null),
    };
}
