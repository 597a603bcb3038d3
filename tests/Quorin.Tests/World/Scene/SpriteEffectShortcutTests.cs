/*
 * Checks which effects the QNGlobal shortcuts put on monsters, on the pet and on the leader. The
 * constructor fills the static effect table, loads the map and points UIKitSeams.FindSprite at
 * this scene; Dispose undoes the static parts. Monster marks are read from the sprite's Buffs at
 * once, while flashes are read from the body's Effects after a few frames.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;
using Quorin.Tests.World.Maps;
using Xunit;

namespace Quorin.Tests.World.Scene;

/// <summary>The monster marks and the level-up and achievement flashes on the tiny map's real bodies.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SpriteEffectShortcutTests : IDisposable
{
    private const int PetID = 5;

    private readonly SceneFixture _f = new();

    public SpriteEffectShortcutTests()
    {
        foreach (var id in new[] { 86, 88 })
        {
            Loader.ListEffects[id] = new StateEffectXML { ID = id, PosType = "body" };
        }

        _f.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        _f.Frame();
        // Lets code outside the scene look up sprites by ID here. The delegate is static and holds
        // this fixture's scene, so Dispose has to reset it.
        UIKitSeams.FindSprite = id => _f.Scene.FindSprite(id);
    }

    public void Dispose()
    {
        Loader.ListEffects.Clear();
        UIKitSeams.Reset();
        _f.Dispose();
    }

    /// <summary>
    /// Types 2 and 4 share the leader mark, and 3 and 7 the boss mark. The types listed with null
    /// must leave Buffs empty. A lasting mark has a Duration of -1.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, QNGlobal.MonsterEliteStateEffectID)]
    [InlineData(2, QNGlobal.MonsterLeaderStateEffectID)]
    [InlineData(3, QNGlobal.MonsterBossStateEffectID)]
    [InlineData(4, QNGlobal.MonsterLeaderStateEffectID)]
    [InlineData(5, null)]
    [InlineData(6, null)]
    [InlineData(7, QNGlobal.MonsterBossStateEffectID)]
    [InlineData(10, null)]
    public void A_monster_carries_the_lasting_mark_of_its_type(int monsterType, int? mark)
    {
        var monster = _f.Scene.LoadMonster(new MonsterData { RoleID = 601, HP = 10, MaxHP = 10, MonsterType = monsterType }, 30, 10, 0);

        QNGlobal.PlayMonsterSpecialEffect(monster, monsterType);

        Assert.Equal(mark is null ? [] : [mark.Value], monster.Buffs.Keys);
        Assert.All(monster.Buffs.Values, buff => Assert.Equal(-1, buff.Duration));
    }

    [Fact]
    public void The_pets_flash_needs_the_pet_out_and_in_view()
    {
        // The scene knows the pet by the Pet base plus 5, while the role's CurrentPetID holds the
        // bare 5. With -1 no pet is out, and 6 has no sprite in the scene.
        var pet = _f.Scene.LoadPet(new PetDataMini { ID = (int)ObjectBaseID.Pet + PetID, PosX = 30, PosY = 10 });
        _f.Role.CurrentPetID = -1;
        QNGlobal.PlayPetLevelUpEffect();
        _f.Role.CurrentPetID = PetID + 1; // out, but not in view
        QNGlobal.PlayPetLevelUpEffect();
        Frames(3);
        Assert.Empty(Body(pet).Effects);

        _f.Role.CurrentPetID = PetID;
        QNGlobal.PlayPetLevelUpEffect();
        Frames(3);

        Assert.Equal([QNGlobal.RoleLevelUpEffectID], Body(pet).Effects.Keys);
    }

    [Fact]
    public void The_level_up_and_achievement_flashes_play_once_on_the_players_character()
    {
        QNGlobal.PlayRoleLevelUpEffect();
        QNGlobal.PlayRoleAchievementUpEffect();
        Frames(3);

        var effects = Body(_f.Scene.Leader!).Effects;
        // The keys are sorted before comparing, so the order in which the effects were added does
        // not matter.
        Assert.Equal([QNGlobal.RoleLevelUpEffectID, QNGlobal.RoleAchievementUpEffectID], effects.Keys.Order());
        Assert.All(effects.Values, effect => Assert.Equal(Quorin.Client.Animation.EffectType.CastEffect, effect.Type));
    }

    /// <summary>
    /// A sprite without a character component falls back to its monster component; a sprite with
    /// neither a WorldBody character nor monster component fails here or at first use.
    /// </summary>
    private static WorldBody Body(GSprite sprite) => (WorldBody?)sprite.ComponentCharacter as WorldBody ?? (WorldBody)sprite.ComponentMonster!;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _f.Frame();
        }
    }
}
