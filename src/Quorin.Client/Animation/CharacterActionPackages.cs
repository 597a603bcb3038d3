using System.Collections;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

/// <summary>
/// The six part packages one action request loads (armour, helm, weapon, mantle, horse, swing) and
/// gives back. Every load holds one hand-out until <see cref="Release"/>: a part whose load has
/// ended is released at once, in that order; a part still loading is released when its load ends.
/// A request replaced while its packages are still being fetched (a quick turn, a character
/// disabled meanwhile) then keeps no hand-out for ever, and it never gives back a hand-out before
/// its load has taken it, which would be another character's.
/// </summary>
public sealed class CharacterActionPackages(
    CharacterAnimationManager manager, PlayerActionType action, CharacterAppearance look, bool isRiding, Direction dir)
{
    private const int PartCount = 6;

    private readonly bool[] _held = new bool[PartCount];
    private bool _released;

    private enum Part
    {
        Armor,
        Helm,
        Weapon,
        Mantle,
        Horse,
        Swing,
    }

    public PlayerActionType Action => action;

    public CharacterAppearance Look => look;

    public bool IsRiding => isRiding;

    public Direction Dir => dir;

    public IEnumerator LoadArmor(Action? callbackIfNeedToLoad) =>
        Held(Part.Armor, manager.LoadArmorSprites(action, look.Armor, look.Weapon, look.RoleSex, isRiding, dir, callbackIfNeedToLoad));

    public IEnumerator LoadHelm(Action? callbackIfNeedToLoad) =>
        Held(Part.Helm, manager.LoadHelmSprites(action, look.Helm, look.Weapon, look.RoleSex, isRiding, dir, callbackIfNeedToLoad));

    public IEnumerator LoadWeapon(Action? callbackIfNeedToLoad) =>
        Held(Part.Weapon, manager.LoadWeaponSprites(action, look.Weapon, look.RoleSex, isRiding, dir, callbackIfNeedToLoad));

    public IEnumerator LoadMantle(Action? callbackIfNeedToLoad) =>
        Held(Part.Mantle, manager.LoadMantleSprites(action, look.Mantle, look.Weapon, look.RoleSex, isRiding, dir, callbackIfNeedToLoad));

    /// <summary>Loads nothing on foot.</summary>
    public IEnumerator LoadHorse(Action? callbackIfNeedToLoad) =>
        Held(Part.Horse, isRiding ? manager.LoadHorseSprites(action, look.Horse, look.Weapon, isRiding, dir, callbackIfNeedToLoad) : Nothing());

    public IEnumerator LoadSwing(Action? callbackIfNeedToLoad) =>
        Held(Part.Swing, manager.LoadSwingSprites(action, look.Swing, look.Weapon, look.RoleSex, isRiding, dir, callbackIfNeedToLoad));

    /// <summary>The action's sound; the sound package is never released.</summary>
    public IEnumerator LoadSounds() => manager.LoadSounds(action, look.Weapon, look.RoleSex, isRiding);

    /// <summary>Gives back what the ended loads hold, and marks the running ones to give theirs back when they end. Once only.</summary>
    public void Release()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        for (var part = Part.Armor; part <= Part.Swing; part++)
        {
            if (_held[(int)part])
            {
                _held[(int)part] = false;
                Unload(part);
            }
        }
    }

    private IEnumerator Held(Part part, IEnumerator load)
    {
        try
        {
            yield return load;
        }
        finally
        {
            // Also when the load is stopped or fails: its hand-out, if it took one, is not lost.
            if (_released)
            {
                Unload(part);
            }
            else
            {
                _held[(int)part] = true;
            }
        }
    }

    private void Unload(Part part)
    {
        switch (part)
        {
            case Part.Armor: manager.UnloadArmorSprites(action, look.Armor, look.Weapon, look.RoleSex, isRiding, dir); break;
            case Part.Helm: manager.UnloadHelmSprites(action, look.Helm, look.Weapon, look.RoleSex, isRiding, dir); break;
            case Part.Weapon: manager.UnloadWeaponSprites(action, look.Weapon, look.RoleSex, isRiding, dir); break;
            case Part.Mantle: manager.UnloadMantleSprites(action, look.Mantle, look.Weapon, look.RoleSex, isRiding, dir); break;
            case Part.Horse when isRiding: manager.UnloadHorseSprites(action, look.Horse, look.Weapon, dir); break;
            case Part.Swing: manager.UnloadSwingSprites(action, look.Swing, look.Weapon, look.RoleSex, isRiding, dir); break;
        }
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
