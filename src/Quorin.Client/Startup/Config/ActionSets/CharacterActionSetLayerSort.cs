namespace Quorin.Client.Startup;

/// <summary>
/// The depth order of a character's parts per action, direction and frame. Its records and reader
/// come with the character animation; until then the loader keeps an empty table.
/// </summary>
public sealed class CharacterActionSetLayerSort
{
}
