namespace Quorin.Client.World;

/// <summary>
/// A binary heap of weighted elements with a table of each element's position, so that an element
/// whose weight was lowered can be moved up in place. Positions count from 1 and the parent of
/// position k is k / 2. Equal weights count as lower in both directions, which decides the order of
/// elements of one weight (and so which of several equal routes a search finds). Main thread only.
/// </summary>
public sealed class BinaryTree<T>
{
    // Slot 0 is unused so that the slots are the heap positions.
    private readonly List<Node?> slots = [null];
    private readonly Dictionary<Node, int> positions = new(ReferenceEqualityComparer.Instance);

    public BinaryTree(SortMode sortMode = SortMode.Ascending) => Mode = sortMode;

    public SortMode Mode { get; }

    /// <summary>How many elements are held.</summary>
    public int Count => slots.Count - 1;

    /// <summary>The element on top, or none when empty.</summary>
    public Node? Peak => Count > 0 ? slots[1] : null;

    /// <summary>With <see cref="SortMode.Ascending"/>, a's weight ≤ b's; with <see cref="SortMode.Descending"/>, a's ≥ b's.</summary>
    public bool IsLower(Node a, Node b) => Mode == SortMode.Ascending ? a.Weight <= b.Weight : a.Weight >= b.Weight;

    /// <summary>Puts <paramref name="element"/> at the end and moves it up.</summary>
    public void Append(Node element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (positions.ContainsKey(element))
        {
            throw new InvalidOperationException("The element is already held.");
        }

        slots.Add(element);
        positions[element] = Count;
        UpHeap(Count);
    }

    /// <summary>Takes the element on top away and returns it; none when empty.</summary>
    public Node? Pop()
    {
        if (Count == 0)
        {
            return null;
        }

        var top = slots[1]!;
        if (Count >= 2)
        {
            var last = slots[Count]!;
            slots[1] = last;
            positions[last] = 1;
        }

        positions.Remove(top);
        slots.RemoveAt(slots.Count - 1);
        DownHeap(1);
        return top;
    }

    /// <summary>Moves <paramref name="element"/> up after its weight was lowered (raised, with <see cref="SortMode.Descending"/>).</summary>
    public void Update(Node element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (positions.TryGetValue(element, out var position))
        {
            UpHeap(position);
        }
    }

    /// <summary>The position of <paramref name="element"/> counted from 0, or -1 when it is not held.</summary>
    public int IndexOf(Node element) => element is not null && positions.TryGetValue(element, out var position) ? position - 1 : -1;

    private void UpHeap(int position)
    {
        var element = slots[position]!;
        while (position >= 2 && IsLower(element, slots[position / 2]!))
        {
            Swap(position, position / 2);
            position /= 2;
        }
    }

    private void DownHeap(int position)
    {
        while (2 * position <= Count)
        {
            var element = slots[position]!;
            var left = 2 * position;
            var candidate = IsLower(slots[left]!, element) ? left : position;
            var right = left + 1;
            if (right <= Count && IsLower(slots[right]!, slots[candidate]!))
            {
                candidate = right;
            }

            if (candidate == position)
            {
                return;
            }

            Swap(position, candidate);
            position = candidate;
        }
    }

    private void Swap(int a, int b)
    {
        (slots[a], slots[b]) = (slots[b], slots[a]);
        positions[slots[a]!] = a;
        positions[slots[b]!] = b;
    }

    /// <summary>One element of the heap: its data and the weight it is ordered by.</summary>
    public sealed class Node
    {
        public Node(T data, int weight)
        {
            Data = data;
            Weight = weight;
        }

        public T Data { get; }

        public int Weight { get; set; }
    }
}
