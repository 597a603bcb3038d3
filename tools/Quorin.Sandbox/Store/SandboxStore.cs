using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorin.Sandbox.Store;

/// <summary>
/// The sandbox's one database (docs/sandbox-store.md): accounts, roles and everything a feature keeps
/// for them, in SQLite. A file in the sandbox's data folder keeps them across restarts; tests use a
/// database in memory or in a temporary file. The schema is <see cref="SandboxStoreSchema"/>, brought
/// up to date when the store opens.
/// </summary>
/// <remarks>
/// Every statement is a constant text of the code that calls it, and every value goes in as a named
/// parameter: nothing a client sends ever becomes SQL text. One connection serves the whole sandbox;
/// calls take turns on one lock, and a call made inside <see cref="Transaction"/> on the same thread
/// joins that transaction.
/// </remarks>
public sealed class SandboxStore : IDisposable
{
    /// <summary>The database's file name in the data folder.</summary>
    public const string FileName = "sandbox.db";

    private const string MigrationTable = """
        CREATE TABLE IF NOT EXISTS schema_migrations (
            version INTEGER PRIMARY KEY,
            name TEXT NOT NULL,
            applied_at TEXT NOT NULL
        )
        """;

    private const string SelectMigrations = "SELECT version FROM schema_migrations ORDER BY version";
    private const string InsertMigration = "INSERT INTO schema_migrations (version, name, applied_at) VALUES ($version, $name, $applied)";

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;
    private bool disposed;

    private SandboxStore(SqliteConnection connection, string? path, IReadOnlyList<SandboxMigration> migrations)
    {
        this.connection = connection;
        FilePath = path;
        connection.Open();
        Execute("PRAGMA foreign_keys = ON");
        if (path is not null)
        {
            Execute("PRAGMA journal_mode = WAL");
        }

        Migrate(migrations);
    }

    /// <summary>The database file; null for a database in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The schema versions applied, ascending.</summary>
    public IReadOnlyList<int> AppliedVersions => Query(SelectMigrations, r => r.GetInt32(0));

    /// <summary>A database that lives as long as the store; what every test and every service without a store of its own uses.</summary>
    public static SandboxStore OpenInMemory(IReadOnlyList<SandboxMigration>? migrations = null) =>
        new(new SqliteConnection("Data Source=:memory:"), null, migrations ?? SandboxStoreSchema.Migrations);

    /// <summary>
    /// The database in <paramref name="path"/>, created when missing. With <paramref name="fresh"/> an
    /// existing database (and its journal files) is deleted first, so the store starts empty.
    /// </summary>
    public static SandboxStore OpenFile(string path, bool fresh = false, IReadOnlyList<SandboxMigration>? migrations = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (fresh)
        {
            SqliteConnection.ClearAllPools();
            foreach (var file in new[] { full, full + "-wal", full + "-shm", full + "-journal" })
            {
                File.Delete(file);
            }
        }

        var builder = new SqliteConnectionStringBuilder { DataSource = full, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        return new SandboxStore(new SqliteConnection(builder.ToString()), full, migrations ?? SandboxStoreSchema.Migrations);
    }

    /// <summary>Runs a statement; the number of rows it changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        lock (gate)
        {
            using var command = Command(sql, parameters);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        lock (gate)
        {
            using var command = Command(sql, parameters);
            var value = command.ExecuteScalar();
            return value is DBNull ? null : value;
        }
    }

    /// <summary>The first column of the first row as a 64-bit integer; <paramref name="none"/> when there is no row or it is null.</summary>
    public long ScalarInt64(string sql, long none, params (string Name, object? Value)[] parameters) =>
        Scalar(sql, parameters) is { } value ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : none;

    /// <summary>Every row, each read by <paramref name="read"/>.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(read);
        lock (gate)
        {
            using var command = Command(sql, parameters);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
    }

    /// <summary>The first row read by <paramref name="read"/>, or the default when there is none.</summary>
    public T? Single<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        var rows = Query(sql, read, parameters);
        return rows.Count > 0 ? rows[0] : default;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction: committed when it returns, rolled back when it
    /// throws. No other caller reaches the database meanwhile. A transaction inside one joins it.
    /// </summary>
    public T Transaction<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            if (transaction is not null)
            {
                return work();
            }

            transaction = connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            catch
            {
                transaction.Rollback();
                throw;
            }
            finally
            {
                transaction.Dispose();
                transaction = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            connection.Dispose();
        }
    }

    private void Migrate(IReadOnlyList<SandboxMigration> migrations)
    {
        Execute(MigrationTable);
        var applied = AppliedVersions.ToHashSet();
        foreach (var migration in migrations.OrderBy(m => m.Version))
        {
            if (applied.Contains(migration.Version))
            {
                continue;
            }

            Transaction(() =>
            {
                Execute(migration.Sql);
                return Execute(
                    InsertMigration,
                    ("$version", migration.Version),
                    ("$name", migration.Name),
                    ("$applied", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
            });
        }
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
