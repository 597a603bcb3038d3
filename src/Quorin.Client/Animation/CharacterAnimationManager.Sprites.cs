using System.Collections;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using static Quorin.Client.Startup.CharacterActionSetXML;

namespace Quorin.Client.Animation;

/// <summary>
/// The six parts' Get, Load and Unload. The three always build the same names from the same
/// arguments, so that they meet the same cache entries; a part whose appearance is not in its table
/// has no sheet (nothing is loaded, Get gives null, Unload releases nothing).
/// </summary>
public sealed partial class CharacterAnimationManager
{
    public IReadOnlyDictionary<string, object>? GetArmorSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        GetSprites(ArmorSheet(actionType, resID, weaponID, sex, isRiding, dir));

    public IEnumerator LoadArmorSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(ArmorSheet(actionType, resID, weaponID, sex, isRiding, dir), callbackIfNeedToLoad);

    public void UnloadArmorSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        UnloadSprites(ArmorSheet(actionType, resID, weaponID, sex, isRiding, dir));

    public IReadOnlyDictionary<string, object>? GetHelmSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        GetSprites(HelmSheet(actionType, resID, weaponID, sex, isRiding, dir));

    public IEnumerator LoadHelmSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(HelmSheet(actionType, resID, weaponID, sex, isRiding, dir), callbackIfNeedToLoad);

    public void UnloadHelmSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        UnloadSprites(HelmSheet(actionType, resID, weaponID, sex, isRiding, dir));

    /// <summary>The weapon's own appearance code chooses its action names.</summary>
    public IReadOnlyDictionary<string, object>? GetWeaponSprites(PlayerActionType actionType, string? resID, int sex, bool isRiding, Direction dir) =>
        GetSprites(WeaponSheet(actionType, resID, sex, isRiding, dir));

