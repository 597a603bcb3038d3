using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>"BulletActionSet.xml": the package of the projectile sounds and the sprites of every projectile.</summary>
public sealed class BulletActionSetXML
{
    public const string Document = "Assets/Config/BulletActionSet.xml";

    public string SoundBundleDir { get; set; } = "";

    /// <summary>Resource ID → sprites.</summary>
    public Dictionary<int, BulletResData> ResDatas { get; } = new();

    /// <summary>Reads the document; a bad "Bullet" is logged and left out, a missing "Sound" leaves the sound package empty.</summary>
    public static BulletActionSetXML Parse(XElement root)
    {
        var set = new BulletActionSetXML();
        if (root.Element("Sound") is { } sound && sound.Attribute("BundleDir") is { } bundle)
        {
            set.SoundBundleDir = bundle.Value;
        }
        else
        {
            ConfigRecords.DocumentError(Document, "the first \"Sound\" element with its \"BundleDir\" is missing");
        }

        ConfigRecords.ForEach(Document, root.Elements("Bullet"), element =>
        {
            var data = BulletResData.Parse(element);
            set.ResDatas[data.ResID] = data;
        });
        return set;
    }
}
