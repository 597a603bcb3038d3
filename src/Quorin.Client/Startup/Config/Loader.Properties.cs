using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Fills <see cref="PropertyDefine"/> from "Assets/Config/PropertyDictionary.xml" (docs/property-dictionary.md).</summary>
    public static void LoadPropertyDictionary(XElement? root) => PropertyDefine.Load(root);
}
