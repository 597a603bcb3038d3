namespace Quorin.Sandbox.Store;

/// <summary>
/// One step of the store's schema: a version (applied in ascending order, each once), a name for the
/// log and the SQL that makes the step's tables. The SQL is a constant of the repository; no value
/// reaches it.
/// </summary>
public sealed record SandboxMigration(int Version, string Name, string Sql);
