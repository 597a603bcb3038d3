using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The own face's buff strip: one icon per buff of the role record whose identifier names a skill,
/// each counting its time down, and the detail box a click on an icon opens.
/// </summary>
public sealed class UIRolePart_BuffList : UIElement
{
    public const int Columns = 9;
    public const int RefreshDelayFrames = 5;

    private readonly OrderedDictionary<int, UIRolePart_BuffInfo> _icons = new();
    private readonly Grid _strip;

    public UIRolePart_BuffList()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = Columns * (UIRolePart_BuffInfo.IconSize + 8) })
    {
        _strip = new Grid { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, ColumnSpacing = 0, RowSpacing = 0 };
        for (var column = 0; column < Columns; column++)
        {
            _strip.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        }

        UIRolePart_BuffDetailBox = new UIRolePart_BuffDetailBox();
        var panel = (Panel)Root;
        panel.Widgets.Add(_strip);
        panel.Widgets.Add(UIRolePart_BuffDetailBox.Root);
    }

    public UIRolePart_BuffDetailBox UIRolePart_BuffDetailBox { get; }

    /// <summary>The icons by buff identifier.</summary>
    public IReadOnlyDictionary<int, UIRolePart_BuffInfo> Buffs => _icons;

    /// <summary>
    /// Shows <paramref name="buff"/>: an icon already there takes the new record and time and counts
    /// again; otherwise an icon is made when the skill table has a skill of the buff's identifier.
    /// </summary>
    public void AddBuff(BufferData? buff)
    {
        if (buff is null)
        {
            return;
        }

        var seconds = buff.BufferSecs == -1 ? -1 : (buff.StartTime + buff.BufferSecs - QNGlobal.GetServerTime()) / 1000;
        Loader.Skills.TryGetValue(buff.BufferID, out var skill);
        if (_icons.TryGetValue(buff.BufferID, out var icon) && icon.Data is { } data)
        {
            data.RefObject = buff;
            data.DurationSecond = seconds;
            if (skill is not null)
            {
                data.Name = skill.Name;
            }

            icon.SetData(data, icon.ShowTimer);
            return;
        }

        if (skill is null)
        {
            return;
        }

        var made = HudChildren.Attach(this, new UIRolePart_BuffInfo(), "UIRolePart_BuffInfo");
        _icons[buff.BufferID] = made;
        Layout();
        var id = buff.BufferID;
        made.TimeOut = () => RemoveBuff(id);
        made.Click = () => ShowDetail(made);
        made.SetData(
            new BuffData
            {
                ID = id,
                Name = skill.Name,
                Level = (int)Math.Clamp(buff.BufferVal, int.MinValue, int.MaxValue),
                Description = skill.FullDesc,
                IconBundleDir = skill.IconBundleDir,
                IconAtlasName = skill.IconAtlasName,
                IconSpriteName = skill.Icon,
                DurationSecond = seconds,
                RefObject = buff,
            },
            showTimer: !skill.IsArua);
    }

    /// <summary>Takes the icon of buff <paramref name="id"/> away.</summary>
    public void RemoveBuff(int id)
    {
        if (_icons.Remove(id, out var icon))
        {
            icon.Remove();
            Layout();
        }
    }

    public void ClearAllBuffs()
    {
        foreach (var icon in _icons.Values)
        {
            icon.Remove();
        }

        _icons.Clear();
        UIRolePart_BuffDetailBox.SetActive(false);
        Layout();
    }

    /// <summary>Clears the strip and, five frames later, shows every buff of the player's role record.</summary>
    public void RefreshDataList()
    {
        ClearAllBuffs();
        if (IsShown)
        {
            StartSafeRoutine(AddRoleBuffs());
        }
    }

    protected override void Awake()
    {
        HudChildren.Attach(this, UIRolePart_BuffDetailBox, "UIRolePart_BuffDetailBox");
        UIRolePart_BuffDetailBox.SetActive(false);
    }

    private IEnumerator AddRoleBuffs()
    {
        yield return new WaitFrames(RefreshDelayFrames);
        foreach (var buff in Global.Data?.RoleData?.BufferDataList?.ToArray() ?? [])
        {
            AddBuff(buff);
        }
    }

    private void ShowDetail(UIRolePart_BuffInfo icon)
    {
        if (icon.Data is not { } data)
        {
            return;
        }

        var at = Grid.GetColumn(icon.Root) * (UIRolePart_BuffInfo.IconSize + 8);
        var row = Grid.GetRow(icon.Root) + 1;
        UIRolePart_BuffDetailBox.Show(data, new Microsoft.Xna.Framework.Point(Math.Min(at, 80), row * (UIRolePart_BuffInfo.IconSize + 16)));
    }

    // Icons fill the strip row by row in the order they were added.
    private void Layout()
    {
        _strip.Widgets.Clear();
        var index = 0;
        foreach (var icon in _icons.Values)
        {
            Grid.SetColumn(icon.Root, index % Columns);
            Grid.SetRow(icon.Root, index / Columns);
            _strip.Widgets.Add(icon.Root);
            index++;
        }
    }
}
