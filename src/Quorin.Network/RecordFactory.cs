namespace Quorin.Network;

/// <summary>
/// Makes every record the record decoder creates and counts them against a budget per decode, so a
/// body of empty sub-records cannot decode into millions of objects. The budget belongs to the
/// thread that decodes (a decode runs on one thread from start to end); outside a decode nothing is
/// counted.
/// </summary>
public static class RecordFactory
{
    [ThreadStatic]
    private static int left;

    [ThreadStatic]
    private static bool counting;

    [ThreadStatic]
    private static bool spent;

    /// <summary>True when the last decode on this thread stopped because its budget was spent.</summary>
    internal static bool BudgetSpent => spent;

    /// <summary>The factory the type model calls for each record it makes (it must be public and static).</summary>
    /// <exception cref="InvalidDataException">The decode on this thread has made its budget of records.</exception>
    public static object Create(Type type)
    {
        if (counting && --left < 0)
        {
            spent = true;
            throw new InvalidDataException("The body decodes into more records than allowed.");
        }

        return Activator.CreateInstance(type)!;
    }

    internal static void StartBudget(int records)
    {
        left = records;
        spent = false;
        counting = true;
    }

    internal static void EndBudget() => counting = false;
}
