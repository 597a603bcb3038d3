/*
 * Supplies the SQL that SandboxStore runs while it opens a database, unless its caller passes
 * another list. The store reads the versions recorded in schema_migrations, sorts this list by
 * version and runs each step whose number is not recorded. A step and the row that records it
 * share one transaction, so a step that fails leaves neither behind and the next opening tries it
 * again. Later steps build on earlier ones: version 7 alters the roles table that version 2
 * creates, and versions 7 to 9 reference it. The store turns foreign keys on before migrating, so
 * the REFERENCES clauses are enforced.
 */
namespace Quorin.Sandbox.Store;

/// <summary>
/// The store's schema as a list of migrations, oldest first (docs/sandbox-store.md). A feature that
/// keeps data adds its tables as the next version at the end of the list; a version once released is
/// never changed, a later one alters what it needs.
/// </summary>
public static class SandboxStoreSchema
{
    /// <summary>
    /// The version number alone decides whether a step runs: a file that records 1 to 7 gets 8, 9
    /// and 10, while changed SQL under a recorded number would not reach it. Columns added as NOT
    /// NULL need a default because rows may already exist; a role stored before version 7 gets
    /// bag_num 50. Deleting a team removes its members by cascade, but a role cannot be deleted
    /// while goods, tasks or other rows reference it. Keys also carry rules: role_id as the key of
    /// team_members allows one team per role, and welfare_awards holds an award once per role, kind
    /// and day.
    /// </summary>
    public static IReadOnlyList<SandboxMigration> Migrations { get; } =
    [
        new(1, "accounts", """
            CREATE TABLE accounts (
                user_id INTEGER PRIMARY KEY,
                user_name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                email TEXT NOT NULL,
                phone_number TEXT NOT NULL,
                password_salt BLOB NOT NULL,
                password_hash BLOB NOT NULL,
                access_token_hash TEXT,
                access_token_issued INTEGER NOT NULL DEFAULT 0,
                game_token_hash TEXT,
                game_token_issued INTEGER NOT NULL DEFAULT 0,
                last_login_time TEXT NOT NULL DEFAULT '',
                last_login_ip TEXT NOT NULL DEFAULT ''
            );
            CREATE INDEX accounts_access_token ON accounts (access_token_hash);
            """),
        new(2, "roles", """
            CREATE TABLE roles (
                role_id INTEGER PRIMARY KEY,
                user_id TEXT NOT NULL,
                role_name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                role_sex INTEGER NOT NULL,
                faction_id INTEGER NOT NULL,
                level INTEGER NOT NULL,
                zone_id INTEGER NOT NULL,
                village_id INTEGER NOT NULL,
                gm_auth INTEGER NOT NULL,
                map_code INTEGER NOT NULL,
                pos_x INTEGER NOT NULL,
                pos_y INTEGER NOT NULL,
                direction INTEGER NOT NULL,
                current_hp INTEGER NOT NULL,
                max_hp INTEGER NOT NULL,
                current_mp INTEGER NOT NULL,
                max_mp INTEGER NOT NULL,
                current_stamina INTEGER NOT NULL,
                max_stamina INTEGER NOT NULL,
                pk_mode INTEGER NOT NULL,
                pk_value INTEGER NOT NULL,
                camp INTEGER NOT NULL,
                move_speed INTEGER NOT NULL
            );
            CREATE INDEX roles_user ON roles (user_id, role_id);
            """),
        new(3, "voice clips", """
            CREATE TABLE voice_clips (
                chat_id TEXT PRIMARY KEY,
                from_role_name TEXT NOT NULL,
                to_role_name TEXT NOT NULL,
                channel INTEGER NOT NULL,
                voice BLOB NOT NULL,
                stored_at TEXT NOT NULL
            );
            """),
        new(4, "teams", """
            CREATE TABLE teams (
                team_id INTEGER PRIMARY KEY,
                leader_role_id INTEGER NOT NULL
            );
            CREATE TABLE team_members (
                role_id INTEGER PRIMARY KEY,
                team_id INTEGER NOT NULL REFERENCES teams (team_id) ON DELETE CASCADE,
                joined INTEGER NOT NULL
            );
            CREATE INDEX team_members_team ON team_members (team_id, joined);
            """),
        new(5, "duel_results", """
            CREATE TABLE duel_results (
                duel_id INTEGER PRIMARY KEY AUTOINCREMENT,
                winner_role_id INTEGER NOT NULL,
                loser_role_id INTEGER NOT NULL,
                ended_at INTEGER NOT NULL
            );
            CREATE INDEX duel_results_winner ON duel_results (winner_role_id);
            """),
        new(6, "mail, friends and welfare", """
            CREATE TABLE mails (
                mail_id INTEGER PRIMARY KEY AUTOINCREMENT,
                role_id INTEGER NOT NULL,
                sender_id INTEGER NOT NULL,
                sender_name TEXT NOT NULL,
                subject TEXT NOT NULL,
                content TEXT NOT NULL,
                send_time TEXT NOT NULL,
                is_read INTEGER NOT NULL DEFAULT 0,
                bound_money INTEGER NOT NULL DEFAULT 0,
                bound_token INTEGER NOT NULL DEFAULT 0,
                goods_id INTEGER NOT NULL DEFAULT -1,
                goods_count INTEGER NOT NULL DEFAULT 0,
                fetched INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX mails_role ON mails (role_id, mail_id);
            CREATE TABLE mail_welcomes (
                role_id INTEGER PRIMARY KEY
            );
            CREATE TABLE friends (
                db_id INTEGER PRIMARY KEY AUTOINCREMENT,
                role_id INTEGER NOT NULL,
                other_role_id INTEGER NOT NULL,
                friend_type INTEGER NOT NULL,
                UNIQUE (role_id, other_role_id)
            );
            CREATE TABLE role_logins (
                role_id INTEGER NOT NULL,
                day TEXT NOT NULL,
                PRIMARY KEY (role_id, day)
            );
            CREATE TABLE welfare_awards (
                role_id INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                award_id INTEGER NOT NULL,
                day TEXT NOT NULL,
                PRIMARY KEY (role_id, kind, award_id, day)
            );
            """),
        new(7, "goods and money", """
            ALTER TABLE roles ADD COLUMN money INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE roles ADD COLUMN bound_money INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE roles ADD COLUMN token INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE roles ADD COLUMN bound_token INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE roles ADD COLUMN store_money INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE roles ADD COLUMN bag_num INTEGER NOT NULL DEFAULT 50;
            CREATE TABLE goods (
                goods_db_id INTEGER PRIMARY KEY AUTOINCREMENT,
                role_id INTEGER NOT NULL REFERENCES roles (role_id),
                goods_id INTEGER NOT NULL,
                using_slot INTEGER NOT NULL,
                forge_level INTEGER NOT NULL,
                start_time TEXT NOT NULL,
                end_time TEXT NOT NULL,
                site INTEGER NOT NULL,
                props TEXT NOT NULL,
                gcount INTEGER NOT NULL,
                binding INTEGER NOT NULL,
                bag_index INTEGER NOT NULL,
                strong INTEGER NOT NULL,
                series INTEGER NOT NULL
            );
            CREATE INDEX goods_role ON goods (role_id, goods_db_id);
            """),
        new(8, "tasks", """
            CREATE TABLE tasks (
                task_db_id INTEGER PRIMARY KEY AUTOINCREMENT,
                role_id INTEGER NOT NULL REFERENCES roles (role_id),
                task_id INTEGER NOT NULL,
                value1 INTEGER NOT NULL,
                value2 INTEGER NOT NULL,
                focus INTEGER NOT NULL,
                added_at INTEGER NOT NULL
            );
            CREATE INDEX tasks_role ON tasks (role_id, task_db_id);
            CREATE TABLE quest_lines (
                role_id INTEGER NOT NULL REFERENCES roles (role_id),
                task_class INTEGER NOT NULL,
                cur_task_index INTEGER NOT NULL,
                PRIMARY KEY (role_id, task_class)
            );
            """),
        new(9, "role sheets", """
            CREATE TABLE role_sheets (
                role_id INTEGER PRIMARY KEY REFERENCES roles (role_id),
                experience INTEGER NOT NULL,
                remain_points INTEGER NOT NULL,
                strength INTEGER NOT NULL,
                dexterity INTEGER NOT NULL,
                constitution INTEGER NOT NULL,
                intelligence INTEGER NOT NULL,
                prestige INTEGER NOT NULL,
                world_honor INTEGER NOT NULL,
                total_value INTEGER NOT NULL,
                role_pic INTEGER NOT NULL,
                current_title INTEGER NOT NULL,
                riding INTEGER NOT NULL,
                show_mask INTEGER NOT NULL,
                show_swing INTEGER NOT NULL,
                show_helm_outerwear INTEGER NOT NULL,
                show_armor_outerwear INTEGER NOT NULL,
                show_weapon_outerwear INTEGER NOT NULL,
                show_horse_outerwear INTEGER NOT NULL,
                system_settings TEXT NOT NULL,
                auto_settings TEXT NOT NULL
            );
            CREATE TABLE role_titles (
                role_id INTEGER NOT NULL REFERENCES roles (role_id),
                title_id INTEGER NOT NULL,
                PRIMARY KEY (role_id, title_id)
            );
            CREATE TABLE role_reputes (
                role_id INTEGER NOT NULL REFERENCES roles (role_id),
                db_id INTEGER NOT NULL,
                level INTEGER NOT NULL,
                exp INTEGER NOT NULL,
                PRIMARY KEY (role_id, db_id)
            );
            """),
        new(10, "skill bar quick keys", """
            CREATE TABLE role_quick_keys (
                role_id INTEGER PRIMARY KEY,
                main_quick_bar_keys TEXT NOT NULL
            );
            """),
    ];
}
