using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Paces the gained-item hints: one every <see cref="HintDelayEach"/> seconds. Hints for the same item
/// template that wait together merge into one with the summed quantity. The in-game root adds it.
/// </summary>
public sealed class UIHintItemManager : GameBehaviour
{
    public const float HintDelayEach = 0.5f;
    public const string HintTemplate = "MainGame/UIHintItemText";

    private readonly Queue<HintItem> _waiting = new();
    private readonly Dictionary<int, HintItem> _byTemplate = new();

    public static UIHintItemManager? Instance { get; private set; }

    /// <summary>The hints waiting, oldest first.</summary>
    public IReadOnlyCollection<HintItem> Waiting => _waiting;

    /// <summary>Forgets what waits to be shown (the map changes).</summary>
    public void Clear() => _waiting.Clear();

    public void AddHint(GoodsData itemGD, int count)
    {
        ArgumentNullException.ThrowIfNull(itemGD);
        if (_byTemplate.TryGetValue(itemGD.GoodsID, out var waiting))
        {
            waiting.Quantity += count;
            return;
        }

        var hint = new HintItem(itemGD, count);
        _byTemplate.Add(itemGD.GoodsID, hint);
        _waiting.Enqueue(hint);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => StartSafeRoutine(PacedQueue.ShowEach(_waiting, HintDelayEach, Show));

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private void Show(HintItem hint)
    {
        _byTemplate.Remove(hint.ItemGD.GoodsID);
        if (CanvasManager.Instance is not { } canvas)
        {
            return;
        }

        var text = canvas.LoadUIPrefab<UIHintItemText>(HintTemplate);
        if (text is null)
        {
            return;
        }

        canvas.AddUI(text, true);
        text.Data = hint.ItemGD;
        text.ItemQuantity = hint.Quantity;
        text.Play();
    }
}
