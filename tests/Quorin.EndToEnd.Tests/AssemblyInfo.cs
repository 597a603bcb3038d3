using System.Globalization;

[assembly: Xunit.CollectionBehavior(DisableTestParallelization = false)]

namespace Quorin.EndToEnd.Tests;

/// <summary>Tests run in the invariant culture so that number formatting never depends on the machine.</summary>
internal static class InvariantCultureSetup
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Apply()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
