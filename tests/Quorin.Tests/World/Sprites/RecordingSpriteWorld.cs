/*
 * Stands in for the scene in sprite tests: it keeps what sprites ask for in lists a test can read,
 * and SpriteFixture installs it as GSprite.World with the timer manager as its routine host.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Tests.World.Sprites;

/// <summary>A scene around the world objects that records what they ask of it.</summary>
internal sealed class RecordingSpriteWorld : IGSpriteWorld
{
    public GameBehaviour? RoutineHost { get; set; }

    public bool IsReviveWindowOpen { get; set; }

    public List<string> Calls { get; } = new();

    public List<string> ReviveTexts { get; } = new();

    public List<(GSprite Sprite, DamageType Type, string Content)> HeadTexts { get; } = new();

    public void StopLeaderMoveImmediately(GSprite leader)
    {
        // Recorded before StopMove runs, so any call the sprite makes back into this world while
        // stopping is listed after this one.
        Calls.Add("StopLeaderMoveImmediately");
        leader.StopMove(true);
    }

    public void LeaderMoveStopped(GSprite leader) => Calls.Add("LeaderMoveStopped");

    public void ClearSelectionOf(GSprite sprite) => Calls.Add($"ClearSelectionOf {sprite.BaseID}");

    public void OpenReviveWindow(string text)
    {
        // Opening is logged in ReviveTexts only, so Calls shows closings but no openings.
        ReviveTexts.Add(text);
        IsReviveWindowOpen = true;
    }

    public void CloseReviveWindow()
    {
        Calls.Add("CloseReviveWindow");
        IsReviveWindowOpen = false;
    }

    public void ShowHeadText(GSprite sprite, DamageType type, string content, Color? color) => HeadTexts.Add((sprite, type, content));
}
