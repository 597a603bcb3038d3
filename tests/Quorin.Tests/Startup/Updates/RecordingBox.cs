/*
 * Stands in for the loading window's box: calls are logged as text in Events in the order they
 * arrive, and the final box's callback is kept until a test runs it through PressOK.
 */
using Quorin.Client.Startup;

namespace Quorin.Tests.Startup.Updates;

/// <summary>Records what the loading window shows in its box; <see cref="PressOK"/> presses the final box's button.</summary>
internal sealed class RecordingBox : ILoadingResourcesBox
{
    private Action? _onOK;

    public List<string> Events { get; } = new();

    /// <summary>
    /// Cuts off the 7 characters of "notice ", leaving "title | content".
    /// </summary>
    public List<string> Notices => Events.Where(e => e.StartsWith("notice ", StringComparison.Ordinal)).Select(e => e[7..]).ToList();

    public string? Final { get; private set; }

    public void ShowNotice(string title, string content) => Events.Add($"notice {title} | {content}");

    public void ShowFinal(string title, string content, Action onOK)
    {
        Final = $"{title} | {content}";
        Events.Add("final " + Final);
        _onOK = onOK;
    }

    public void Hide() => Events.Add("hide");

    public void PressOK() => (_onOK ?? throw new InvalidOperationException("No final box is shown."))();
}
