using System.Globalization;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One step (acupuncture point) of a meridian line.</summary>
public sealed class KStepMeridian
{
    /// <summary>How the three upgrade chances are shown.</summary>
    public const string LuckyRateFormat = "Nhất Kinh {0} - Song Hi {1} - Tam Thái {2}";

    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Fight power reached with this step.</summary>
    public int FightPower { get; set; }

    /// <summary>Symbol of the property the step raises.</summary>
    public string Prop { get; set; } = string.Empty;

    public int Value { get; set; }

    /// <summary>Three upgrade chances in percent separated by ";".</summary>
    public string LuckyRate { get; set; } = string.Empty;

    public string Image { get; set; } = string.Empty;

    /// <summary>Not read from the document: the meridian screen marks the steps the player has opened.</summary>
    public bool IsActive { get; set; }

    public static KStepMeridian Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        FightPower = XmlAttributes.Int(element, "FightPower"),
        Prop = XmlAttributes.Text(element, "Prop"),
        Value = XmlAttributes.Int(element, "Value"),
        LuckyRate = XmlAttributes.Text(element, "LuckyRate"),
        Image = XmlAttributes.Text(element, "Image"),
    };

    /// <summary>The three chance texts; "100", "0", "0" when the rate gives fewer than three parts.</summary>
    public string[] GetLuckyRates()
    {
        var parts = LuckyRate.Split(';');
        return parts.Length < 3 ? ["100", "0", "0"] : [parts[0], parts[1], parts[2]];
    }

    public string GetLuckyRateText()
    {
        var rates = GetLuckyRates();
        return string.Format(CultureInfo.InvariantCulture, LuckyRateFormat, rates[0], rates[1], rates[2]);
    }
}
