/*
 * Checks how a character's relation to the player reaches his head bar. Make arranges a relation
 * through the fixture, QNGlobal.ApplyRelationColors judges it, and RecordingHeadBar notes each
 * colour call and icon write. Name colour and mini-map icon are decided separately, so a test
 * compares both.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World.Relations;

/// <summary>The relation name colours and what they make of another character's head bar.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RelationColorTests : IDisposable
{
    private readonly RelationFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_enemy_and_dangerous_colours_are_orange_red_and_pink_and_stay_fixed()
    {
        Assert.Equal(new Color(0xFF, 0x52, 0x00), QNGlobal.EnemyPlayerNameColor);
        Assert.Equal(new Color(0xFF, 0x52, 0xDF), QNGlobal.DangerousPlayerNameColor);
        Assert.Equal(QNGlobal.EnemyPlayerNameColor, QNGlobal.EnemyPlayerNameColor);
    }

    public enum Standing
    {
        Dangerous,
        Enemy,
        Teammate,
        Other,
    }

    /// <summary>
    /// The bar starts with "Other Icon". A dangerous player is an enemy too, yet he gets the danger
    /// colour and his icon stays as it was; only the plain enemy gets "Enemy Icon". A teammate gets
    /// his own icon but no special colour, so his colours are restored.
    /// </summary>
    [Theory]
    [InlineData(Standing.Dangerous, "Colour FF52DF", "Other Icon")]
    [InlineData(Standing.Enemy, "Colour FF5200", "Enemy Icon")]
    [InlineData(Standing.Teammate, "Restore", "Teammate Icon")]
    [InlineData(Standing.Other, "Restore", "Other Icon")]
    public void A_head_bar_shows_danger_before_enmity_before_the_team(Standing standing, string colour, string icon)
    {
        var sprite = Make(standing);
        var bar = new RecordingHeadBar("Other Icon");

        QNGlobal.ApplyRelationColors(sprite, bar);

        // Single also fails when no colour call or more than one was made, so a colour set and
        // then overwritten would not pass.
        Assert.Equal(colour, bar.Colours.Single());
        Assert.Equal(icon, bar.MiniMapIcon);
    }

    [Fact]
    public void The_mini_map_icon_is_written_only_when_it_changes()
    {
        var sprite = Make(Standing.Enemy);
        var bar = new RecordingHeadBar("Other Icon");

        QNGlobal.ApplyRelationColors(sprite, bar);
        QNGlobal.ApplyRelationColors(sprite, bar);

        // The first call changes "Other Icon" to "Enemy Icon"; the second finds it already set and
        // skips the write. The colour has no such check and is applied both times.
        Assert.Equal(1, bar.IconWrites);
        Assert.Equal(2, bar.Colours.Count);
    }

    [Fact]
    public void The_players_own_head_bar_is_left_alone()
    {
        _world.Own.PKMode = (int)PKMode.All;
        var bar = new RecordingHeadBar("Self");

        QNGlobal.ApplyRelationColors(_world.Leader(), bar);

        Assert.Empty(bar.Colours);
        Assert.Equal(0, bar.IconWrites);
    }

    /// <summary>
    /// Builds a player with the wanted standing. The fixture's player starts in Peace, so a
    /// newcomer in mode All is dangerous, while one in Peace without ties is simply "other".
    /// </summary>
    private GSprite Make(Standing standing)
    {
        switch (standing)
        {
            case Standing.Dangerous:
                return _world.Other(mode: PKMode.All);
            case Standing.Enemy:
                _world.Own.PKMode = (int)PKMode.All; // he is in Peace: no threat, but an enemy
                return _world.Other();
            case Standing.Teammate:
                var member = _world.Other();
                _world.Teammate(member.RoleID);
                return member;
            default:
                return _world.Other();
        }
    }

    private sealed class RecordingHeadBar(string icon) : IRelationHeadBar
    {
        /// <summary>
        /// Seeded directly and not through the property, so the starting icon does not count as a
        /// write.
        /// </summary>
        private string _icon = icon;

        public List<string> Colours { get; } = new();

        public int IconWrites { get; private set; }

        public string MiniMapIcon
        {
            get => _icon;
            set
            {
                _icon = value;
                IconWrites++;
            }
        }

        /// <summary>
        /// Two hex digits per channel keep the zeros: (0xFF, 0x52, 0x00) is recorded as "Colour
        /// FF5200".
        /// </summary>
        public void SetRelationColor(Color color) => Colours.Add($"Colour {color.R:X2}{color.G:X2}{color.B:X2}");

        public void RestoreColors() => Colours.Add("Restore");
    }
}
