/*
 * Puts boxes, notices and floating texts on screen for the rest of the client. The short overloads
 * only fill in defaults and end in one full overload per kind of box, which gets its widget from
 * Load and then sets its texts and actions. Load and the canvas notices go through Canvas, which
 * logs when there is no canvas, so callers must expect a null result. Bottom texts are taken from
 * an element pool and passed to a manager, while head texts go straight to the world object and
 * need no canvas.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// The launchers of message boxes, input boxes, item boxes and notices. Each finds the canvas
/// (<see cref="CanvasManager.Instance"/>), makes the widget from its template where the canvas has no
/// built-in one, fills it and returns at once; answers come back through the caller's actions. With no
/// canvas the call is logged and does nothing.
/// </summary>
public static partial class QNGlobal
{
    public const string DefaultMessageBoxTitle = UIAnswerBox.DefaultTitle;
    public const string InputStringPrompt = "Nhập vào chuỗi bên dưới";
    public const string ItemListDescription = "Danh sách vật phẩm";
    public const float BottomTextDuration = 3f;

    private const string MessageBoxTemplate = "MainGame/UIMessageBox";
    private const string SuccessBoxTemplate = "MainGame/UISuccessBox";
    private const string InputNumberTemplate = "MainGame/InputBox/UIInputNumber";
    private const string InputStringTemplate = "MainGame/InputBox/UIInputString";
    private const string InputItemsTemplate = "MainGame/UIInputItems";
    private const string ItemListTemplate = "MainGame/UIListItemBox";

    /// <summary>
    /// Pink is used for experience, gathering and making points, yellow for money and coupons.
    /// </summary>
    private static readonly Color ExpTextColor = new(0xff, 0x4d, 0xe4);
    private static readonly Color MoneyTextColor = new(0xff, 0xff, 0x4d);

    /// <summary>
    /// Both actions are null, so the full overload hides both buttons; the returned box is the
    /// caller's handle on it.
    /// </summary>
    public static UIMessageBox? ShowMessageBox(string content) =>
        ShowMessageBox(DefaultMessageBoxTitle, content, null, null);

    /// <summary>
    /// The full overload shows a button only for a non-null action, so true becomes
    /// UIAnswerBox.JustClose and false becomes null, which hides OK.
    /// </summary>
    public static UIMessageBox? ShowMessageBox(string content, bool isShowButtonOK) =>
        ShowMessageBox(DefaultMessageBoxTitle, content, isShowButtonOK ? UIAnswerBox.JustClose : null, null);

    public static UIMessageBox? ShowMessageBox(string content, Action? onOK) =>
        ShowMessageBox(DefaultMessageBoxTitle, content, onOK, null);

    /// <summary>
    /// The two buttons are decided separately: a null onOK with isShowButtonCancel true gives a box
    /// with Cancel alone.
    /// </summary>
    public static UIMessageBox? ShowMessageBox(string content, Action? onOK, bool isShowButtonCancel) =>
        ShowMessageBox(DefaultMessageBoxTitle, content, onOK, isShowButtonCancel ? UIAnswerBox.JustClose : null);

    public static UIMessageBox? ShowMessageBox(string content, Action? onOK, Action? onCancel) =>
        ShowMessageBox(DefaultMessageBoxTitle, content, onOK, onCancel);

    /// <summary>
    /// Two strings are read as title and content. A bare null as second argument does not compile,
    /// because it fits both this overload and the one taking an Action.
    /// </summary>
    public static UIMessageBox? ShowMessageBox(string title, string content) =>
        ShowMessageBox(title, content, null, null);

    public static UIMessageBox? ShowMessageBox(string title, string content, bool isShowButtonOK) =>
        ShowMessageBox(title, content, isShowButtonOK ? UIAnswerBox.JustClose : null, null);

    public static UIMessageBox? ShowMessageBox(string title, string content, Action? onOK) =>
        ShowMessageBox(title, content, onOK, null);

    public static UIMessageBox? ShowMessageBox(string title, string content, Action? onOK, bool isShowButtonCancel) =>
        ShowMessageBox(title, content, onOK, isShowButtonCancel ? UIAnswerBox.JustClose : null);

    /// <summary>
    /// A new modal message box on top of every window (several may be open): OK shows only with an OK
    /// action and Cancel only with a Cancel action; a press runs the action and closes the box.
    /// </summary>
    public static UIMessageBox? ShowMessageBox(string title, string content, Action? onOK, Action? onCancel)
    {
        // Load has already added the box to the canvas when it returns, so the lines below fill a
        // box that is attached. Null means there was no canvas or the template gave no box.
        var box = Load<UIMessageBox>(MessageBoxTemplate, isOnTop: true);
        if (box is null)
        {
            return null;
        }

        box.Title = title ?? string.Empty;
        box.Content = content ?? string.Empty;
        box.OK = onOK;
        box.Cancel = onCancel;
        // Visibility is worked out once, from the actions passed in; assigning box.OK or
        // box.Cancel later does not run these two lines again, so such a caller must set the
        // matching flag too.
        box.ShowButtonOK = onOK is not null;
        box.ShowButtonCancel = onCancel is not null;
        return box;
    }

    /// <summary>
    /// This form can show only OK, since the cancel action is passed as null.
    /// </summary>
    public static UISuccessBox? ShowSuccessBox(string content, bool isSuccess, bool isShowButtonOK) =>
        ShowSuccessBox(content, isSuccess, isShowButtonOK ? UIAnswerBox.JustClose : null, null);

    /// <summary>A success or failure box; each button shows only with its action.</summary>
    public static UISuccessBox? ShowSuccessBox(string content, bool isSuccess, Action? onOK, Action? onCancel)
    {
        var box = Load<UISuccessBox>(SuccessBoxTemplate, isOnTop: true);
        if (box is null)
        {
            return null;
        }

        // The box gets no title here; IsSuccess is what tells a success from a failure.
        box.Content = content ?? string.Empty;
        box.IsSuccess = isSuccess;
        box.OK = onOK;
        box.Cancel = onCancel;
        box.ShowButtonOK = onOK is not null;
        box.ShowButtonCancel = onCancel is not null;
        return box;
    }

    /// <summary>
    /// Without bounds the whole int range is allowed and the box starts at 0.
    /// </summary>
    public static UIInputNumber? ShowInputNumber(string text, Action<int>? onOK) =>
        ShowInputNumber(text, int.MinValue, int.MaxValue, 0, onOK, null);

    /// <summary>
    /// The initial value is 0 whatever the bounds are; for a range such as 5 to 10, the overload
    /// with initValue lets the caller choose a start inside it.
    /// </summary>
    public static UIInputNumber? ShowInputNumber(string text, int minValue, int maxValue, Action<int>? onOK) =>
        ShowInputNumber(text, minValue, maxValue, 0, onOK, null);

    public static UIInputNumber? ShowInputNumber(string text, int minValue, int maxValue, int initValue, Action<int>? onOK) =>
        ShowInputNumber(text, minValue, maxValue, initValue, onOK, null);

    public static UIInputNumber? ShowInputNumber(string text, Action<int>? onOK, Action? onCancel) =>
        ShowInputNumber(text, int.MinValue, int.MaxValue, 0, onOK, onCancel);

    public static UIInputNumber? ShowInputNumber(string text, int minValue, int maxValue, Action<int>? onOK, Action? onCancel) =>
        ShowInputNumber(text, minValue, maxValue, 0, onOK, onCancel);

    /// <summary>A number input box with its bounds, initial value, prompt and actions.</summary>
    public static UIInputNumber? ShowInputNumber(string text, int minValue, int maxValue, int initValue, Action<int>? onOK, Action? onCancel)
    {
        var box = Load<UIInputNumber>(InputNumberTemplate, isOnTop: true);
        if (box is null)
        {
            return null;
        }

        // Bounds, initial value and actions are handed on as given; only the prompt is changed,
        // null becoming an empty string.
        box.MinValue = minValue;
        box.MaxValue = maxValue;
        box.InitValue = initValue;
        box.Text = text ?? string.Empty;
        box.OK = onOK;
        box.Cancel = onCancel;
        return box;
    }

    /// <summary>
    /// With no prompt from the caller, InputStringPrompt is used and the field starts empty.
    /// </summary>
    public static UIInputString? ShowInputString(Action<string>? onOK) =>
        ShowInputString(InputStringPrompt, string.Empty, onOK, null);

    public static UIInputString? ShowInputString(Action<string>? onOK, Action? onCancel) =>
        ShowInputString(InputStringPrompt, string.Empty, onOK, onCancel);

    public static UIInputString? ShowInputString(string text, Action<string>? onOK, Action? onCancel) =>
        ShowInputString(text, string.Empty, onOK, onCancel);

    public static UIInputString? ShowInputString(string text, Action<string>? onOK) =>
        ShowInputString(text, string.Empty, onOK, null);

    public static UIInputString? ShowInputString(string text, string initValue, Action<string>? onOK) =>
        ShowInputString(text, initValue, onOK, null);

    /// <summary>A text input box with its prompt, initial text and actions.</summary>
    public static UIInputString? ShowInputString(string text, string initValue, Action<string>? onOK, Action? onCancel)
    {
        var box = Load<UIInputString>(InputStringTemplate, isOnTop: true);
        if (box is null)
        {
            return null;
        }

        // The prompt goes to Description and the initial value to Text. In the number box Text
        // holds the prompt instead, so the two blocks cannot be copied onto each other.
        box.Description = text ?? string.Empty;
        box.Text = initValue ?? string.Empty;
        box.OK = onOK;
        box.Cancel = onCancel;
        return box;
    }

    /// <summary>The item input window; closing it destroys it.</summary>
    public static UIInputItems? ShowInputItems(string title, string description, string hint, Func<GoodsData, bool>? predicate, Action<List<GoodsData>>? onAccept)
    {
        // Unlike the message and input boxes, the item windows are added with isOnTop false.
        var window = Load<UIInputItems>(InputItemsTemplate, isOnTop: false);
        if (window is null)
        {
            return null;
        }

        window.UIText_Title.Text = title ?? string.Empty;
        window.UIText_Description.Text = description ?? string.Empty;
        window.UIText_OtherDetail.Text = hint ?? string.Empty;
        // A null predicate or accept action is passed on as null, without a default.
        window.Predicate = predicate;
        window.OK = onAccept;
        // Close is bound to this window's own Remove, so whatever invokes Close takes the window
        // away; the caller has no close action to supply.
        window.Close = window.Remove;
        return window;
    }

    public static UIListItemBox? ShowItemListBox(List<GoodsData> goods) =>
        ShowItemListBox(ItemListDescription, goods, null, null);

    public static UIListItemBox? ShowItemListBox(string description, List<GoodsData> goods) =>
        ShowItemListBox(description, goods, null, null);

    /// <summary>
    /// Here and in the other overloads without a description, ItemListDescription is the text
    /// shown.
    /// </summary>
    public static UIListItemBox? ShowItemListBox(List<GoodsData> goods, Action<GoodsData>? itemClick) =>
        ShowItemListBox(ItemListDescription, goods, itemClick, null);

    public static UIListItemBox? ShowItemListBox(string description, List<GoodsData> goods, Action<GoodsData>? itemClick) =>
        ShowItemListBox(description, goods, itemClick, null);

    public static UIListItemBox? ShowItemListBox(List<GoodsData> goods, Action<GoodsData>? itemClick, Action? close) =>
        ShowItemListBox(ItemListDescription, goods, itemClick, close);

    /// <summary>The item list box with one slot per item, in list order.</summary>
    public static UIListItemBox? ShowItemListBox(string description, List<GoodsData> goods, Action<GoodsData>? itemClick, Action? close)
    {
        var box = Load<UIListItemBox>(ItemListTemplate, isOnTop: false);
        if (box is null)
        {
            return null;
        }

        box.UIText_Description.Text = description ?? string.Empty;
        box.ItemClick = itemClick;
        // Unlike in the item input window, Close is the caller's own action, or null when the
        // chosen overload has none.
        box.Close = close;
        // ItemClick and Close are set before Items, so anything the Items setter does can already
        // see them. A null list becomes an empty one; otherwise the caller's own list is passed,
        // not a copy made here.
        box.Items = goods ?? new List<GoodsData>();
        return box;
    }

    /// <summary>Asks the in-game root to open the pet selection window.</summary>
    public static void ShowSelectPet(Action<PetData>? onSelect)
    {
        // The seam is read once into a local, so the delegate that was checked is the one called.
        if (UIKitSeams.OpenSelectPet is { } open)
        {
            // A null callback is replaced by an empty action, so the opener can invoke it without
            // a check.
            open(onSelect ?? (_ => { }));
        }
        else
        {
            QNDebug.LogWarning("No in-game root to open the pet selection.");
        }
    }

    /// <summary>Adds a short notice to the strip of the canvas.</summary>
    public static void AddNotification(string msg)
    {
        if (Canvas() is { } canvas)
        {
            canvas.UINotificationTip.AddText(msg);
        }
    }

    /// <summary>Shows the action notice with <paramref name="eventShow"/>.</summary>
    public static void AddNotificationAction(EventShowTip eventShow)
    {
        // The event is tested first, so a null event returns quietly and only a missing canvas is
        // logged.
        if (eventShow is null || Canvas() is not { } canvas)
        {
            return;
        }

        // The notice is activated before it gets the event, so AddEvent runs on an active widget.
        canvas.UINotificationAction.SetActive(true);
        canvas.UINotificationAction.AddEvent(eventShow);
    }

    /// <summary>Queues a message on the scrolling system strip.</summary>
    public static void AddSystemMessage(string msg)
    {
        if (Canvas() is { } canvas)
        {
            canvas.UISystemNotification.AddMessage(msg);
        }
    }

    public static void ShowLoadingFrame(string hint)
    {
        if (Canvas() is { } canvas)
        {
            // The hint is set before Show, so the panel does not appear with the text of an
            // earlier load.
            canvas.UILoadingProgress.Hint = hint;
            canvas.UILoadingProgress.Show();
        }
    }

    public static void HideLoadingFrame() => Canvas()?.UILoadingProgress.Hide();

    /// <summary>Adds a gained-item hint when an item is given and <paramref name="count"/> is above 0.</summary>
    public static void HintNewGoodsText(GoodsData? itemGD, int count)
    {
        if (itemGD is null || count <= 0)
        {
            return;
        }

        // The hint manager is looked up directly and not through Canvas, so without one the hint
        // is dropped with no log line.
        if (UIHintItemManager.Instance is { } hints)
        {
            hints.AddHint(itemGD, count);
        }
    }

    /// <summary>
    /// A bottom text (gained experience, money, gathering or making points) in the colour of its
    /// <paramref name="type"/>, shown in turn by the bottom-text manager.
    /// </summary>
    public static UIFlyingText? ShowTextForExpMoneyOrGatherMakePoint(int type, string content)
    {
        // Canvas is tested first and logs when missing; a missing pool alone returns null without
        // a log line.
        if (Canvas() is not { } canvas || QNUIElementPoolManager.Instance is not { } pool)
        {
            return null;
        }

        var text = pool.Instantiate<UIFlyingText>(UIFlyingText.BottomTextName, canvas.OnTopUIRoot);
        if (text is null)
        {
            return null;
        }

        // A pooled text may come back from an earlier use, so it is activated and its text, offset
        // and duration are all set again.
        text.SetActive(true);
        text.Text = content ?? string.Empty;
        text.Offset = Vector2.Zero;
        text.Duration = BottomTextDuration;
        // Casting an int to an enum does not throw for undeclared values. A type that matches no
        // case leaves Color untouched, and the text is still queued.
        switch ((BottomTextDecorationType)type)
        {
            case BottomTextDecorationType.Exp:
            case BottomTextDecorationType.Gather:
            case BottomTextDecorationType.Make:
                text.Color = ExpTextColor;
                break;
            case BottomTextDecorationType.Money:
            case BottomTextDecorationType.BoundMoney:
            case BottomTextDecorationType.Coupon:
            case BottomTextDecorationType.Coupon_Bound:
                text.Color = MoneyTextColor;
                break;
        }

        // With a manager the text waits its turn there. Without one nothing would ever show or
        // release it, so it goes straight back to the pool.
        if (UIBottomTextManager.Instance is { } manager)
        {
            manager.AddText(text);
        }
        else
        {
            QNDebug.LogWarning("No bottom-text manager; the text goes back to the pool.");
            pool.ReturnToPool(text);
        }

        return text;
    }

    /// <summary>
    /// The head text of a skill result over <paramref name="target"/>, shown only when the player is
    /// the target or the caster, or the target is the player's carriage.
    /// </summary>
    public static void ShowSkillResultText(IUISprite? caster, IUISprite? target, int type, int damage)
    {
        if (target is null)
        {
            return;
        }

        // True when the result lands on the player or the player's carriage. It decides both
        // whether the text is shown at all and which damage type is used below.
        var leaderSide = target.IsLeader || target.IsLeaderCarriage;
        // The pattern also fails for a null caster, so a result without a caster shows only on the
        // player's side. A monster hitting some other player returns here.
        if (!leaderSide && caster is not { IsLeader: true })
        {
            return;
        }

        var number = damage.ToString(Invariant);
        // Types 1 to 3 show a fixed word and ignore damage, 4 and 5 show the number, and any other
        // value shows nothing.
        switch (type)
        {
            case 1:
                target.AddHeadText(DamageType.DODGE, "Trượt", null);
                break;
            case 2:
                target.AddHeadText(DamageType.ADJUST, "Hóa giải", null);
                break;
            case 3:
                target.AddHeadText(DamageType.IMMUNE, "Miễn dịch", null);
                break;
            case 4:
                // A hit of 120 on the player gives "120" as DAMAGE_TAKEN; the same hit by the
                // player on a monster gives DAMAGE_DEALT. When the player is both caster and
                // target, the target side wins.
                target.AddHeadText(leaderSide ? DamageType.DAMAGE_TAKEN : DamageType.DAMAGE_DEALT, number, null);
                break;
            case 5:
                // Type 5 differs from type 4 only when the player deals it: on the player's side
                // both use DAMAGE_TAKEN.
                target.AddHeadText(leaderSide ? DamageType.DAMAGE_TAKEN : DamageType.CRIT_DAMAGE_DEALT, number, null);
                break;
        }
    }

    /// <summary>
    /// The null third argument means that no colour is chosen here; the longer overload passes one.
    /// A null sprite makes either call do nothing.
    /// </summary>
    public static void ShowSpriteHeaderText(IUISprite? sprite, DamageType type, string content) =>
        sprite?.AddHeadText(type, content, null);

    /// <summary>As the three-argument form, in the colour (r, g, b, a) given as fractions 0 to 1.</summary>
    public static void ShowSpriteHeaderText(IUISprite? sprite, DamageType type, string content, float r, float g, float b, float a) =>
        sprite?.AddHeadText(type, content, new Color(r, g, b, a));

    /// <summary>
    /// Each call without a canvas writes a warning, so callers look it up once and keep the result
    /// in a local.
    /// </summary>
    private static CanvasManager? Canvas()
    {
        var canvas = CanvasManager.Instance;
        if (canvas is null)
        {
            QNDebug.LogWarning("No interface canvas.");
        }

        return canvas;
    }

    /// <summary>
    /// The one path by which the boxes here reach the screen. It returns null without a canvas or
    /// when the template yields no T, so each caller checks before filling in the box.
    /// </summary>
    private static T? Load<T>(string template, bool isOnTop)
        where T : UIElement
    {
        if (Canvas() is not { } canvas)
        {
            return null;
        }

        var window = canvas.LoadUIPrefab<T>(template);
        if (window is not null)
        {
            // Only a window that was really made is added, and this happens before the caller sets
            // any of its fields.
            canvas.AddUI(window, isOnTop);
        }

        return window;
    }
}
