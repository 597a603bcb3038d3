namespace Quorin.Client.UI.Kit;

/// <summary>
/// A registry of live elements of one kind (avatars, bag and money widgets) that can all be told
/// something at once.
/// </summary>
public class ChainOfResponsibility<T>
{
    protected readonly List<T> elements = new();

    public IReadOnlyList<T> Elements => elements;

    public void AddElement(T element) => elements.Add(element);

    public void RemoveElement(T element) => elements.Remove(element);

    /// <summary>
    /// Calls <paramref name="callback"/> for every element in insertion order; a callback may add or
    /// remove elements, which takes effect for the next notification.
    /// </summary>
    public void NotifyAllElements(Action<T>? callback)
    {
        if (callback is null)
        {
            return;
        }

        foreach (var element in elements.ToArray())
        {
            callback(element);
        }
    }
}
