namespace Quorin.Client.Startup;

/// <summary>
/// The character resource table (which sprite packages belong to an appearance code). Its records
/// and reader come with the character animation; until then the loader keeps an empty table.
/// </summary>
public sealed class CharacterActionSetXML
{
}
