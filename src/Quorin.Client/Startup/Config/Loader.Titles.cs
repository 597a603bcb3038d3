/*
 * Loads the four title documents, each loader emptying its own table before it looks at the root,
 * so null leaves the table empty. Mantle and office titles go into lists that keep document order
 * and repeats; role and special titles are keyed by ID, where a later title replaces an earlier
 * one. The loops catch nothing, so an exception from a Parse method reaches the caller with the
 * titles before it already stored.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Mantle titles in document order.</summary>
    public static List<MantleTitleXML> MantleTitles { get; } = new();

    /// <summary>Office titles in document order.</summary>
    public static List<OfficeTitleXML> OfficeTitles { get; } = new();

    /// <summary>Role titles by ID.</summary>
    public static Dictionary<int, KTitleXML> RoleTitles { get; } = new();

    /// <summary>Special titles by ID.</summary>
    public static Dictionary<int, KSpecialTitleXML> SpecialTitles { get; } = new();

    public static void LoadMantleTitles(XElement? root)
    {
        MantleTitles.Clear();
        if (root is not null)
        {
            foreach (var element in root.Elements("Title"))
            {
                MantleTitles.Add(MantleTitleXML.Parse(element));
            }
        }
    }

    /// <summary>
    /// Office titles are read from "Rank" elements, not "Title" as in the other three loaders.
    /// </summary>
    public static void LoadOfficeTitles(XElement? root)
    {
        OfficeTitles.Clear();
        if (root is not null)
        {
            foreach (var element in root.Elements("Rank"))
            {
                OfficeTitles.Add(OfficeTitleXML.Parse(element));
            }
        }
    }

    public static void LoadRoleTitles(XElement? root)
    {
        RoleTitles.Clear();
        if (root is not null)
        {
            foreach (var element in root.Elements("Title"))
            {
                var title = KTitleXML.Parse(element);
                RoleTitles[title.ID] = title;
            }
        }
    }

    public static void LoadSpecialTitles(XElement? root)
    {
        SpecialTitles.Clear();
        if (root is not null)
        {
            foreach (var element in root.Elements("Title"))
            {
                var title = KSpecialTitleXML.Parse(element);
                SpecialTitles[title.ID] = title;
            }
        }
    }
}
