using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Paces the bottom texts (gained experience, money, gathering and making points): queued texts are
/// shown one every <see cref="ShowDelayEach"/> seconds. The in-game root adds it to its own object.
/// </summary>
public sealed class UIBottomTextManager : GameBehaviour
{
    public const float ShowDelayEach = 0.75f;

    private readonly Queue<UIFlyingText> _waiting = new();

    public static UIBottomTextManager? Instance { get; private set; }

    public int WaitingCount => _waiting.Count;

    /// <summary>Gives what waits to be shown back to the element pool (the map changes).</summary>
    public void Clear()
    {
        while (_waiting.TryDequeue(out var text))
        {
            if (!text.IsDestroyed)
            {
                QNUIElementPoolManager.Instance?.ReturnToPool(text);
            }
        }
    }

    /// <summary>Hides <paramref name="text"/> and queues it.</summary>
    public void AddText(UIFlyingText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetActive(false);
        _waiting.Enqueue(text);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => StartSafeRoutine(PacedQueue.ShowEach(_waiting, ShowDelayEach, Show));

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private static void Show(UIFlyingText text)
    {
        if (!text.IsDestroyed)
        {
            text.SetActive(true);
            text.Play();
        }
    }
}