    /// <summary>Ends at once for an empty appearance code.</summary>
    public IEnumerator LoadWeaponSprites(PlayerActionType actionType, string? resID, int sex, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(string.IsNullOrEmpty(resID) ? null : WeaponSheet(actionType, resID, sex, isRiding, dir), callbackIfNeedToLoad);

    public void UnloadWeaponSprites(PlayerActionType actionType, string? resID, int sex, bool isRiding, Direction dir) =>
        UnloadSprites(WeaponSheet(actionType, resID, sex, isRiding, dir));

    /// <summary>Null for an empty appearance code.</summary>
    public IReadOnlyDictionary<string, object>? GetMantleSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        GetSprites(MantleSheet(actionType, resID, weaponID, sex, isRiding, dir));

    public IEnumerator LoadMantleSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(MantleSheet(actionType, resID, weaponID, sex, isRiding, dir), callbackIfNeedToLoad);

    public void UnloadMantleSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        UnloadSprites(MantleSheet(actionType, resID, weaponID, sex, isRiding, dir));

    /// <summary>Null for an empty appearance code.</summary>
    public IReadOnlyDictionary<string, object>? GetSwingSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        GetSprites(SwingSheet(actionType, resID, weaponID, sex, isRiding, dir));

    public IEnumerator LoadSwingSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(SwingSheet(actionType, resID, weaponID, sex, isRiding, dir), callbackIfNeedToLoad);

    public void UnloadSwingSprites(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        UnloadSprites(SwingSheet(actionType, resID, weaponID, sex, isRiding, dir));

    /// <summary>The horse's sheet always takes the riding name of the action; null on foot or for an empty appearance code.</summary>
    public IReadOnlyDictionary<string, object>? GetHorseSprites(PlayerActionType actionType, string? resID, string? weaponID, bool isRiding, Direction dir) =>
        GetSprites(isRiding ? HorseSheet(actionType, resID, weaponID, dir) : null);

    /// <summary>Ends at once on foot or for an empty appearance code.</summary>
    public IEnumerator LoadHorseSprites(PlayerActionType actionType, string? resID, string? weaponID, bool isRiding, Direction dir, Action? callbackIfNeedToLoad) =>
        LoadSprites(isRiding ? HorseSheet(actionType, resID, weaponID, dir) : null, callbackIfNeedToLoad);

    /// <summary>Releases the horse's sheet of the riding name; the caller releases only what it loaded while riding.</summary>
    public void UnloadHorseSprites(PlayerActionType actionType, string? resID, string? weaponID, Direction dir) =>
        UnloadSprites(HorseSheet(actionType, resID, weaponID, dir));

    /// <summary>The part table of a sex: the female one for 1, the male one for any other value.</summary>
    private static Dictionary<string, Component> BySex(int sex, Dictionary<string, Component> male, Dictionary<string, Component> female) =>
        sex == (int)Items.Sex.FEMALE ? female : male;

    private static SpriteSheet? ArmorSheet(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        Sheet(BySex(sex, Loader.CharacterActionSetXML.MaleArmor, Loader.CharacterActionSetXML.FemaleArmor), resID, GetActionName(actionType, weaponID, isRiding), dir);

    private static SpriteSheet? HelmSheet(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        Sheet(BySex(sex, Loader.CharacterActionSetXML.MaleHead, Loader.CharacterActionSetXML.FemaleHead), resID, GetActionName(actionType, weaponID, isRiding), dir);

    private static SpriteSheet? WeaponSheet(PlayerActionType actionType, string? resID, int sex, bool isRiding, Direction dir) =>
        Sheet(BySex(sex, Loader.CharacterActionSetXML.MaleWeapon, Loader.CharacterActionSetXML.FemaleWeapon), resID, GetActionName(actionType, resID, isRiding), dir);

    private static SpriteSheet? MantleSheet(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        string.IsNullOrEmpty(resID)
            ? null
            : Sheet(BySex(sex, Loader.CharacterActionSetXML.MaleMantle, Loader.CharacterActionSetXML.FemaleMantle), resID, GetActionName(actionType, weaponID, isRiding), dir);

    private static SpriteSheet? SwingSheet(PlayerActionType actionType, string? resID, string? weaponID, int sex, bool isRiding, Direction dir) =>
        string.IsNullOrEmpty(resID)
            ? null
            : Sheet(BySex(sex, Loader.CharacterActionSetXML.MaleSwing, Loader.CharacterActionSetXML.FemaleSwing), resID, GetActionName(actionType, weaponID, isRiding), dir);

    private static SpriteSheet? HorseSheet(PlayerActionType actionType, string? resID, string? weaponID, Direction dir) =>
        string.IsNullOrEmpty(resID) ? null : Sheet(Loader.CharacterActionSetXML.Rider, resID, GetActionName(actionType, weaponID, isRide: true), dir);

    private static SpriteSheet? Sheet(Dictionary<string, Component> table, string? resID, string actionName, Direction dir)
    {
        if (resID is null || !table.TryGetValue(resID, out var component))
        {
            return null;
        }

        var sheet = SheetName(actionName, dir);
        return new SpriteSheet(PackageName(component.BundleDir, sheet), sheet);
    }

    /// <summary>The sheet's frames in frame order (sub-sprite name → sprite), or null (the cache logs why).</summary>
    private IReadOnlyDictionary<string, object>? GetSprites(SpriteSheet? sheet) =>
        sheet is { } found && Cache is { } cache ? cache.GetSubAssets(found.Package, found.Sheet) : null;

    /// <summary>
    /// Brings a sheet into the cache. A cached package is handed out at once, and its sheet is
    /// taken out of it unless it is cached too. Otherwise <paramref name="callbackIfNeedToLoad"/> is
    /// called first, then the package is opened and the sheet taken out. The hand-out is kept for the
    /// matching Unload. The routine reports nothing: Get tells afterwards what is there.
    /// </summary>
    private IEnumerator LoadSprites(SpriteSheet? sheet, Action? callbackIfNeedToLoad)
    {
        if (sheet is not { } found)
        {
            yield break;
        }

        if (Cache is not { } cache)
        {
            QNDebug.LogWarning("Load Sprites -> {0} faild -> there is no asset cache.", found.Package);
            yield break;
        }

        yield return _handOuts.Load(cache, found.Package, found.Sheet, SheetCacheType, callbackIfNeedToLoad);
    }

    private void UnloadSprites(SpriteSheet? sheet)
    {
        if (sheet is { } found && Cache is { } cache)
        {
            _handOuts.Release(cache, found.Package);
        }
    }

    /// <summary>A sheet and the package that holds it.</summary>
    private readonly record struct SpriteSheet(string Package, string Sheet);
}
