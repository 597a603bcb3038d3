namespace Quorin.Client.UI.Windows.Welfare;

/// <summary>
/// One tab of the welfare window: the record the server sent for it and the award states learnt
/// since (award identifier to state; <see cref="ReceivedState"/> is an award already taken).
/// </summary>
public sealed class UIWelfareTab<T>
    where T : class
{
    public const int ReceivedState = 2;

    private readonly Action _refresh;

    internal UIWelfareTab(Action refresh) => _refresh = refresh;

    /// <summary>The tab's record; the server's answer to the tab's query.</summary>
    public T? Data { get; set; }

    /// <summary>Award states by award identifier, reported one by one after the record came.</summary>
    public Dictionary<int, int> States { get; } = new();

    /// <summary>Redraws the window when this tab is the one shown.</summary>
    public void Refresh() => _refresh();

    /// <summary>An award's state changed (<see cref="ReceivedState"/>: taken).</summary>
    public void RefreshState(int award, int state)
    {
        States[award] = state;
        _refresh();
    }
}
