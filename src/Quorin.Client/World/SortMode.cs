namespace Quorin.Client.World;

/// <summary>Which element a <see cref="BinaryTree{T}"/> keeps on top: the lightest or the heaviest.</summary>
public enum SortMode
{
    Ascending = 0,
    Descending = 1,
}
