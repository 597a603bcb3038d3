using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Items;

/// <summary>
/// The server's view of a role's goods: what lies in the bag (count at least 1, not worn, in the bag
/// container), which slots are free, and where incoming goods would go (<see cref="Plan"/>).
/// </summary>
public static class SandboxBag
{
    /// <summary>The bag container; the portable storage is 1.</summary>
    public const int BagSite = 0;

    public const int PortableSite = 1;

    public static bool InBag(GoodsData item) => item.GCount >= 1 && item.Using < 0 && item.Site == BagSite;

    public static bool Worn(GoodsData item) => item.GCount >= 1 && item.Using >= 0 && item.Site == BagSite;

    /// <summary>The lowest free slot of a bag of <paramref name="bagNum"/> slots, past those in <paramref name="taken"/>; -1 when the bag is full.</summary>
    public static int FreeSlot(IEnumerable<GoodsData> goods, int bagNum, IReadOnlySet<int>? taken = null)
    {
        var used = goods.Where(InBag).Select(item => item.BagIndex).ToHashSet();
        for (var slot = 0; slot < bagNum; slot++)
        {
            if (!used.Contains(slot) && taken?.Contains(slot) != true)
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>
    /// Where <paramref name="incoming"/> (template, count, binding) would go in the bag: first onto
    /// stacks of the same template and binding (stackable templates only, up to
    /// <paramref name="maxStack"/>), the rest as new stacks in free slots. Null when it does not fit.
    /// Nothing is changed.
    /// </summary>
    public static SandboxBagPlan? Plan(IReadOnlyList<GoodsData> goods, int bagNum, int maxStack, Func<int, bool> stacks, IEnumerable<SandboxGoodsSeed> incoming)
    {
        var plan = new SandboxBagPlan();
        var room = new Dictionary<GoodsData, int>();
        var taken = new HashSet<int>();
        foreach (var seed in incoming)
        {
            var left = Math.Max(1, seed.Count);
            var stackable = stacks(seed.GoodsID);
            if (stackable)
            {
                foreach (var stack in goods.Where(item => InBag(item) && item.GoodsID == seed.GoodsID && item.Binding == seed.Binding).OrderBy(item => item.BagIndex))
                {
                    var free = maxStack - stack.GCount - room.GetValueOrDefault(stack);
                    if (free <= 0)
                    {
                        continue;
                    }

                    var add = Math.Min(free, left);
                    room[stack] = room.GetValueOrDefault(stack) + add;
                    left -= add;
                    if (left == 0)
                    {
                        break;
                    }
                }
            }

            while (left > 0)
            {
                var slot = FreeSlot(goods, bagNum, taken);
                if (slot < 0)
                {
                    return null;
                }

                taken.Add(slot);
                var count = stackable ? Math.Min(left, maxStack) : 1;
                plan.NewStacks.Add((seed with { Count = count }, slot));
                left -= count;
            }
        }

        plan.Merges.AddRange(room.Select(pair => (pair.Key, pair.Value)));
        return plan;
    }
}

/// <summary>Where incoming goods go: counts added to stacks already in the bag, and new stacks with their slots.</summary>
public sealed class SandboxBagPlan
{
    public List<(GoodsData Stack, int Add)> Merges { get; } = [];

    public List<(SandboxGoodsSeed Goods, int Slot)> NewStacks { get; } = [];
}
