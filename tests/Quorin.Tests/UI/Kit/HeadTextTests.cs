/*
 * Checks which head text QNGlobal adds to which sprite after a skill result, and with which
 * colour. A fake sprite records the calls to AddHeadText, and its two init-only flags decide
 * whether it counts as the player or the player's carriage. The kind of text depends on both sides
 * of the hit, so the tests vary attacker and target.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Kit;

public sealed class HeadTextTests
{
    [Theory]
    [InlineData(1, "Trượt", DamageType.DODGE, DamageType.DODGE)]
    [InlineData(2, "Hóa giải", DamageType.ADJUST, DamageType.ADJUST)]
    [InlineData(3, "Miễn dịch", DamageType.IMMUNE, DamageType.IMMUNE)]
    [InlineData(4, "1234", DamageType.DAMAGE_DEALT, DamageType.DAMAGE_TAKEN)]
    [InlineData(5, "1234", DamageType.CRIT_DAMAGE_DEALT, DamageType.DAMAGE_TAKEN)]
    public void A_skill_result_shows_its_text_over_the_target(int type, string text, DamageType dealt, DamageType taken)
    {
        var player = new FakeSprite { IsLeader = true };
        var monster = new FakeSprite();

        // Both directions run on the same pair. The text goes to the target alone, so each list
        // must hold exactly one entry. Type 5 is a critical hit when the player deals it but plain
        // DAMAGE_TAKEN when the player receives it.
        QNGlobal.ShowSkillResultText(player, monster, type, 1234);
        QNGlobal.ShowSkillResultText(monster, player, type, 1234);

        Assert.Equal([(dealt, text)], monster.Texts);
        Assert.Equal([(taken, text)], player.Texts);
    }

    [Fact]
    public void Damage_to_the_players_carriage_reads_as_taken_and_results_between_others_show_nothing()
    {
        var carriage = new FakeSprite { IsLeaderCarriage = true };
        var bandit = new FakeSprite();
        var stranger = new FakeSprite();

        // Only this call has a side that belongs to the player. The others cover two strangers, a
        // missing attacker, a missing target, which must not throw, and the result type 9, which
        // shows nothing even when the player is the attacker.
        QNGlobal.ShowSkillResultText(bandit, carriage, 5, 80);
        QNGlobal.ShowSkillResultText(bandit, stranger, 4, 80);
        QNGlobal.ShowSkillResultText(null, stranger, 1, 0);
        QNGlobal.ShowSkillResultText(bandit, null, 4, 80);
        QNGlobal.ShowSkillResultText(new FakeSprite { IsLeader = true }, stranger, 9, 80);

        Assert.Equal([(DamageType.DAMAGE_TAKEN, "80")], carriage.Texts);
        Assert.Empty(stranger.Texts);
    }

    [Fact]
    public void Sprite_header_texts_pass_their_colour_on()
    {
        var sprite = new FakeSprite();
        QNGlobal.ShowSpriteHeaderText(sprite, DamageType.DODGE, "Né");
        QNGlobal.ShowSpriteHeaderText(sprite, DamageType.DODGE, "Né", 1f, 0f, 0f, 1f);
        // The short overload passes null, leaving the colour to the sprite; four floats of 1, 0,
        // 0, 1 arrive as opaque red.
        Assert.Equal([null, Color.Red], sprite.Colors);
    }

    private sealed class FakeSprite : IUISprite
    {
        public bool IsLeader { get; init; }

        public bool IsLeaderCarriage { get; init; }

        public List<(DamageType, string)> Texts { get; } = new();

        public List<Color?> Colors { get; } = new();

        public void AddHeadText(DamageType type, string content, Color? color)
        {
            Texts.Add((type, content));
            Colors.Add(color);
        }
    }
}
