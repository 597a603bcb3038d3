namespace Quorin.Client.Startup;

/// <summary>
/// The read-only configuration tables, loaded once at start-up from the configuration package.
/// Each table family lives in its own file of this partial class.
/// </summary>
public static partial class Loader
{
}
