/*
 * Loads state effects, bullet configurations and the bullet action set, each with its own rule for
 * data from an earlier load. State effects are merged into the existing table, bullet
 * configurations start from an empty one, and the action set is replaced only when a document is
 * given.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string StateEffectDocument = "Assets/Config/StateEffect.xml";
    public const string BulletConfigDocument = "Assets/Config/BulletConfig.xml";

    public static Dictionary<int, StateEffectXML> ListEffects { get; } = new();

    public static Dictionary<int, BulletConfig> BulletConfigs { get; } = new();

    public static BulletActionSetXML BulletActionSetXML { get; set; } = new();

    /// <summary>"StateEffect.xml"; the table is not emptied first, a record replaces one of the same ID.</summary>
    public static void LoadEffects(XElement? root)
    {
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(StateEffectDocument, root.Elements("StateEffect"), element =>
        {
            var effect = StateEffectXML.Parse(element);
            ListEffects[effect.ID] = effect;
        });
    }

    public static void LoadBulletConfig(XElement? root)
    {
        // Clearing before the null check means a missing document empties the table instead of
        // keeping old bullets.
        BulletConfigs.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(BulletConfigDocument, root.Elements("Bullet"), element =>
        {
            var bullet = BulletConfig.Parse(element);
            BulletConfigs[bullet.ID] = bullet;
        });
    }

    public static void LoadBulletActionSetXML(XElement? root)
    {
        // A null root keeps the current object, be it the initial empty one or an earlier load's.
        if (root is not null)
        {
            BulletActionSetXML = BulletActionSetXML.Parse(root);
        }
    }
}
